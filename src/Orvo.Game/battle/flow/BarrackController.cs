using System.Runtime.InteropServices;
using Orvo.Engine.Objects;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// A barrack that stands in the middle of the enemy zone and keeps sending the enemies of its spawn rows.
public sealed class BarrackController : EnemyController
{
    [SerializeField] internal Transform? _transSpawnPoint;
    // Room for a wave's rows: the shipped waves give a barrack one.
    [NonSerialized] readonly List<BarrackSpawn> _lstSpawn = new(4);
    [NonSerialized] Action? _onDeleteBarrack;

    public IReadOnlyList<BarrackSpawn> Spawns => _lstSpawn;

    public override void Setup(ConfigEnemyRecord record, ConfigWaveTurnRecord? waveTurnRecord, Vector3 pos, bool isSummon)
    {
        _isSummon = isSummon;
        _enemyId = record.Id;
        _enemyClass = record.Class;
        _reported = false;
        // A pooled barrack starts each life with only this wave's rows.
        _lstSpawn.Clear();
        if (Unit is not { } unit)
            return;
        unit.Stat.Speed = 0f;
        unit.Stat.Attack = 0;
        unit.Stat.MaxHP = record.HP * (waveTurnRecord?.HpScale ?? 1f);
        unit.Renderer?.Rotate(_direction);
        unit.Renderer?.SetSortingOrder(7);
        unit.OnDelete = _onDeleteBarrack ??= OnDeleteEvent;
        var driver = GamePlayManager.Instance;
        var ground = driver?.Map?.Ground;
        float x = ground is { TransEnemyMin: { } min, TransEnemyMax: { } max } ? min.Position.X + (max.Position.X - min.Position.X) * 0.5f : pos.X;
        float y = driver?.MainHero?.Transform.Position.Y ?? pos.Y;
        Transform.Position = new Vector3(x, y, 0f);
        if (waveTurnRecord is null)
            return;
        if (ConfigManager.BarrackSpawn?.GetBarrackSpawns(waveTurnRecord.Stage, waveTurnRecord.WaveIndex) is not { } rows)
            return;
        for (int i = 0; i < rows.Count; i++)
            _lstSpawn.Add(new BarrackSpawn(rows[i], waveTurnRecord, _transSpawnPoint));
    }

    // A pooled barrack comes back in later waves; its handler is made with it, so no setup makes one.
    protected override void OnCreate()
    {
        base.OnCreate();
        _onDeleteBarrack = OnDeleteEvent;
    }

    public override void Play() { }

    public override void UpdateDT(float dt)
    {
        if (Pause)
            return;
        for (int i = _lstSpawn.Count - 1; i >= 0; i--)
        {
            // In place: a copy would count its sends and leave the row's own count behind.
            ref var spawn = ref CollectionsMarshal.AsSpan(_lstSpawn)[i];
            spawn.UpdateDT(dt, Transform.Position);
            if (spawn.IsComplete)
                _lstSpawn.RemoveAt(i);
        }
    }
}
