/*
 * Tests a unit's life cycle and derived values in a small BattleWorld: death and return to the
 * pool, the appear and die phases, stat bonuses, facing, shields and attached effects. Spawned
 * units come from a template that must be registered first, while loose units are made directly.
 * Time moves only when a test calls Step or Seconds, so frame counts and elapsed times can be
 * checked closely.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using static Orvo.Game.Tests.Battle.BattleWorld;

namespace Orvo.Game.Tests.Battle;

public sealed class UnitTests : IDisposable
{
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_unit_without_a_die_phase_is_deleted_the_frame_after_its_death_and_is_back_in_its_pool()
    {
        _world.UnitTemplate("Grunt", hp: 10);
        var unit = _world.Spawn("Grunt");
        int deletes = 0;
        unit.OnDelete = () => deletes++;

        Hit(unit, Impact(), _world.Loose("Attacker"));
        // Death does not remove the unit within the hit itself; the object stays active until the
        // next step, where the delete callback runs.
        Assert.True(unit.SceneObject.ActiveSelf);
        _world.Step();

        Assert.Equal(1, deletes);
        Assert.False(unit.SceneObject.ActiveSelf);
        Assert.Empty(_world.Manager.GetUnitsByTeam("Red"));
    }

    /// <summary>
    /// A die time of 0 allows 0 or 1 steps and 0.5 s allows 30 or 31, leaving one frame of slack
    /// for rounding in the summed frame times.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 31)]
    public void The_die_phase_shows_the_death_and_deletes_after_its_time_or_at_once_without_one(float dieTime, int framesToDelete)
    {
        _world.UnitTemplate("Grunt", hp: 10, configure: u =>
        {
            u.UnitDie = u.SceneObject.AddComponent<UnitDie>();
            u.UnitDie.Unit = u;
            u.UnitDie.DieTime = dieTime;
            u.Renderer = u.SceneObject.AddComponent<CountingRenderer>();
        });
        var unit = _world.Spawn("Grunt");
        var renderer = (CountingRenderer)unit.Renderer!;
        Hit(unit, Impact(), _world.Loose("Attacker"));

        int frames = 0;
        // The limit of 100 ends the loop if the unit is never deleted, so the test fails on the
        // range check instead of hanging.
        while (unit.SceneObject.ActiveSelf && frames < 100)
        {
            _world.Step();
            frames++;
        }

        Assert.InRange(frames, framesToDelete - 1, framesToDelete);
        // The renderer is told of the death once in each frame of the die phase, so its count
        // equals the frames stepped.
        Assert.Equal(frames, renderer.Deaths);
    }

    [Fact]
    public void A_unit_without_health_says_so_once_per_life()
    {
        _world.UnitTemplate("Ghost", hp: 0, configure: u =>
        {
            u.UnitDie = u.SceneObject.AddComponent<UnitDie>();
            u.UnitDie.Unit = u;
            // Without deletion the dead unit stays in the world for all ten steps, which gives the
            // message the chance to repeat if nothing stops it.
            u.UnitDie.DeleteWhenComplete = false;
        });
        var ghost = _world.Spawn("Ghost");

        _world.Step(10);
        Assert.False(ghost.IsAlive);
        Assert.Equal(1, _world.Host.LogLines.Count("Unit is not alive, maxHp <= 0"));

        // Returning the unit and spawning again starts a new life, so the message may appear once
        // more: two in total.
        _world.Manager.ReturnUnit(ghost);
        _world.Spawn("Ghost");
        _world.Step(3);
        Assert.Equal(2, _world.Host.LogLines.Count("Unit is not alive, maxHp <= 0"));
    }

    [Fact]
    public void Stats_apply_their_bonuses_and_clamps()
    {
        var unit = _world.Loose();
        unit.Stat.DodgeRate = 0.8f;
        unit.StatBonus!.DodgeRateAddValue = 0.5f;
        unit.Stat.Speed = 10f;
        unit.StatBonus.SpeedAddPercent = 0.5f;
        unit.StatBonus.SpeedAddValue = 2f;
        unit.StatBonus.AttackAddValue = 20;
        unit.StatBonus.AttackAddPercent = 0.5f;
        unit.StatBonus.DctDamageElementAddPercent["fire"] = 0.5f;

        // 0.8 + 0.5 is 1.3, clamped to 1.
        Assert.Equal(1f, unit.GetDodgeRate());
        // The percentage applies before the flat value: 10 x 1.5 + 2 = 17.
        Assert.Equal(17f, unit.GetSpeed(), 4);
        // For attack the flat value goes in first: with a base of 100, (100 + 20) x 1.5 = 180. The
        // fire percentage is added to the general one, (100 + 20) x 2 = 240, and an empty element
        // name adds nothing.
        Assert.Equal(180, unit.GetAttack(), 4);
        Assert.Equal(240, unit.GetAttack("fire"), 4);
        Assert.Equal(180, unit.GetAttack(""), 4);
    }

    [Fact]
    public void The_position_mirrors_its_offset_while_the_unit_faces_left()
    {
        var unit = _world.Loose();
        unit.Transform.Position = new Vector3(3f, 2f, 0f);
        unit.PositionOffset = new Vector2(0.5f, 1f);
        unit.Renderer = new SceneObject("Look", unit.Transform).AddComponent<UnitRenderer>();

        unit.Renderer.Rotate(Direction.Left);
        // Facing left turns the x offset round, 3 - 0.5 = 2.5, while y is still added: 2 + 1 = 3.
        Assert.Equal(new Vector2(2.5f, 3f), unit.GetPosition());

        // A purely vertical direction says nothing about left or right, so the unit keeps facing
        // left.
        unit.Renderer.Rotate(new Vector2(0f, 1f));
        Assert.Equal(Direction.Left, unit.Renderer.Direction);
        unit.Renderer.Rotate(Direction.Right);
        Assert.Equal(new Vector2(3.5f, 3f), unit.GetPosition());

        unit.PositionOffset = new Vector2(0f, 1f);
        unit.Renderer.Rotate(Direction.Left);
        Assert.Equal(new Vector2(3f, 3f), unit.GetPosition());
    }

    [Fact]
    public void A_shield_change_within_a_ten_thousandth_raises_nothing()
    {
        var unit = _world.Loose();
        int events = 0;
        unit.OnHPShieldChanged = _ => events++;

        unit.SetHPShield(10);
        unit.SetHPShield(10.00005);
        unit.SetHPShield(-3);

        // The change from 0 to 10 raises one event, the step of 0.00005 is too small for another,
        // and -3 is clamped to 0 and raises the second.
        Assert.Equal(2, events);
        Assert.Equal(0, unit.GetHPShield());
    }

    [Fact]
    public void Adding_an_attached_effect_twice_keeps_one_object_and_restarts_it()
    {
        _world.Template("Glow", () =>
        {
            var obj = new SceneObject("Glow");
            obj.AddComponent<UnitEffectObject>().Id = "Glow";
            return obj;
        });
        var unit = _world.Loose();

        unit.AddUnitEffect("Glow", 1f, false);
        _world.Seconds(0.5f);
        unit.AddUnitEffect("Glow", 1f, false);
        _world.Seconds(0.7f);

        var effect = Assert.Single(unit.VisualEffects);
        // 1.2 s have passed since the first add, more than the effect's one second. It is alive
        // only because the second add restarted it, 0.7 s ago.
        Assert.InRange(effect.Elapsed, 0.65f, 0.75f);
        _world.Seconds(0.4f);
        Assert.Empty(unit.VisualEffects);
        Assert.False(effect.SceneObject.ActiveSelf);

        // An unknown effect id is logged and does not throw.
        unit.AddUnitEffect("Missing", 1f, false);
        Assert.True(_world.Host.LogLines.Contains("UnitEffect Missing not found"));
    }

    [Fact]
    public void The_appear_phase_runs_alone_until_it_is_complete()
    {
        _world.UnitTemplate("Grunt", configure: u =>
        {
            u.UnitAppear = u.SceneObject.AddComponent<UnitAppear>();
            u.UnitAppear.Unit = u;
            u.UnitAppear.AppearTime = 0.5f;
        });
        var unit = _world.Spawn("Grunt");
        // The stun is added during the 0.5 s appear phase. It has no effect at 0.4 s but must not
        // be lost, since it takes hold once the phase is over.
        unit.AddStun(new Stun(new StunData { Duration = 5f }));

        _world.Seconds(0.4f);
        Assert.False(unit.IsStunning);
        _world.Seconds(0.2f);
        Assert.True(unit.IsStunning);
    }
}
