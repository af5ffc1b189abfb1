using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// Sends a wave's enemies in timed turns from its own position (the map's spawner anchor). Turns run side by
/// side; each sends at most one enemy a frame, its first after its own delay and each later one after its
/// interval, all behind a short delay at the start of the wave.
public sealed class EnemySpawner : ZkObject
{
    public const string PoolId = "EnemySpawner";
    public const float GlobalDelaySeconds = 0.5f;

    public sealed class TurnState
    {
        public TurnState(ConfigWaveTurnRecord data)
        {
            Data = data;
            Remaining = data.SpawnCount;
            DelayTimer = data.SpawnDelay;
        }

        public ConfigWaveTurnRecord Data { get; }

        public int Remaining;
        public float DelayTimer;
        public float IntervalTimer;

        public bool IsDone => Remaining <= 0;
    }

    [NonSerialized] float _globalDelayTimer;
    [NonSerialized] readonly List<TurnState> _turns = [];
    [NonSerialized] readonly HashSet<EnemyId> _reportedMissing = [];

    public IReadOnlyList<TurnState> Turns => _turns;

    /// Enemies that could not be made and were counted as removed, so their wave still ends.
    public int FailedSpawnCount { get; private set; }

    public override string GetPoolId() => PoolId;

    public void Spawn(IReadOnlyList<ConfigWaveTurnRecord>? lstTurn)
    {
        _turns.Clear();
        _globalDelayTimer = GlobalDelaySeconds;
        IsRunning = true;
        if (lstTurn is null)
            return;
        foreach (var row in lstTurn)
        {
            if (row is null)
                continue;
            Validate(row);
            _turns.Add(new TurnState(row));
        }
    }

    public void Stop()
    {
        _turns.Clear();
        IsRunning = false;
        _globalDelayTimer = 0f;
    }

    public override void UpdateDt(float dt)
    {
        if (!IsRunning)
            return;
        if (_globalDelayTimer > 0f)
        {
            _globalDelayTimer -= dt;
            return;
        }
        bool busy = false;
        foreach (var turn in _turns)
        {
            if (turn.Remaining <= 0)
                continue;
            busy = true;
            if (turn.DelayTimer > 0f)
            {
                turn.DelayTimer -= dt;
            }
            else if (turn.IntervalTimer > 0f)
            {
                turn.IntervalTimer -= dt;
            }
            else
            {
                SpawnOne(turn);
                turn.Remaining--;
                if (turn.Remaining > 0)
                    turn.IntervalTimer = Math.Max(0f, turn.Data.SpawnInterval);
            }
        }
        if (!busy)
            IsRunning = false;
    }

    void SpawnOne(TurnState turn)
    {
        var id = turn.Data.RandomEnemyId();
        if (!TrySpawnEnemy(id, turn.Data, Transform.Position, isSummon: false))
        {
            FailedSpawnCount++;
            GamePlayManager.Instance?.OnEnemyKilled(null);
        }
    }

    /// Makes, sets up and plays one enemy; false, with one error per kind, when its template or row is missing.
    public bool TrySpawnEnemy(EnemyId id, ConfigWaveTurnRecord? turn, Vector3 position, bool isSummon) =>
        CreateEnemy(id, turn, position, isSummon, _reportedMissing) is not null;

    /// The shared road of the spawner and the summoners.
    public static EnemyBaseController? CreateEnemy(EnemyId id, ConfigWaveTurnRecord? turn, Vector3 position, bool isSummon, HashSet<EnemyId>? reported = null)
    {
        var record = ConfigManager.Enemy?.GetById(id);
        var unit = record is null || id == EnemyId.None ? null : ZkObjectManager.Instance?.CreateUnit(EnumNames<EnemyId>.Of(id));
        if (record is null || unit?.Controller is not EnemyBaseController controller)
        {
            unit?.Delete();
            if (reported?.Add(id) ?? true)
                Log.Error($"[EnemySpawner] Cannot spawn enemy '{id}': " + (record is null ? "no enemy row" : "no unit template with an enemy controller"));
            return null;
        }
        controller.Setup(record, turn, position, isSummon);
        unit.Play();
        return controller;
    }

    // Checked when the wave starts, so a bad table shows at once rather than at the turn's spawn.
    void Validate(ConfigWaveTurnRecord row)
    {
        foreach (var id in row.EnemyIdList)
        {
            bool hasRow = ConfigManager.Enemy?.GetById(id) is not null;
            bool hasTemplate = (ZkObjectManager.Instance?.ZkResourceManager ?? VelkorResourceManager.Instance)?.GetUnit(EnumNames<EnemyId>.Of(id)) is not null;
            if ((!hasRow || !hasTemplate) && _reportedMissing.Add(id))
                Log.Error($"[EnemySpawner] Wave {row.WaveIndex} of stage {row.Stage} names enemy '{id}' without " + (hasRow ? "a unit template" : "an enemy row"));
        }
    }
}
