/*
 * Checks which parts of a pipe card are shown for a given table row. The test class starts a
 * player game whose ConfigPipe table holds two rows, then builds a card by hand from bare scene
 * objects and calls Setup with a row's id.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.Tests.Player;
using Orvo.Game.Tests.UI;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tests.Meta;

public sealed class PieceCardTests : IDisposable
{
    /// <summary>
    /// The game must exist before Setup is called, since the ids are looked up in this table. Cells
    /// are separated by tabs and follow the header's order.
    /// </summary>
    readonly PlayerGame _game = new(PlayerTables.Table("ConfigPipe", "Id\tType\tStar\tTroopRole\tPowerupId\tWeaponUpgradeId\tCastleTechId\tUtilityId\tName",
        "spawner_def\tSpawner\t1\tDefender\tNone\tNone\tNone\tNone\tBarracks",
        "heal_5\tPipeStraightPowerup\t5\tNone\tHealBase\tNone\tNone\tNone\tHealing Pipe"));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Without arguments the rarity list stays empty, which is enough for a spawner.
    /// </summary>
    static UIPipeItem Card(params Sprite[] rarities)
    {
        var obj = new SceneObject("Card");
        var card = obj.AddComponent<UIPipeItem>();
        card._icon = new SceneObject("Icon", obj.Transform).AddComponent<Image>();
        card._imgRarity = new SceneObject("Rarity", obj.Transform).AddComponent<Image>();
        card._imgPipe = new SceneObject("Pipe", obj.Transform).AddComponent<Image>();
        card._powerupVault = new SceneObject("Vault", obj.Transform);
        card._lstRaritySprite.AddRange(rarities);
        return card;
    }

    [Fact]
    public void A_spawner_shows_only_its_troop_icon()
    {
        var card = Card();
        card.Setup("spawner_def");
        Assert.True(card._icon!.SceneObject.ActiveSelf);
        Assert.False(card._imgPipe!.SceneObject.ActiveSelf);
        Assert.False(card._imgRarity!.SceneObject.ActiveSelf);
        Assert.False(card._powerupVault!.ActiveSelf);
    }

    [Fact]
    public void An_upgrade_above_the_last_star_sprite_uses_the_last_one()
    {
        Sprite[] stars = [TestSprites.Of("s1", 8, 8), TestSprites.Of("s2", 8, 8), TestSprites.Of("s3", 8, 8)];
        var card = Card(stars);
        // Five stars with three sprites is past the end of the list, so the last, index 2, is
        // used.
        card.Setup("heal_5");
        Assert.Same(stars[2], card._imgRarity!.Sprite);
        Assert.True(card._powerupVault!.ActiveSelf);
        // An unknown id is logged and does not throw.
        card.Setup("missing");
        Assert.True(_game.Host.LogLines.Contains("Pipe record not found: missing"));
    }
}
