using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Energy;

/// The battlefield's road of the carriers: the line where a falling carrier is caught, and the green pipe's
/// points in travel order from the catch to the hero.
public interface IEnergyCarrierRoad
{
    /// None without a green pipe.
    IReadOnlyList<Transform>? GreenPipePoints { get; }

    bool HasPullInArea { get; }

    /// At or below the catch line; x does not matter.
    bool IsInPullInArea(float x, float y);
}
