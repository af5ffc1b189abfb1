using Orvo.Engine.Objects;
using Orvo.Game.Battle.Energy;

namespace Orvo.Game.Tools.EnergyBattle;

/// The strip under the grid as the energy scene lays it out: the catch line, the green pipe to the hero and
/// the hero with its bag.
public sealed class EnergyBattlefield : Component, IEnergyBattleMap, IEnergyCarrierRoad
{
    [SerializeField] internal Transform _pullInLine = null!;
    [SerializeField] internal List<Transform> _greenPipePoints = [];
    [SerializeField] internal EnergyBattleHero _hero = null!;

    public IEnergyHero? MainCharacter => _hero;

    public Vector3 PowerupCenterPosition => Transform.Position;

    public IReadOnlyList<Transform>? GreenPipePoints => _greenPipePoints.Count > 0 ? _greenPipePoints : null;

    public bool HasPullInArea => _pullInLine is not null;

    public bool IsInPullInArea(float x, float y) => _pullInLine is { } line && y <= line.Position.Y;
}
