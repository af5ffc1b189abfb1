/*
 * Builds special enemies and the turtle boss by hand and steps them through their states in frames
 * of 0.1 seconds. Make wires a scene object, a Red unit and a controller together, Setup then
 * starts a life from a config row, and Step advances that controller alone while the rest of the
 * scene stands still. Assertions sit just before and just after a change of state, so the step
 * lengths encode the timings and have to be read as running totals. The scene must exist first,
 * since the config tables and the map are reached through static managers.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Flow;

/// The timings of the special enemies and the turtle boss, stepped frame by frame in the battle scene.
public sealed class SpecialEnemyTests : IDisposable
{
    const float Frame = 0.1f;
    readonly BattleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    static ConfigEnemyRecord Row(EnemyId id) => ConfigManager.Enemy!.GetById(id)!;

    /// <summary>
    /// Follows a fixed order: the unit and controller refer to each other before configure runs,
    /// and configure runs before the caller's Setup, so values that Setup may read, such as the
    /// turtle's summon rates, are already in place. Controllers derived from EnemyController also
    /// get a FakeRigibody here.
    /// </summary>
    static T Make<T>(Action<T>? configure = null) where T : EnemyBaseController, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        var unit = obj.AddComponent<Unit>();
        unit.TeamId = "Red";
        var controller = obj.AddComponent<T>();
        controller.Unit = unit;
        if (controller is EnemyController enemy)
            enemy._fakeRigibody = obj.AddComponent<FakeRigibody>();
        unit.Controller = controller;
        configure?.Invoke(controller);
        return controller;
    }

    static Weapon Gun(SceneObject owner)
    {
        var obj = new SceneObject("Gun", owner.Transform);
        var weapon = obj.AddComponent<Weapon>();
        weapon.Radar = obj.AddComponent<RadarScanner>();
        weapon.Data.WeaponType = WeaponType.Ranged;
        return weapon;
    }

    /// <summary>
    /// Runs whole frames until the time is covered, so 0.9 seconds is nine updates and 2 * Frame is
    /// two. The 1e-4 tolerance keeps a rounding error in the summed float from adding one more
    /// frame, which would shift the timings tested here.
    /// </summary>
    static void Step<T>(T controller, float seconds) where T : EnemyBaseController
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
            controller.UpdateDT(Frame);
    }

    // One that slipped past the hero would otherwise walk on for ever, and its wave would never end.
    [Fact]
    public void An_enemy_that_reaches_the_left_end_of_the_field_waits_there()
    {
        float left = GamePlayManager.Instance!.Map!.XLeft;
        var enemy = Make<EnemyController>();
        enemy.Setup(Row(EnemyId.Normal1), null, new Vector3(left + 0.3f, -2.5f, 0f), isSummon: true);
        Step(enemy, 20f);
        Assert.Equal(left, enemy.Transform.Position.X, 3);
    }

    /// <summary>
    /// The first frame settles the wolf on the ground and 100 more end its walk, so it is in
    /// Shooting after 101 frames. Nine further frames fire nothing, and two more bring the count
    /// from 0 to 2 and the state back to Reload. The position is compared exactly, because the wolf
    /// must not move at all while it winds up and fires.
    /// </summary>
    [Fact]
    public void A_winter_wolf_walks_ten_seconds_winds_up_one_and_fires_two_shots_in_two_frames()
    {
        var wolf = Make<WinterWolfController>();
        wolf._harmWeapon = Gun(wolf.SceneObject);
        wolf.Setup(Row(EnemyId.Wolf), null, new Vector3(2f, -2.5f, 0f), isSummon: true);
        Step(wolf, Frame);
        Assert.Equal(EnemyController.State.Ground, wolf.CurState);
        Step(wolf, 10f);
        Assert.Equal(WinterWolfController.HarmWeaponState.Shooting, wolf.CurHarmState);
        var x = wolf.Transform.Position.X;
        Step(wolf, 0.9f);
        Assert.Equal(0, wolf.HarmShotCount);
        Step(wolf, 2 * Frame);
        Assert.Equal((WinterWolfController.HarmWeaponState.Reload, 2), (wolf.CurHarmState, wolf.HarmShotCount));
        Assert.Equal(x, wolf.Transform.Position.X);
    }

    [Fact]
    public void A_pooled_winter_wolf_starts_each_life_reloading()
    {
        // Calling Setup twice on one object stands for its reuse from a pool. The wolf is left in
        // the middle of Shooting so that a state carried over into the second life would show. It
        // needs no gun, as it never gets as far as a shot.
        var wolf = Make<WinterWolfController>();
        wolf.Setup(Row(EnemyId.Wolf), null, Vector3.Zero, isSummon: true);
        Step(wolf, 10.1f);
        Assert.Equal(WinterWolfController.HarmWeaponState.Shooting, wolf.CurHarmState);
        wolf.Setup(Row(EnemyId.Wolf), null, Vector3.Zero, isSummon: true);
        Assert.Equal(WinterWolfController.HarmWeaponState.Reload, wolf.CurHarmState);
    }

    [Fact]
    public void A_rock_titan_stops_to_throw_and_walks_again_only_once_the_boulder_leaves()
    {
        var titan = Make<RockTitanController>();
        titan.Setup(Row(EnemyId.Elite1), null, new Vector3(2f, -2.5f, 0f), isSummon: true);
        Step(titan, 1f);
        Assert.True(titan.Transform.Position.X < 2f, $"walked to {titan.Transform.Position.X} speed {titan.Unit!.GetSpeed()} state {titan.CurState}");
        // With the second walked above, this makes 5.1 seconds, by which time the titan has
        // stopped to throw.
        Step(titan, 4.1f);
        Assert.True(titan.IsThrowing);
        var x = titan.Transform.Position.X;
        // No length of waiting frees the titan: three seconds pass and it has not moved. The walk
        // resumes only after ThrowBoulder, which the test calls itself.
        Step(titan, 3f);
        Assert.Equal(x, titan.Transform.Position.X);
        titan.ThrowBoulder();
        Step(titan, 1f);
        Assert.False(titan.IsThrowing);
        Assert.True(titan.Transform.Position.X < x, $"{x} -> {titan.Transform.Position.X} pause {titan.Pause} state {titan.CurState}");
    }

    [Fact]
    public void A_bird_falls_when_a_hit_leaves_half_its_health_and_lands_unseen()
    {
        var bird = Make<BirdController>();
        bird._flyingWeapon = Gun(bird.SceneObject);
        bird._landingWeapon = Gun(bird.SceneObject);
        bird._fakeRigibody = bird.SceneObject.AddComponent<Orvo.Game.Battle.Engine.Spatial.FakeRigibody>();
        bird.Setup(Row(EnemyId.Normal1), null, new Vector3(2f, -2.5f, 0f), isSummon: true);
        Assert.True(bird.IsFlying);
        Assert.Equal(bird.LandingY + 2f, bird.Transform.Position.Y, 3);
        var unit = bird.Unit!;
        // Setting the ratio to 0.4, below one half, comes first, and the hit is then reported by
        // raising the damage event by hand. The bird reacts to that event by looking at the health
        // that is left.
        unit.SetHPRatio(0.4f);
        unit.OnTakeDamage!.Invoke(new Orvo.Game.Battle.Engine.Damage.ImpactDamage(), null, null, null, null);
        Assert.True(bird.IsFalling);
        Assert.True(unit.Invisible);
        Step(bird, 2f);
        Assert.False(bird.IsFalling);
        Assert.False(unit.Invisible);
        // Landing swaps the weapons: only the landing gun is on the unit, so the flying one can no
        // longer fire.
        Assert.Equal([bird._landingWeapon], unit.Weapons);
    }

    [Fact]
    public void The_turtle_appears_walks_and_then_summons_its_burst_apart_from_the_wave_count()
    {
        var turtle = Make<BossTurtleController>(t =>
        {
            t.Summons.Rates.Add(new BossTurtleController.SummonRate(EnemyId.Normal1, 1f));
            t._summonCountMax = 3;
        });
        var a = Gun(turtle.SceneObject);
        var b = Gun(turtle.SceneObject);
        turtle.Unit!.AddWeapon(a);
        turtle.Unit.AddWeapon(b);
        // The first gun gets the row's attack speed less 0.5, but at least 0.01, and the second
        // gets it unchanged. With 0.4 the difference would be -0.1, so the first gun ends at 0.01.
        // The second Setup below, with the real row, shows the plain subtraction.
        var slow = new ConfigEnemyRecord { Id = EnemyId.Boss1, HP = 100, AttackSpeed = 0.4f };
        turtle.Setup(slow, null, Vector3.Zero, isSummon: false);
        Assert.Equal((0.01f, 0.4f), (a.Data.AttackSpeed, b.Data.AttackSpeed));
        turtle.Setup(Row(EnemyId.Boss1), null, Vector3.Zero, isSummon: false);
        Assert.Equal(Row(EnemyId.Boss1).AttackSpeed - 0.5f, a.Data.AttackSpeed, 4);
        Assert.Equal(Row(EnemyId.Boss1).AttackSpeed, b.Data.AttackSpeed);
        // Running totals from here: Idle by 2.1 seconds, SummonStart by 12.1, Summon by 13.0,
        // SummonEnd by 13.3 and Idle again by 13.9. The three frames spent in Summon are enough
        // for all three summons, which the driver adds to its summon count and not to the wave's
        // enemies.
        Step(turtle, 2.1f);
        Assert.Equal(BossTurtleController.State.Idle, turtle.CurState);
        Step(turtle, 10f);
        Assert.Equal(BossTurtleController.State.SummonStart, turtle.CurState);
        Step(turtle, 0.9f);
        Assert.Equal(BossTurtleController.State.Summon, turtle.CurState);
        Step(turtle, 0.3f);
        Assert.Equal(BossTurtleController.State.SummonEnd, turtle.CurState);
        Assert.Equal(3, _scene.Driver.TotalSummonCount);
        Step(turtle, 0.6f);
        Assert.Equal(BossTurtleController.State.Idle, turtle.CurState);
    }

    // Rates "id:weight" and the share of 8000 draws each id gets, in percent.
    [Theory]
    [InlineData("Normal1:3 Wolf:1", "Normal1:75 Wolf:25")]
    [InlineData("Normal1:0 Wolf:2 Range1:2", "Wolf:50 Range1:50")]
    [InlineData("Wolf:0 Normal1:0", "Wolf:100")]
    [InlineData("", "None:100")]
    public void The_turtle_draws_its_summons_by_weight_and_falls_back_to_the_first(string rates, string shares)
    {
        var data = new BossTurtleController.SummonData();
        foreach (var pair in rates.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            data.Rates.Add(new BossTurtleController.SummonRate(Enum.Parse<EnemyId>(pair.Split(':')[0]), float.Parse(pair.Split(':')[1])));
        // A fixed seed gives the same draws on each run. With 8000 draws, dividing a count by 80
        // gives percent, so 6000 draws are 75. The allowed 2.5 points are 200 draws, more than
        // four standard deviations even at a share of 50.
        Orvo.Engine.Mathematics.Rng.Seed(7);
        var drawn = Enumerable.Range(0, 8000).Select(_ => data.RandomEnemyId()).GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count() / 80.0);
        var expected = shares.Split(' ').ToDictionary(p => Enum.Parse<EnemyId>(p.Split(':')[0]), p => double.Parse(p.Split(':')[1]));
        // Comparing the sets of ids first catches an id of weight zero that was drawn even once,
        // and makes the lookup on the next line sure to find its key.
        Assert.Equal(expected.Keys.Order(), drawn.Keys.Order());
        Assert.All(expected, e => Assert.InRange(drawn[e.Key], e.Value - 2.5, e.Value + 2.5));
    }
}
