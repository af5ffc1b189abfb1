/*
 * Checks the aiming and motion of the player's side: weapon sweeps and turns, sword swings, troop
 * rocking, bomb spin, power-up height, the ram's box stack and the ram's own moves. Aimer sweeps
 * advance through Step, whereas the other motions run on the host's frames. Several cases
 * interrupt a motion, by repeating its call, starting another or switching the object off and on,
 * because leftovers of the earlier motion would show in the transform.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation.Player;
using Orvo.Game.Battle.Presentation.Small;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class PlayerSideTests : PresentationWorld
{
    HeroWeaponSpriteAimer Aimer(params CustomWeaponAim[] aims) =>
        Build<HeroWeaponSpriteAimer>("Aimer", (_, a) => a.CustomAims.AddRange(aims));

    [Fact]
    public void A_sweep_from_30_to_minus_30_starts_at_30_moving_down()
    {
        var aimer = Aimer(new CustomWeaponAim { WeaponId = "Flame", SweepingFire = true, StartAngle = 30f, StopAngle = -30f });
        // The id differs in case from the configured Flame and still matches.
        aimer.HandleWeaponFired("flame", false, Vector3.Zero, 1f);
        Assert.Equal(30f, aimer.CurrentSweepAngle);
        // A tenth of a second lowers the angle by 9 degrees, from 30 to 21, so this sweep turns at
        // 90 degrees a second.
        aimer.Step(0.1f);
        Assert.Equal(21f, aimer.CurrentSweepAngle, 3);
    }

    [Fact]
    public void Two_shots_of_one_sweeping_weapon_keep_one_sweep_with_the_longer_remainder()
    {
        var aimer = Aimer(new CustomWeaponAim { WeaponId = "Flame", SweepingFire = true });
        aimer.HandleWeaponFired("Flame", false, Vector3.Zero, 1.5f);
        aimer.Step(0.2f);
        float angle = aimer.CurrentSweepAngle;
        aimer.HandleWeaponFired("Flame", false, Vector3.Zero, 1.0f);

        // 0.2 s of the first 1.5 s are used, leaving 1.3, which is longer than the new shot's 1.0
        // and is kept; the angle does not jump back to the start.
        Assert.Equal(1.3f, aimer.SweepingRemainTime, 4);
        Assert.Equal(angle, aimer.CurrentSweepAngle);
    }

    [Fact]
    public void A_target_nearer_than_a_hundredth_of_a_unit_does_not_turn_the_weapon()
    {
        var aimer = Aimer();
        // The offset is about 0.007 units long; if it were followed, the weapon would turn to 45
        // degrees.
        aimer.HandleWeaponFired("Bolt", true, new Vector3(0.005f, 0.005f, 0f), 0f);
        Assert.Equal(0f, Z(aimer.Transform), 3);
        aimer.HandleWeaponFired("Bolt", true, new Vector3(0f, 2f, 0f), 0f);
        Assert.Equal(90f, Z(aimer.Transform), 3);
    }

    [Fact]
    public void A_sword_swing_during_a_swing_adds_to_the_current_angle_and_still_ends_upright()
    {
        var sword = Build<WeaponVelkorTestRenderer>("Sword", (_, w) => w.Id = WeaponVelkorTestRenderer.AnimType.Sword);
        sword.Attack("");
        Seconds(0.0625);
        sword.Attack("");
        Seconds(0.5);
        Assert.Equal(0f, Z(sword.Transform), 3);
    }

    [Fact]
    public void A_troop_walking_every_frame_rocks_once()
    {
        var troop = Build<TroopRenderer>("Troop");
        troop.Walk();
        Seconds(0.1);
        float angle = Z(troop.Transform);
        troop.Walk();
        Seconds(Frame);
        // A repeated Walk that restarted the rocking would drop the angle back instead of letting
        // it rise for another frame.
        Assert.True(Z(troop.Transform) > angle);
    }

    [Fact]
    public void A_bomb_from_the_pool_spins_afresh_and_never_twice()
    {
        var bomb = Build<BombRenderer>("Bomb");
        // Build has switched the bomb on once already, so this is a second activation, as on reuse
        // from a pool; a quarter second later it has made one quarter turn from zero.
        bomb.SceneObject.SetActive(false);
        bomb.SceneObject.SetActive(true);
        Seconds(0.25);
        Assert.Equal(-90f, Z(bomb.Transform), 0);
        Assert.True(bomb.IsSpinning);
    }

    [Fact]
    public void A_stopped_power_up_keeps_its_height_and_the_stack_reset_hides_every_box()
    {
        var power = Build<PowerupRenderer>("Power");
        power.Walk();
        Seconds(0.25);
        power.Idle();
        float y = power.Transform.LocalPosition.Y;
        Seconds(0.25);
        Assert.Equal(y, power.Transform.LocalPosition.Y);
        // Rules out a false pass where the height is unchanged only because it never rose.
        Assert.True(y > 0.1f);

        var ram = Build<RamStackRenderer>("Ram", (obj, r) =>
        {
            r.LstBox.Add(Part(obj, "Box1"));
            r.LstBox.Add(Part(obj, "Box2"));
            r.IndexBox = 2;
        });
        ram.Reset();
        Assert.All(ram.LstBox, b => Assert.False(b.SceneObject.ActiveSelf));
        Assert.Equal(0, ram.IndexBox);
    }

    [Fact]
    public void A_ram_rears_back_charges_and_settles_on_an_attack_whatever_it_was_doing()
    {
        var ram = Build<RamTestRenderer>("Ram");
        ram.Walk();
        Seconds(0.1);
        ram.Attack("unused");
        // Fine steps, so the short charge's peak is sampled.
        var xs = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            Host.StepFrame(1f / 200f);
            xs.Add(ram.Transform.LocalPosition.X);
            // The attack interrupts a walk, whose shake must not leak into the height during the
            // charge.
            Assert.Equal(0f, ram.Transform.LocalPosition.Y, 4);
        }
        int back = xs.IndexOf(xs.Min()), peak = xs.IndexOf(xs.Max());
        Assert.Equal(-1f, xs[back], 1);
        Assert.InRange(xs[peak], 1.4f, 1.5f);
        Assert.True(back < peak, "the ram charged before it reared back");
        Assert.Equal(0f, xs[^1], 3);
    }

    [Fact]
    public void A_rolling_ram_trembles_in_place_hops_on_a_victory_and_comes_back_still_from_the_pool()
    {
        var ram = Build<RamTestRenderer>("Ram");
        var seen = new List<Vector3>();
        ram.Walk();
        for (int i = 0; i < 40; i++)
        {
            Seconds(Frame);
            ram.Walk();
            seen.Add(ram.Transform.LocalPosition);
        }
        // With Walk repeated every frame, the shake has to stay within 0.03 units of the rest
        // position and still keep changing, as the distinct positions below confirm.
        Assert.All(seen, p => Assert.True(p.Length() <= 0.03f, $"the shake strayed to {p}"));
        Assert.True(seen.Distinct().Count() > 10, "the shake stopped");

        ram.PlayVictory();
        float highest = 0f, tilt = 0f;
        for (int i = 0; i < 24; i++)
        {
            Seconds(Frame);
            highest = MathF.Max(highest, ram.Transform.LocalPosition.Y);
            tilt = MathF.Max(tilt, MathF.Abs(Z(ram.Transform)));
        }
        Assert.True(highest > 0.3f && tilt > 3f, $"the hop rose {highest} and tilted {tilt} degrees");

        // The hop is cut off 0.375 s in; switching off and on must clear its offset and tilt, and
        // nothing may resume in the next 0.3 s.
        ram.SceneObject.SetActive(false);
        ram.SceneObject.SetActive(true);
        Seconds(0.3);
        Assert.Equal((Vector3.Zero, 0f), (ram.Transform.LocalPosition, Z(ram.Transform)));
    }
}

