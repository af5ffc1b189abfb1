/*
 * Plays selected shipped waves to their end and records what each red unit did. SpecialWaves picks
 * the waves from the tables, and PlayWave runs each in its own BattleScene, stepping frame by
 * frame. After each step it first closes the lives of units that left, then opens lives for new
 * ones, then lets Watch update those still alive. The test merges the lives of all waves and
 * requires, for each EnemyId except None, at least one life that both acted and died.
 */
using System.Globalization;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Flow;

/// Every wave of the shipped stages that sends more than the first lessons' four kinds, or a boss, played from
/// its own prepare phase against a full board: every enemy kind comes from its template, does what makes it
/// what it is, and dies.
public sealed class ShippedEnemyTests
{
    /// <summary>
    /// A wave made up only of these kinds is skipped unless it is a boss wave.
    /// </summary>
    static readonly EnemyId[] LessonKinds = [EnemyId.Normal1, EnemyId.Range1, EnemyId.Wolf, EnemyId.Elite1];

    /// <summary>
    /// 9000 frames, or 150 seconds at sixty frames a second; a wave still in battle after that
    /// fails.
    /// </summary>
    const int MaxFramesPerWave = 60 * 150;

    /// The special and boss waves, from the shipped tables.
    static List<(int Stage, int Wave)> SpecialWaves()
    {
        // The tables are loaded in a short-lived game that is disposed on return, before PlayWave
        // opens its scenes. Only plain number pairs leave this method.
        using var game = new TestGame();
        Assert.True(ConfigManager.Init());
        var waves = new List<(int, int)>();
        foreach (var wave in ConfigManager.StageWave!.Records)
        {
            // A wave without turns counts as having no kinds, so only its boss flag can select it.
            var kinds = ConfigManager.WaveTurn!.GetWaveTurns(wave.Stage, wave.WaveIndex)?.SelectMany(t => t.EnemyIdList) ?? [];
            if (wave.IsBossWave || kinds.Any(k => !LessonKinds.Contains(k)))
                waves.Add((wave.Stage, wave.WaveIndex));
        }
        return waves;
    }

    /// What one enemy did in its life, as the test saw it frame by frame.
    sealed class Life(Unit unit)
    {
        public Unit Unit { get; } = unit;
        /// <summary>
        /// The unit's ID is read as an enum name. One that does not parse becomes None, which the
        /// final check ignores.
        /// </summary>
        public EnemyId Kind { get; } = Enum.TryParse<EnemyId>(unit.ID, out var kind) ? kind : EnemyId.None;
        public bool Acted { get; set; }
        /// The first half of a two-step deed: a throw begun, a fall begun.
        public bool Began { get; set; }
        public bool Died { get; set; }
    }

    // The kinds whose deed comes on a timer while they live; the hero holds its fire until each has done it, so
    // a full board does not kill them first.
    static readonly EnemyId[] TimedKinds = [EnemyId.RockTitan, EnemyId.Barrack, EnemyId.Boss1, EnemyId.WinterWolf, EnemyId.SnakeKing, EnemyId.Sandshaman, EnemyId.Elite2];

    /// <summary>
    /// Flags are only ever or-ed in, so a deed seen in a single frame stays recorded. The first
    /// matching case wins, so the special controllers and kinds must stay above the plain
    /// EnemyController case, which accepts merely reaching the ground.
    /// </summary>
    static void Watch(Life life, Func<int> boulders)
    {
        var unit = life.Unit;
        switch (unit.Controller)
        {
            case RockTitanController titan:
                life.Began |= titan.IsThrowing;
                // Needs a throw seen in an earlier frame, then a frame where it is over and a
                // boulder is running. The boulders are counted only when the first two conditions
                // hold.
                life.Acted |= life.Began && !titan.IsThrowing && boulders() > 0;
                break;
            case BarrackController barrack:
                life.Acted |= barrack.Spawns.Any(s => s.Count > 0);
                break;
            case BossTurtleController turtle:
                life.Acted |= turtle.CurState == BossTurtleController.State.Summon && turtle.SummonCount > 0;
                break;
            case WinterWolfController wolf:
                life.Acted |= wolf.HarmShotCount >= 2;
                break;
            case SnakeKingController when unit is SnakeKing snake:
                life.Acted |= snake.CurState == SnakeKing.State.Attack && !snake.Invisible;
                break;
            case BirdController bird:
                life.Began |= bird.IsFalling;
                // The bird must have been seen falling and then be neither falling nor flying, and
                // visible.
                life.Acted |= life.Began && !bird.IsFalling && !bird.IsFlying && !unit.Invisible;
                break;
            // Deliberately empty: without this case a bomb could count as having acted just by
            // standing on the ground. PlayWave marks its deed when it leaves the field.
            case EnemyBombController:
                break;
            case EnemyController enemy when life.Kind is EnemyId.Sandshaman or EnemyId.Elite2:
                life.Acted |= enemy.CurState == EnemyController.State.Ground && unit.Weapons.Any(w => w.IsAttacking);
                break;
            case EnemyController enemy:
                life.Acted |= enemy.CurState == EnemyController.State.Ground;
                break;
        }
    }

