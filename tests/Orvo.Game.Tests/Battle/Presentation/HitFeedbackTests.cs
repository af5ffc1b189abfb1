/*
 * Checks when a hit reaction begins, restarts and ends on sprite renderers, for a colour tint and
 * for a flash read through a property block. Time reaches the tint through the UpdateDt calls,
 * since the world's clock is not stepped here. Both components get their sprite list filled while
 * the object is still inactive.
 */
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Hit;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class HitFeedbackTests : PresentationWorld
{
    ColorOnHitSpr Tinted(out SpriteRenderer sprite, float duration = 0.25f)
    {
        SpriteRenderer? made = null;
        var hit = Build<ColorOnHitSpr>("Unit", (obj, c) =>
        {
            made = obj.AddComponent<SpriteRenderer>();
            c.Sprs.Add(made);
            c.Duration = duration;
        });
        sprite = made!;
        return hit;
    }

    [Fact]
    public void A_tint_lasts_its_duration_and_a_second_hit_restarts_it()
    {
        var hit = Tinted(out var sprite);
        hit.PlayEffect(null, null, null);
        hit.UpdateDt(0.2f);
        hit.PlayEffect(null, null, null);
        // 0.4 s have passed since the first hit, more than the 0.25 s duration, yet the tint is
        // still red because the second hit restarted the count.
        hit.UpdateDt(0.2f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), sprite.Color);

        hit.UpdateDt(0.05f);
        Assert.Equal(Color.White, sprite.Color);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_reaction_without_a_positive_duration_stays_on_until_reset(float duration)
    {
        var hit = Tinted(out var sprite, duration);
        hit.PlayEffect(null, null, null);
        // Ten seconds would outlast a timed tint, so red here shows that zero and negative
        // durations mean no expiry.
        hit.UpdateDt(10f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), sprite.Color);

        hit.Reset();
        Assert.Equal(Color.White, sprite.Color);
    }

    [Fact]
    public void Deactivating_a_flashing_sprite_restores_its_look_at_once()
    {
        SpriteRenderer? sprite = null;
        var hit = Build<FlashOnHit>("Unit", (obj, c) =>
        {
            sprite = obj.AddComponent<SpriteRenderer>();
            c.SpriteRenderers.Add(sprite);
        });
        var block = new PropertyBlock();

        hit.PlayEffect(null, null, null);
        sprite!.GetPropertyBlock(block);
        Assert.Equal(1f, block.GetFloat(PropertyBlock.FlashAmountId));

        // No time passes before the switch-off, so the flash amount returns to 0 through
        // deactivation and not through expiry.
        hit.SceneObject.SetActive(false);
        sprite.GetPropertyBlock(block);
        Assert.Equal(0f, block.GetFloat(PropertyBlock.FlashAmountId));
    }
}
