namespace Orvo.Game.Puzzle.Shop;

/// The energy shape view of a chip offer.
public class UIEnergyChipShapeObject : UITetrisShapeObject;
