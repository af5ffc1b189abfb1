using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Core.Audio;
using Orvo.Game.Battle.Presentation.Sound;

namespace Orvo.Game.Tools.BattleShowcase;

/// Puts the showcase battle on the field: the hero and its troops on the left, then enemies of every kind the
/// tables send, from the right, one by one while fewer than the cap are alive, and the turtle boss.
public sealed class ShowcaseSpawner : Component
{
    [NonSerialized] float _timer;
    [NonSerialized] int _spawned;
    [NonSerialized] bool _opened;

    public ShowcaseBosses.Boss? Boss { get; set; }

    /// With a boss alone: no enemies and no troops, only the hero shooting at it.
    public bool BossOnly { get; set; }

    public int MaxAlive { get; set; } = 9;

    public float IntervalSeconds { get; set; } = 0.9f;

    protected override void Tick()
    {
        var manager = ZkObjectManager.Instance;
        if (manager is null)
            return;
        if (!_opened)
        {
            _opened = true;
            Open(manager);
            return;
        }
        if (BossOnly)
            return;
        _timer += Time.DeltaTime;
        if (_timer < IntervalSeconds || AliveEnemies(manager) >= MaxAlive)
            return;
        _timer = 0f;
        var kind = ShowcaseUnits.Enemies[_spawned++ % ShowcaseUnits.Enemies.Length];
        Place(manager.CreateUnit(ShowcaseUnits.EnemyTemplateId(kind.Id)), new Vector3(4.9f, Rng.Range(-5.5f, 2.2f), 0f), facing: -1);
    }

    void Open(ZkObjectManager manager)
    {
        SoundEffectManager.Play(BattleSoundBank.WaveStart);
        if (BossOnly)
        {
            Place(manager.CreateUnit(ShowcaseUnits.HeroId), new Vector3(-1.9f, -1.2f, 0f), facing: 1);
            if (Boss is { } only)
                Place(manager.CreateUnit(ShowcaseBosses.TemplateId(only)), new Vector3(1.15f, -1.6f, 0f), facing: -1);
            return;
        }
        Place(manager.CreateUnit(ShowcaseUnits.HeroId), new Vector3(-3.0f, -1.5f, 0f), facing: 1);
        for (int i = 0; i < 3; i++)
            Place(manager.CreateUnit(ShowcaseUnits.TroopId), new Vector3(-2.2f, -4f + 2.6f * i, 0f), facing: 1);
        Place(manager.CreateUnit(ShowcaseBosses.TemplateId(ShowcaseBosses.Boss.Turtle)), new Vector3(2.6f, 3.6f, 0f), facing: -1);
    }

    static int AliveEnemies(ZkObjectManager manager)
    {
        var units = manager.GetUnitsByTeam("Red");
        int alive = 0;
        for (int i = 0; i < units.Count; i++)
        {
            if (units[i].IsAlive)
                alive++;
        }
        return alive;
    }

    static void Place(Unit? unit, Vector3 at, int facing)
    {
        if (unit is null)
            return;
        unit.Transform.Position = at;
        unit.Renderer?.Rotate(facing);
        unit.Play();
        unit.Renderer?.Idle();
    }
}
