namespace Orvo.Game.Battle.Grid.Shop;

/// The energy shape view of a chip offer.
public class UIEnergyChipShapeObject : UITetrisShapeObject;
