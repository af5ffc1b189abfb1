/*
 * Carries a timed buff to a spawner: Setup builds it and starts the flight, UpdateDT advances the
 * flight, and OnFlyComplete hands the buff over and deletes the unit.
 */
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// Flies to the spawner of its piece's path and hands it a timed speed-up.
public sealed class PowerupSpawnerSpeedupController : PowerupController
{
    [NonSerialized] PowerupBuff? _powerupBuff;

    public PowerupBuff? PowerupBuff => _powerupBuff;

    /// <summary>
    /// Looked up again at each use, from the first path only. If it is null on arrival, no buff is
    /// given but the unit is still deleted.
    /// </summary>
    BlockSpawner? Spawner => _blockUnit?.GetPaths() is { Count: > 0 } paths ? paths[0].Spawner as BlockSpawner : null;

    public override void Setup(BlockUnit? blockUnit, PowerupId id, int star, Vector2 pos)
    {
        _blockUnit = blockUnit;
        var record = FindRecord(id, star);
        _powerupBuff = new PowerupBuff { Id = id, Duration = record?.Duration ?? 0f };
        CreateFly(pos);
    }

    protected override Vector2 GetTargetPos() => Spawner is { } spawner ? Utils.Position2D(spawner.Transform) : Utils.Position2D(Transform);

    protected override void OnFlyComplete()
    {
        if (_powerupBuff is not null)
            Spawner?.AddPowerupBuff(_powerupBuff);
        DeleteUnit();
    }

    public override void UpdateDT(float dt)
    {
        if (StayForBattle())
            AdvanceFlight(dt);
    }
}
