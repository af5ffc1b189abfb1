/*
 * Builds three celebration popups in code: special level, new troop card and new power-up card.
 * Each link method pairs a popup name with a build method, which creates the popup through
 * PopupBuilder, adds its pictures, texts and effects, stores them in the popup's fields and
 * finishes it. Texts that depend on the reward start empty. Creation order decides the layering,
 * so moving a line can hide one picture behind another. CardItem, Fx and Continue make the parts
 * that several screens share.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Portrait;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Celebration;

/// Builds the special level, new troop card and new power card celebrations.
public static class CelebrationScreens
{
    static readonly Vector2 PanelSize = new(900f, 1300f);
    static readonly Vector2 CardSize = new(320f, 440f);
    /// <summary>
    /// Laid beneath the icon of a power-up card; the troop card passes null instead and gets no
    /// such layer.
    /// </summary>
    const string PowerCardArt = "card_power";

    /// The rarity colours, Rare first for troops and Common first for power-ups.
    public static readonly Color Common = new(0.85f, 0.9f, 1f);
    public static readonly Color Rare = new(0.4f, 0.72f, 1f);
    public static readonly Color Epic = new(0.78f, 0.45f, 1f);
    public static readonly Color Legendary = new(1f, 0.74f, 0.2f);

    /// <summary>
    /// The link and the popup made by BuildSpecial are named from the same PopupName member, so
    /// change the two together; the other two links follow the same pattern.
    /// </summary>
    public static UIPopupLink SpecialLink() => new(nameof(PopupName.NewSpecialUnlock), BuildSpecial);

    public static UIPopupLink NewTroopLink() => new(nameof(PopupName.NewTroopCardPopup), BuildNewTroop);

    public static UIPopupLink PowerCardLink() => new(nameof(PopupName.NewPowerUpCardPopup), BuildPowerCard);

    public static SceneObject BuildSpecial()
    {
        var parts = PopupBuilder.Create<UINewSpecialUnlock>(nameof(PopupName.NewSpecialUnlock), PanelSize, "New Power!");
        var p = parts.Popup;
        var c = parts.Content;
        MetaKit.Picture(c, "glow_burst", new Vector2(720f, 720f), new Vector2(0f, 260f), "Glow");
        p._unitSpine = TroopFigure.Build(c, new Vector2(400f, 500f), new Vector2(0f, 240f), 300f);
        p._fxEvolve = Fx(c, new Vector2(0f, 200f));
        p._tmpTitle = UiBuild.Text(c, "", new Vector2(700f, 80f), new Vector2(0f, -80f), UiTheme.TitleFontSize, UiTheme.Ribbon, name: "Level");
        var panel = MetaKit.Card(c, "Description", new Vector2(760f, 240f), new Vector2(0f, -280f));
        p._tmpDesc = UiBuild.Text(panel, "", new Vector2(720f, 220f), fontSize: UiTheme.SmallFontSize, name: "Text");
        // The panel is stored rather than its text, because the popup scales the panel up from
        // zero and the text, as its child, grows along with it.
        p._descPanel = panel.SceneObject;
        // The button is kept here because UINewSpecialUnlock hides it until the reveal has ended.
        // The other two builders drop the return value.
        p._btnContinue = Continue(c, p);
        return PopupBuilder.Finish(parts);
    }

    public static SceneObject BuildNewTroop()
    {
        var parts = PopupBuilder.Create<UIRewardNewTroop>(nameof(PopupName.NewTroopCardPopup), PanelSize, "New Troop!");
        var p = parts.Popup;
        var c = parts.Content;
        MetaKit.Picture(c, "glow_burst", new Vector2(720f, 720f), new Vector2(0f, 260f), "Glow");
        // The frame, card and troop figure are stacked around the same centre, the frame being 100
        // wider and 80 higher than the card so that its border stays visible.
        p._imgBgRare = MetaKit.Picture(c, "frame_Rare", new Vector2(420f, 520f), new Vector2(0f, 250f), "RarityFrame");
        p._CardItem = CardItem(c, new Vector2(0f, 250f), null);
        p._unitSpine = TroopFigure.Build(c, new Vector2(380f, 460f), new Vector2(0f, 240f), 280f);
        // One burst per rarity sits on the same spot, each with its own colour fixed at build
        // time, so showing a rarity means playing one of them rather than recolouring.
        p._fxRare = Fx(c, new Vector2(0f, 250f), Rare);
        p._fxEpic = Fx(c, new Vector2(0f, 250f), Epic);
        p._fxLegendary = Fx(c, new Vector2(0f, 250f), Legendary);
        p._imgTroopType = MetaKit.Picture(c, "icon_Defender", new Vector2(90f, 90f), new Vector2(-120f, -80f), "Type");
        p._txtCardClass = UiBuild.Text(c, "", new Vector2(300f, 70f), new Vector2(60f, -80f), UiTheme.TitleFontSize * 0.8f, alignment: TextAnchor.MiddleLeft, name: "Class");
        p._txtCardRarity = UiBuild.Text(c, "", new Vector2(400f, 60f), new Vector2(0f, -160f), UiTheme.BodyFontSize, name: "Rarity");
        // Three entries with Rare at index 0, whereas the power-up popup's list has four; an index
        // worked out for one list doesn't fit the other.
        p._rarityColors = [Rare, Epic, Legendary];
        p._txtCardDesc = UiBuild.Text(c, "", new Vector2(760f, 160f), new Vector2(0f, -290f), UiTheme.BodyFontSize, UiTheme.TextMuted, name: "Description");
        Continue(c, p);
        return PopupBuilder.Finish(parts);
    }

    public static SceneObject BuildPowerCard()
    {
        var parts = PopupBuilder.Create<UINewPowerCardPopup>(nameof(PopupName.NewPowerUpCardPopup), PanelSize, "New Power-up!");
        var p = parts.Popup;
        var c = parts.Content;
        // The group and the image in it are stored separately: UINewPowerCardPopup switches the
        // group on or off and swaps the sprite on the image.
        var glow = MetaKit.Group("Glow", c, new Vector2(720f, 720f), new Vector2(0f, 250f));
        p._glowEffect = MetaKit.Picture(glow.Transform, "glow_Rare", new Vector2(720f, 720f), Vector2.Zero, "Image");
        p._glowEffectObject = glow;
        p._imgBgRare = MetaKit.Picture(c, "frame_Rare", new Vector2(420f, 520f), new Vector2(0f, 250f), "RarityFrame");
        p._CardItem = CardItem(c, new Vector2(0f, 250f), PowerCardArt);
        p._fxRare = Fx(c, new Vector2(0f, 250f), Rare);
        p._fxEpic = Fx(c, new Vector2(0f, 250f), Epic);
        p._fxLegendary = Fx(c, new Vector2(0f, 250f), Legendary);
        p._txtCardRarity = UiBuild.Text(c, "", new Vector2(400f, 70f), new Vector2(0f, -110f), UiTheme.TitleFontSize * 0.8f, name: "Rarity");
        // The popup indexes this list with the rarity's number minus one, so the order has to
        // follow the enum's values; a reordered list would colour the rarity text wrongly.
        p._listColor = [Common, Rare, Epic, Legendary];
        p._txtCardDesc = UiBuild.Text(c, "", new Vector2(760f, 200f), new Vector2(0f, -270f), UiTheme.BodyFontSize, UiTheme.TextMuted, name: "Description");
        Continue(c, p);
        return PopupBuilder.Finish(parts);
    }

    /// A card widget on its frame and rarity backing, its name along the foot; the count is always one. <paramref name="art"/>, when given, lies under the card's own
    /// picture, so a card with no picture of its own still shows what kind of card it is.
    static UIPipeCardItem CardItem(RectTransform parent, Vector2 position, string? art)
    {
        var root = UiBuild.Rect("Card", parent, CardSize, position);
        var card = root.SceneObject.AddComponent<UIPipeCardItem>();
        MetaKit.Picture(root, "card_frame", CardSize, Vector2.Zero, "Frame");
        // The backing is 284 by 404, which leaves 18 of the frame showing on each side although
        // the backing is drawn over it.
        card._bgRarity = MetaKit.Picture(root, "bg_Rare", CardSize - new Vector2(36f, 36f), Vector2.Zero, "Rarity");
        if (art is not null)
            MetaKit.Picture(root, art, new Vector2(260f, 260f), new Vector2(0f, 30f), "Art");
        card._icon = MetaKit.Picture(root, "unit_Soldier", new Vector2(260f, 260f), new Vector2(0f, 30f), "Icon");
        card._tmpCardName = UiBuild.Text(root, "", new Vector2(280f, 56f), new Vector2(0f, -170f), UiTheme.BodyFontSize, name: "Name");
        return card;
    }

    /// <summary>
    /// Puts a particle component on a small rect and lets MetaFx.Burst configure it, handing on a
    /// null colour as it is. Playing and stopping are left to the popup that holds the result.
    /// </summary>
    static UiParticles Fx(RectTransform parent, Vector2 position, Color? color = null)
    {
        var fx = UiBuild.Rect("Fx", parent, new Vector2(60f, 60f), position).SceneObject.AddComponent<UiParticles>();
        MetaFx.Burst(fx, color);
        return fx;
    }

    /// <summary>
    /// A click goes to the popup's own OnCloseClick. The scene object is returned rather than the
    /// button, so a caller can show or hide the whole thing.
    /// </summary>
    static SceneObject Continue(RectTransform parent, UIPopup popup) =>
        UiBuild.Button(parent, "Continue", UiTheme.Primary, new Vector2(420f, UiTheme.ButtonHeight), new Vector2(0f, -500f), popup.OnCloseClick, name: "BtnContinue").SceneObject;
}
