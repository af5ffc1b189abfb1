using Orvo.Game.Battle.Grid.Pieces;

namespace Orvo.Game.Battle.Flow;

// The classic pieces read a carrier's troops and trigger values through this seam.
public partial class ProjectileCarrierController : ITroopCarrier;
