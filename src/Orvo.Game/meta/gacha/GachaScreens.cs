/*
 * Builds the object trees of the card draw popups in code. Links pairs each popup name with its
 * builder; a builder creates the frame with PopupBuilder.Create, adds pictures, texts and buttons,
 * stores those the popup drives in its public fields, and ends with PopupBuilder.Finish. Prices,
 * balances and card contents are not decided here, so their texts start empty or at 0. The order
 * of the calls matters: siblings added later are drawn over earlier ones, and a field can be
 * passed on once it has been set.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Look;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Gacha;

/// The object trees of the card draw, its drop-rate list and the card reveal.
public static class GachaScreens
{
    /// <summary>
    /// The reveal makes this many cards up front, enough for a draw of ten, and its layout places
    /// them in two rows of five.
    /// </summary>
    const int CardCount = 10;
    static readonly Vector2 CardSize = new(190f, 260f);

    /// <summary>
    /// Passes the builders as delegates, so listing the links builds nothing yet.
    /// </summary>
    public static IEnumerable<UIPopupLink> Links() =>
    [
        new(nameof(PopupName.Gacha), BuildGacha),
        new(nameof(PopupName.GachaInfo), BuildInfo),
        new(nameof(PopupName.RewardGacha), BuildReveal),
    ];

    public static SceneObject BuildGacha()
    {
        var parts = PopupBuilder.Create<UIGachaPopup>(nameof(PopupName.Gacha), new Vector2(1000f, 1500f), "Card Draw");
        var popup = parts.Popup;
        var content = parts.Content;
        // Takes the parent of Content, so the close button belongs to the panel itself and not to
        // the content area.
        ScreenArt.Close((RectTransform)content.Transform.Parent!, popup.OnCloseClick);

        var resources = UiBuild.Rect("Resources", content, new Vector2(860f, 100f), new Vector2(0f, 580f));
        // A CanvasGroup lets the popup fade or block everything under this node through one
        // component; the button block below gets one as well.
        resources.SceneObject.AddComponent<CanvasGroup>();
        popup._grpResourceTabHolder = resources.SceneObject.GetComponent<CanvasGroup>()!;
        popup._txtTickets = Counter(resources, "SummonTicket", new Vector2(-220f, 0f));
        popup._txtGems = Counter(resources, "Gem", new Vector2(220f, 0f));

        // The banner: a fan of card backs over a glow.
        var banner = ScreenArt.CardBox("Banner", content, new Vector2(860f, 620f), new Vector2(0f, 180f), new Color(0.20f, 0.13f, 0.36f));
        ScreenArt.Picture("Glow", banner, new Vector2(620f, 620f), new Vector2(0f, 10f), "glow_Legendary");
        string[] backs = ["back_card_Rare", "back_card_Epic", "back_card_Legendary", "back_card_Epic", "back_card_Rare"];
        for (int i = 0; i < backs.Length; i++)
        {
            // Lays the fan out around the middle card, i = 2. Card 0 lands at x -260, y -12,
            // turned by 24 degrees; card 2 at x 0, y 40, upright; card 4 at x 260, y -12, turned
            // by -24. The outer cards sit lower, which gives the arc.
            var card = ScreenArt.Picture("Card" + i, banner, new Vector2(230f, 300f), new Vector2((i - 2) * 130f, -Math.Abs(i - 2) * 26f + 40f), backs[i]);
            card.Transform.LocalEulerAngles = new Vector3(0f, 0f, (2 - i) * 12f);
        }
        UiBuild.Text(banner, "Hero Banner", new Vector2(800f, 80f), new Vector2(0f, -240f), UiTheme.TitleFontSize, UiTheme.Ribbon, name: "BannerName");
        UiBuild.Button(banner, "i", UiTheme.Secondary, new Vector2(90f, 90f), new Vector2(370f, 250f), popup.OnButtonClickShowInfo, name: "Info");

        // Both pity lines start empty and are kept in fields for the popup to fill.
        popup._txtPityCounterGuaranteeRare = UiBuild.Text(content, "", new Vector2(860f, 60f), new Vector2(0f, -190f), UiTheme.SmallFontSize, name: "PityRare");
        popup._txtPityCounterGuaranteeLegendary = UiBuild.Text(content, "", new Vector2(860f, 60f), new Vector2(0f, -250f), UiTheme.SmallFontSize, name: "PityLegendary");

        var buttons = UiBuild.Rect("Buttons", content, new Vector2(860f, 300f), new Vector2(0f, -470f));
        buttons.SceneObject.AddComponent<CanvasGroup>();
        popup._grpButtonHolder = buttons.SceneObject.GetComponent<CanvasGroup>()!;
        // The out arguments hand back both price faces and their cost texts, so the popup can
        // switch between tickets and Gem without searching the tree.
        popup._btnRoll1 = DrawButton(buttons, "Draw 1", new Vector2(-215f, 0f), popup.OnRoll1Click, UiTheme.Secondary,
            out popup._stgFree, out popup._txtTicketCostSingle, out popup._stgUnfree, out popup._txtCost1);
        popup._btnRoll10 = DrawButton(buttons, "Draw 10", new Vector2(215f, 0f), popup.OnRoll10Click, UiTheme.Gold,
            out popup._stgFree10Roll, out popup._txtTicketCostMulti, out popup._stgUnFree10Roll, out popup._txtCost10);
        UiBuild.Text(buttons, "10% off ten draws", new Vector2(400f, 50f), new Vector2(215f, -130f), 30f, UiTheme.TextMuted, name: "Discount");
        // The banner and the two draw buttons pop in one after the other.
        popup._staggerAnimation = parts.Root.AddComponent<PopupStaggerScaleDynamic>();
        // Refers to the finished buttons, so it has to come after both DrawButton calls; the array
        // order is the order of appearance.
        popup._staggerAnimation._targets = [banner, popup._btnRoll1.RectTransform, popup._btnRoll10.RectTransform];
        return PopupBuilder.Finish(parts);
    }

    /// <summary>
    /// Builds one balance pill and returns its amount text for the popup to update. The icon name
    /// also serves as the object's name.
    /// </summary>
    static Text Counter(RectTransform parent, string icon, Vector2 position)
    {
        var pill = UiBuild.Rect(icon, parent, new Vector2(360f, 84f), position);
        UiBuild.Fill("Back", pill, UiTheme.PanelFace);
        ScreenArt.Picture("Icon", pill, new Vector2(84f, 84f), new Vector2(-150f, 0f), icon);
        return UiBuild.Text(pill, "0", new Vector2(240f, 70f), new Vector2(30f, 0f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleRight, name: "Amount");
    }

    // A draw button with its two price faces: tickets when enough are held, Gem otherwise.
    static Button DrawButton(RectTransform parent, string label, Vector2 position, Action onClick, UiTheme.ButtonColors style,
        out SceneObject ticketFace, out UITextCost ticketCost, out SceneObject gemFace, out UITextCost gemCost)
    {
        var button = UiBuild.Button(parent, label, style, new Vector2(400f, 200f), position, onClick, name: label.Replace(" ", ""));
        var label0 = button.Transform.FindPath("Face/Label");
        // Moves the label up by 40 to free the lower part of the button for the price. The path
        // depends on the child names UiBuild.Button gives; if it finds nothing, the label keeps
        // its place.
        if (label0 is RectTransform labelRect)
            labelRect.AnchoredPosition = new Vector2(0f, 40f);
        // Both faces lie on the same spot, 40 below the centre, so one of them has to be hidden
        // while the other is shown.
        ticketFace = Face(button.Transform, "Tickets", "SummonTicket", out ticketCost);
        gemFace = Face(button.Transform, "Gems", "Gem", out gemCost);
        return button;
    }

    static SceneObject Face(Transform button, string name, string icon, out UITextCost cost)
    {
        var face = UiBuild.Rect(name, button, new Vector2(300f, 70f), new Vector2(0f, -40f));
        UiBuild.Fill("Back", face, new Color(0f, 0f, 0f, 0.25f));
        ScreenArt.Picture("Icon", face, new Vector2(66f, 66f), new Vector2(-90f, 0f), icon);
        var text = UiBuild.Text(face, "0", new Vector2(180f, 64f), new Vector2(40f, 0f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleLeft, name: "Cost");
        // The cost component sits on the text's own object but does not find the text by itself
        // here, so the field is set by hand.
        cost = text.SceneObject.AddComponent<UITextCost>();
        cost._txtCost = text;
        // A price the balance does not cover reads red.
        cost._lstColors = [UiTheme.TextMain, UiTheme.ToastError];
        return face.SceneObject;
    }

    public static SceneObject BuildInfo()
    {
        var parts = PopupBuilder.Create<UIGachaRewardInfoPopup>(nameof(PopupName.GachaInfo), new Vector2(860f, 860f), "Drop Rates");
        var popup = parts.Popup;
        var content = parts.Content;
        (string Frame, Color Color)[] rows =
        [
            ("Legendary", new Color(1f, 0.77f, 0.29f)), ("Epic", new Color(0.75f, 0.48f, 1f)),
            ("Rare", new Color(0.34f, 0.65f, 1f)), ("Common", new Color(0.72f, 0.75f, 0.81f)),
        ];
        // Collects the texts by row index for the assignment to the four fields below, so the row
        // order and the field order must change together. The rows run down from y 250 in steps of
        // 118: 250, 132, 14 and -104.
        var texts = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = ScreenArt.CardBox(rows[i].Frame, content, new Vector2(700f, 100f), new Vector2(0f, 250f - i * 118f));
            ScreenArt.Picture("Frame", row, new Vector2(86f, 86f), new Vector2(-290f, 0f), rows[i].Frame);
            texts[i] = UiBuild.Text(row, rows[i].Frame, new Vector2(540f, 90f), new Vector2(40f, 0f), UiTheme.BodyFontSize, rows[i].Color, TextAnchor.MiddleLeft, "Rate");
        }
        (popup._txtLegendary, popup._txtEpic, popup._txtRare, popup._txtCommon) = (texts[0], texts[1], texts[2], texts[3]);
        UiBuild.Button(content, "OK", UiTheme.Primary, new Vector2(360f, 110f), new Vector2(0f, -290f), popup.OnCloseClick, name: "Ok");
        return PopupBuilder.Finish(parts);
    }

    public static SceneObject BuildReveal()
    {
        var parts = PopupBuilder.Create<UIGachaRewardPopup>(nameof(PopupName.RewardGacha), UiTheme.ReferenceResolution);
        var popup = parts.Popup;
        // Turns off the frame's own ways of closing. Taps reach the popup's OnCloseClick through
        // the cloth and the face-down cards instead.
        parts.Controller.CloseByClickOutside = false;
        parts.Controller.CloseByBackButton = false;
        // No panel: the cards lie on a dark cloth over the whole screen.
        parts.Content.Transform.Parent!.SceneObject.SetActive(false);
        // Content is hidden along with the panel, so everything visible here hangs on the
        // Container instead.
        var stage = parts.Container;
        // Added first, so it lies behind the cards and catches the taps that miss them.
        var cloth = UiBuild.Fill("Cloth", stage, new Color(0.03f, 0.03f, 0.09f, 0.92f), raycast: true);
        cloth.SceneObject.AddComponent<Button>().OnClick.AddListener(popup.OnCloseClick);
        ScreenArt.Picture("Halo", stage, new Vector2(1000f, 1000f), new Vector2(0f, 60f), "glow_Epic").Color = new Color(1f, 1f, 1f, 0.35f);
        UiBuild.Text(stage, "Your cards", new Vector2(900f, 100f), new Vector2(0f, 640f), UiTheme.TitleFontSize, UiTheme.Ribbon, name: "Heading");
        for (int i = 0; i < CardCount; i++)
        {
            // The two lists run in step: entry i of the places belongs to card i. Card 0 goes to x
            // -410, y 200 and card 7 to x 0, y -120. Columns are 205 apart for cards 190 wide,
            // which leaves a gap of 15.
            popup._lstCardItem.Add(Card(stage, i, popup));
            popup._lstCardPlaces.Add(new Vector2((i % 5 - 2) * 205f, i < 5 ? 200f : -120f));
        }
        popup._tmpTapContinue = UiBuild.Text(stage, "", new Vector2(900f, 80f), new Vector2(0f, -560f), UiTheme.BodyFontSize, UiTheme.TextMuted, name: "TapHint");
        return PopupBuilder.Finish(parts);
    }

    /// <summary>
    /// Nests the card in layers: the root travels to its place, Flying inside it scales, turns and
    /// shakes, and Back and Front take turns inside that. The glow and the "new" tag hang on the
    /// root, so the flip does not squeeze them.
    /// </summary>
    static UIGachaCardItem Card(RectTransform parent, int index, UIGachaRewardPopup popup)
    {
        var root = UiBuild.Rect("Card" + index, parent, CardSize);
        var card = root.SceneObject.AddComponent<UIGachaCardItem>();
        // Added first to lie behind the card; at 1.7 times the size, 323 by 442, it shows around
        // the edges.
        card._bgGlow = ScreenArt.Picture("Glow", root, CardSize * 1.7f, default, "glow_Rare");
        var flying = UiBuild.Rect("Flying", root, CardSize);
        card._transFlying = flying;
        var back = UiBuild.Rect("Back", flying, CardSize);
        card._back = back.SceneObject;
        card._cardBack = ScreenArt.Picture("Art", back, CardSize, default, "card_back_plain");
        // Stretches the art to the full card, as keeping its aspect could leave bare strips when
        // the picture is not shaped 190 by 260.
        card._cardBack.PreserveAspect = false;
        var front = UiBuild.Rect("Front", flying, CardSize);
        card._front = front.SceneObject;
        var face = ScreenArt.Picture("Face", front, CardSize, default, "card_front");
        face.PreserveAspect = false;
        card._imgFrame = ScreenArt.Picture("Frame", front, new Vector2(140f, 140f), new Vector2(0f, 30f), "Common");
        card._imgIcon = ScreenArt.Picture("Icon", front, new Vector2(120f, 120f), new Vector2(0f, 30f), "Sword");
        card._txtName = UiBuild.Text(front, "", new Vector2(170f, 44f), new Vector2(0f, -68f), 22f, UiTheme.TextDark, name: "Name");
        card._txtQuantity = UiBuild.Text(front, "", new Vector2(180f, 44f), new Vector2(0f, -104f), 30f, new Color(0.55f, 0.25f, 0.05f), name: "Quantity");
        // The flash sits on the front: it is white while the back shows and fades once the front turns up.
        card._whiteOverlay = UiBuild.Image("Flash", front, CardSize - new Vector2(20f, 10f), new Color(1f, 1f, 1f, 0f));
        var tag = UiBuild.Rect("New", root, new Vector2(110f, 50f), new Vector2(55f, 120f));
        ScreenArt.Picture("Back", tag, new Vector2(110f, 110f), default, "tag_Mythical");
        UiBuild.Text(tag, "new", new Vector2(110f, 50f), fontSize: 30f, name: "Label");
        card._newTag = tag.SceneObject;
        card._popup = popup;
        // A fully transparent image gives the button an area to take taps. It sits on the root, so
        // that area keeps its full width while the card spins.
        var hit = root.SceneObject.AddComponent<Engine.UI.Graphics.Image>();
        hit.Color = new Color(1f, 1f, 1f, 0f);
        root.SceneObject.AddComponent<Button>().OnClick.AddListener(card.OnClick);
        // Stays inactive until PlayFlyingAnim switches it on, so a single draw shows no trace of
        // the other nine cards.
        root.SceneObject.SetActive(false);
        return card;
    }
}
