/*
 * Judges the look of the battle by renderer data, not by drawn pixels. One test compares the
 * bounds of the arrow and hero templates, the other plays the hit effect on the live hero and
 * reads the flash amount back from its property block.
 */
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Tests.Battle.Flow;

public sealed class BattleLookTests
{
    [Fact]
    public void An_archers_arrow_is_a_thin_arrow_a_fraction_of_the_heros_height()
    {
        using var game = new BattleScene("1");
        // Inactive children are searched too, and Single fails if the template holds more than one
        // sprite renderer.
        var arrow = game.Host.Templates.Get(BattleTemplates.EnemyBoltId).GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Single();
        Assert.Equal("enemy_arrow", arrow.Sprite?.Name);
        var hero = game.Host.Templates.Get("Battle/Unit/" + Map.MainCharacterUnitId)
            .GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Single(s => s.Name == "HeroBody");
        var size = arrow.Bounds.Size;
        // For a hero 2 units tall, the arrow may be at most 1 long and, at that length, about 0.33
        // thick.
        Assert.True(size.X >= 3f * size.Y, $"the arrow is {size.X} by {size.Y}");
        Assert.True(size.X <= 0.5f * hero.Bounds.Size.Y, $"the arrow ({size.X}) is as long as the hero is tall ({hero.Bounds.Size.Y})");
    }

    [Fact]
    public void A_hit_lightens_the_hero_without_whitening_it()
    {
        using var scene = new BattleScene("1");
        var body = scene.Hero.Unit!.SceneObject.GetComponentsInChildren<SpriteRenderer>().Single(s => s.Name == "HeroBody");
        scene.Hero.Unit.EffectOnHit!.PlayEffect(null, null, null);
        var block = new PropertyBlock();
        body.GetPropertyBlock(block);
        float flash = block.GetFloat(PropertyBlock.FlashAmountId);
        // Read with no frame stepped since the effect was played, so this is the strength the
        // flash starts with. The range rules out both no flash and a nearly full one.
        Assert.InRange(flash, 0.2f, 0.6f);
    }
}
