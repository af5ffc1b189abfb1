/*
 * Runs a real troop battle and measures what its objects look like on screen: sorting order,
 * scale, flash state and the bounds of sprites. Each test puts a carrier or a projectile into the
 * battle, brings it into the state that shows the look, steps the host where the look needs time,
 * and then reads the renderer found on the object or its children.
 */
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Presentation.Hit;
using Orvo.Game.Battle.Presentation.Small;
using Orvo.Game.Tests.Battle.Troops;
using State = Orvo.Game.Battle.Flow.ProjectileCarrierController.State;

namespace Orvo.Game.Tests.Battle.Presentation;

/// The carriers' looks in the troop battle: the rocket with its flame and the troops' hit flash.
public sealed class TroopLooksTests : IDisposable
{
    readonly TroopBattle _battle = new TroopBattle().Quiet();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_dropped_rocket_draws_over_the_field_with_its_flame_pulsing()
    {
        var rocket = _battle.Carrier(Vector2.Zero, TroopTemplates.RocketId);
        Assert.IsType<RocketRenderer>(rocket.Unit!.Renderer);
        rocket.ChangeState(State.Drop, new ProjectileCarrierDropMoving.Param());
        // The order is read only after a frame has run in the drop state.
        _battle.Host.StepFrame();
        Assert.Equal(10, rocket.SceneObject.GetComponent<SortingGroup>()!.SortingOrder);

        var flame = rocket.SceneObject.GetComponentInChildren<RocketFlameAnim>()!;
        var seen = new HashSet<float>();
        // Sixteen steps of 1/32 second watch the flame for half a second. Scales are rounded to
        // two decimals, so tiny differences do not count as separate sizes and more than four
        // distinct values mean a visible pulse.
        for (int i = 0; i < 16; i++)
        {
            _battle.Host.StepSeconds(1f / 32f);
            seen.Add(MathF.Round(flame.Transform.LocalScale.X, 2));
        }
        Assert.All(seen, s => Assert.InRange(s, 0.8f, 1.2f));
        Assert.True(seen.Count > 4, "the flame pulses");
    }

    [Fact]
    public void A_troops_hit_flash_goes_through_its_renderer_and_ends_in_a_tenth_of_a_second()
    {
        var carrier = _battle.Carrier(Vector2.Zero);
        carrier.ChangeState(State.Ground);
        _battle.Host.StepFrame();
        var troop = carrier.Unit!;
        var flash = Assert.IsType<UnitVelkorFlashOnHit>(troop.EffectOnHit);
        Assert.Same(troop.Renderer, flash.Renderer);
        // Dodging is ruled out, because a dodged hit could leave the flash unplayed and make the
        // test depend on chance.
        troop.TakeImpactDamage(new ImpactDamage { BaseAmount = 10, IgnoreDodge = true }, null, null, null, null);
        Assert.True(flash.IsPlaying);
        _battle.Host.StepSeconds(0.05f);
        Assert.True(flash.IsPlaying);
        // This brings the time since the hit to 0.15 seconds, past the tenth of a second the flash
        // may last; the check before it was at 0.05.
        _battle.Host.StepSeconds(0.1f);
        Assert.False(flash.IsPlaying);
    }

    [Fact]
    public void A_troops_arrow_stays_long_and_thin_once_it_is_shot()
    {
        var arrow = ZkObjectManager.Instance!.CreateProjectile(TroopTemplates.ArrowId)!;
        // The arrow is aimed along X so that its length shows in the X extent and its thickness in
        // Y. Setup also gets a size of 1.3, so the shape is checked after the shot has been sized.
        arrow.Setup(new ProjectileData { Size = 1.3f }, new FlyTargetParam(null, Vector2.Zero, Vector2.UnitX, new Vector2(5f, 0f)), null, null);
        var look = arrow.SceneObject.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal("troop_arrow", look.Sprite!.Name);
        // Extents are half sizes, which is why the failure message doubles them; the ratio is the
        // same either way.
        var size = look.Bounds.Extents;
        Assert.True(size.X > 3f * size.Y, $"the arrow is drawn {size.X * 2f} by {size.Y * 2f}");
    }

    [Fact]
    public void The_attack_speed_ring_lies_flat_under_the_troop_it_is_attached_to()
    {
        var carrier = _battle.Carrier(Vector2.Zero);
        carrier.ChangeState(State.Ground);
        _battle.Host.StepFrame();
        carrier.Unit!.AddUnitEffect(TroopTemplates.AttackSpeedEffectId, 5f, false);
        var ring = carrier.Unit.GetUnitEffect(TroopTemplates.AttackSpeedEffectId)!.SceneObject.GetComponentInChildren<SpriteRenderer>()!;
        var size = ring.Bounds.Extents;
        // A ring seen face on would be as wide as it is high, so a width over twice the height
        // shows it lying flat.
        Assert.True(size.X > 2f * size.Y, $"the ring is drawn {size.X * 2f} by {size.Y * 2f}");
    }
}