    static List<Life> PlayWave(int stage, int wave)
    {
        using var scene = new BattleScene(stage.ToString(CultureInfo.InvariantCulture), wave: wave);
        // Waves are numbered from 1 in the tables and from 0 in the driver, so wave 3 is index 2.
        Assert.Equal(wave - 1, scene.Driver.WaveIndex);
        scene.FillNineByNineBoard(BlockUnitType.PathPipeCross);
        // Keeps the hero alive through long waves, so that enemies have time to act.
        scene.Hero.Unit!.Stat.MaxHP = 1e7;
        scene.Play();
        var registry = ZkObjectManager.Instance!;
        int Boulders() => registry.Objects.Count(o => o is Projectile { Id: BattleTemplates.BoulderId, IsRunning: true });
        var lives = new List<Life>();
        // Entries are removed when a unit leaves, so a unit object that turns up again gets a new
        // Life.
        var alive = new Dictionary<Unit, Life>();
        int frames = 0;
        while (scene.Driver.State == GameState.Battle && frames++ < MaxFramesPerWave)
        {
            scene.Host.StepFrame();
            var reds = registry.GetUnitsByTeam("Red");
            // Looping over a copy allows entries to be removed from the dictionary on the way.
            foreach (var (unit, life) in alive.ToList())
            {
                if (reds.Contains(unit) && unit.IsAlive)
                    continue;
                // A bomb leaves by its own blast, alive; every other kind leaves dead.
                life.Died = !unit.IsAlive || life.Kind == EnemyId.Bomb1;
                // A bomb that leaves while still alive has exploded, which is its deed. One that
                // was killed first only counts as died.
                life.Acted |= life.Kind == EnemyId.Bomb1 && unit.IsAlive;
                alive.Remove(unit);
            }
            foreach (var unit in reds)
            {
                if (!unit.IsAlive || alive.ContainsKey(unit))
                    continue;
                var life = new Life(unit);
                alive[unit] = life;
                lives.Add(life);
            }
            // Units that died in this frame are already out of the dictionary, so a deed visible
            // only in that frame is not recorded.
            foreach (var life in alive.Values)
                Watch(life, Boulders);
            // Runs after each frame, so the bag stays empty as long as even one living timed kind
            // has yet to act.
            if (alive.Values.Any(l => TimedKinds.Contains(l.Kind) && !l.Acted))
                scene.Driver.CurrentProjectileBag?.ClearBag();
        }
        Assert.True(scene.Driver.State != GameState.Battle, $"wave {stage}-{wave} did not end: kills {scene.Driver.EnemyKilledCount}/{scene.Driver.EnemyTotalCount}, "
            + $"summons {scene.Driver.KilledSummonCount}/{scene.Driver.TotalSummonCount}, on the field: {string.Join(", ", alive.Values.Select(Describe))}");
        // The battle also ends when the hero loses, so leaving the Battle state alone does not
        // prove the wave was beaten.
        Assert.True(scene.Hero.IsAlive);
        Assert.Empty(scene.Errors);
        return lives;
    }

    static string Describe(Life life) =>
        life.Kind + (life.Acted ? "" : life.Began ? " (begun)" : " (idle)") + " at " + life.Unit.Transform.Position;

    [Fact]
    public void Every_kind_and_boss_comes_from_its_template_does_its_deed_and_dies_in_the_shipped_waves()
    {
        var waves = SpecialWaves();
        // Three known waves guard the selection itself; with an empty list the failure would
        // otherwise only show up later as missing kinds.
        Assert.Contains((5, 3), waves);
        Assert.Contains((10, 4), waves);
        Assert.Contains((15, 5), waves);
        // Waves are played one after another, and each scene is disposed before the next one
        // opens.
        var lives = waves.SelectMany(w => PlayWave(w.Stage, w.Wave)).ToList();

        var kinds = Enum.GetValues<EnemyId>().Where(k => k != EnemyId.None);
        // One and the same life has to have both flags; a unit that acted and another that died do
        // not add up.
        var missing = kinds.Where(k => !lives.Any(l => l.Kind == k && l.Acted && l.Died)).ToList();
        Assert.True(missing.Count == 0, "never seen to act and die: " + string.Join(", ", missing.Select(k =>
            $"{k} ({lives.Count(l => l.Kind == k)} spawned, {lives.Count(l => l.Kind == k && l.Acted)} acted, {lives.Count(l => l.Kind == k && l.Died)} died)")));
    }
}
