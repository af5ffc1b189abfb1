/*
 * Builds a sample reward popup in code and sets its subtitle whenever it is shown. Link pairs the
 * popup's name with Build for the popup database; Build gets the frame from PopupBuilder, adds the
 * subtitle, a cell for each reward and the claim button, then hands the parts to Finish. The
 * rewards are display text only, and Claim is wired to the popup's close handler.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.UI.Screens.Demo;

/// A sample reward screen: a title ribbon, three reward cells and a claim button.
public sealed class DemoRewardPopup : UIPopup
{
    static readonly Vector2 PanelSize = new(900f, 1040f);
    static readonly (string Glyph, string Name, string Amount, UiTheme.ButtonColors Style)[] Rewards =
    [
        ("$", "Coins", "+1,200", UiTheme.Gold),
        ("*", "Gems", "+40", UiTheme.Secondary),
        ("+", "Shards", "+5", UiTheme.Primary),
    ];

    public Text? _txtSubtitle;

    public static UIPopupLink Link() => new(nameof(PopupName.DemoReward), Build);

    public static SceneObject Build()
    {
        var parts = PopupBuilder.Create<DemoRewardPopup>(nameof(PopupName.DemoReward), PanelSize, "Daily Reward");
        var content = parts.Content;
        // Left empty here and kept on the popup, since OnShowing writes the text at each show.
        parts.Popup._txtSubtitle = UiBuild.Text(content, "", new Vector2(780f, 110f), new Vector2(0f, 335f), UiTheme.SmallFontSize, UiTheme.TextMuted, name: "Subtitle");
        for (int i = 0; i < Rewards.Length; i++)
            Cell(content, i);
        UiBuild.Button(content, "Claim", UiTheme.Primary, new Vector2(520f, UiTheme.ButtonHeight), new Vector2(0f, -360f), parts.Popup.OnCloseClick, icon: "v", name: "Claim");
        return PopupBuilder.Finish(parts);
    }

    static void Cell(RectTransform content, int index)
    {
        var (glyph, name, amount, style) = Rewards[index];
        // Rows step down by 175 and are 150 high, which leaves gaps of 25: the three sit at Y 180,
        // 5 and -170. A fourth would land at -345 and cover the claim button at -360, so adding a
        // reward means changing the layout too.
        var cell = UiBuild.Rect("Reward" + index, content, new Vector2(760f, 150f), new Vector2(0f, 180f - index * 175f));
        UiBuild.Fill("Back", cell, new Engine.Rendering.Color(1f, 1f, 1f, 0.06f));
        // The 116 square in the edge colour behind the 100 square face leaves a rim of 8 on each
        // side.
        var chip = UiBuild.Image("Icon", cell, new Vector2(116f, 116f), style.Edge, new Vector2(-300f, 0f));
        UiBuild.Image("Face", chip.RectTransform, new Vector2(100f, 100f), style.Face);
        UiBuild.Text(chip.RectTransform, glyph, new Vector2(100f, 100f), fontSize: 64f, color: style.Label, name: "Glyph");
        UiBuild.Text(cell, name, new Vector2(360f, 100f), new Vector2(-40f, 0f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleLeft, name: "Name");
        UiBuild.Text(cell, amount, new Vector2(220f, 100f), new Vector2(250f, 0f), UiTheme.BodyFontSize, UiTheme.Ribbon, TextAnchor.MiddleRight, "Amount");
    }

    protected override void OnShowing()
    {
        base.OnShowing();
        // A show parameter that is null or not a string falls back to the default line.
        if (_txtSubtitle is not null)
            _txtSubtitle.Value = Parameter as string ?? "Come back tomorrow for more!";
    }
}
