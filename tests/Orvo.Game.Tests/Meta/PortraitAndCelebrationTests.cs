/*
 * Checks how a troop's figure gets its look and how the popups for a new troop card and a new
 * power card fill themselves in. The figure tests build a renderer under a bare parent and read
 * the skin entries that Setup leaves behind. The popup tests show a popup through the shared
 * MetaGame and read its fields straight after Show, with no frame stepped in between. xUnit makes
 * a new instance of the class for each test case, so no case inherits another's game.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Data;
using Orvo.Game.Meta.Celebration;
using Orvo.Game.Meta.Portrait;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class PortraitAndCelebrationTests : IDisposable
{
    readonly MetaGame _game = new();

    public void Dispose() => _game.Dispose();

    static SkeletonData Data => TroopFigure.Data() ?? throw new InvalidOperationException("the troop skeleton did not load");

    UIUnitSpineRenderer Figure() => TroopFigure.Build(SceneObject.CreateWith<RectTransform>("Parent").Transform, new Vector2(100f, 100f), Vector2.Zero, 100f);

    /// <summary>
    /// Gives the hat attachment as text, or null when the skin has none. SingleOrDefault throws on
    /// two hats, so a look piled on top of an earlier one would fail here too.
    /// </summary>
    static string? Hat(UIUnitSpineRenderer figure) =>
        figure.CurrentSkin!.Entries.Where(e => e.Name == "hat").Select(e => e.Attachment.ToString()).SingleOrDefault();

    /// <summary>
    /// Evolve 1 and 7 both lead to Soldier_1, so the number is not simply appended, and 0 keeps the
    /// plain name. A name without a match, the empty one included, gives null rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("Soldier", 0, "Soldier")]
    [InlineData("Soldier", 1, "Soldier_1")]
    [InlineData("Soldier", 7, "Soldier_1")]
    [InlineData("Berserker", 1, null)]
    [InlineData("", 1, null)]
    public void A_skin_is_its_evolved_variant_once_the_troop_has_evolved(string name, int evolve, string? found) =>
        Assert.Equal(found, UIUnitSpineRenderer.FindSkinWithEvolveSuffix(Data, name, evolve)?.Name);

    [Fact]
    public void A_new_set_up_replaces_the_whole_look_and_an_unknown_identity_falls_back_to_the_troop()
    {
        var figure = Figure();
        figure.Setup(TroopRole.Strike, 1, "Strike", null);
        string? evolvedAxeman = Hat(figure);
        Assert.Contains(figure.CurrentSkin!.Entries, e => e.Name == "cape");
        // The cast picks the list overload, since a bare null would fit the string one used above
        // as well.
        figure.Setup(TroopRole.Shooter, 0, (List<string>?)null, null);
        Assert.DoesNotContain(figure.CurrentSkin!.Entries, e => e.Name == "cape");
        Assert.NotEqual(evolvedAxeman, Hat(figure));
        Assert.Equal(UIUnitSpineRenderer.RuntimeSkinName, figure.CurrentSkin.Name);
        Assert.Equal("move", figure._skeletonGraphic!.Animation!.State.Current!.Animation.Name);
    }

    [Fact]
    public void An_old_troop_card_celebrates_as_its_role_and_the_portrait_takes_the_cards_place()
    {
        var popup = _game.Show<UIRewardNewTroop>(nameof(PopupName.NewTroopCardPopup),
            new UIRewardNewTroop.Param { ItemInfo = new VelkorItemInfo("unit_Cavalry", ItemType.CardUnit, 1) });
        Assert.Equal(("Defender", "Rare", WeaponIdentityRarity.Rare), (popup._txtCardClass!.Value, popup._txtCardRarity!.Value, popup.ShownRarity));
        Assert.Equal("frame_Rare", popup._imgBgRare!.Sprite?.Name);
        Assert.False(popup._CardItem!.SceneObject.ActiveSelf);
        Assert.True(popup._unitSpine!.SceneObject.ActiveSelf);
        Assert.StartsWith("Defenders hold", popup._txtCardDesc!.Value);
        popup.Hide(true);

        // With ShowTroopSpine off the two swap: the card stays and the portrait hides. The first
        // Param left the flag at its default and got the portrait.
        popup = _game.Show<UIRewardNewTroop>(nameof(PopupName.NewTroopCardPopup),
            new UIRewardNewTroop.Param { ItemInfo = new VelkorItemInfo("unit_Archer", ItemType.CardUnit, 1), ShowTroopSpine = false });
        Assert.True(popup._CardItem!.SceneObject.ActiveSelf);
        Assert.False(popup._unitSpine!.SceneObject.ActiveSelf);
        _game.NoErrors();
    }

    [Fact]
    public void A_power_card_shows_its_rarity_glow_and_text()
    {
        var popup = _game.Show<UINewPowerCardPopup>(nameof(PopupName.NewPowerUpCardPopup),
            new UINewPowerCardPopup.Param { PowerCardInfo = new VelkorItemInfo("card_Freeze", ItemType.None, 1) });
        Assert.Equal("Rare", popup._txtCardRarity!.Value);
        Assert.True(popup._glowEffectObject!.ActiveSelf);
        Assert.Equal("frame_Rare", popup._imgBgRare!.Sprite?.Name);
        Assert.StartsWith("Freezes every enemy it touches and deals 10 damage.", popup._txtCardDesc!.Value);
        // The card widget reads the id as a power-up card and names it.
        Assert.Equal("Frost Nova", popup._CardItem._tmpCardName!.Value);
        _game.NoErrors();
    }
}
