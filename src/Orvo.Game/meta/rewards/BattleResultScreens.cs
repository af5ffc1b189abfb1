/*
 * Builds the defeat dialog from code: a reward row, a summary text and two buttons, wired to the
 * fields and click handlers of UILosePopup. LoseLink only hands over the builder; the objects come
 * into being when the link's builder is invoked.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Rewards;

/// The loss screen of the battle scene.
public static class BattleResultScreens
{
    static readonly Vector2 PanelSize = new(820f, 620f);
    static readonly Vector2 RewardSlot = new(150f, 150f);

    public static UIPopupLink LoseLink() => new(nameof(PopupName.BattleLose), BuildLose);

    static SceneObject BuildLose()
    {
        var parts = PopupBuilder.Create<UILosePopup>(nameof(PopupName.BattleLose), PanelSize, "Defeat");
        // Home or Replay leave the lost battle; a tap beside the dialog must not hide it and strand the player.
        parts.Controller.CloseByClickOutside = false;
        var popup = parts.Popup;
        var row = MenuBars.Row(parts.Content, new Vector2(700f, 180f), new Vector2(0f, 20f), "Rewards");
        // The row starts with one item widget, sized by RewardSlot.
        row._lstAllItems.Add(VelkorItemArt.Item(row.Transform, RewardSlot).SceneObject);
        popup._lstItemGen = row;
        // The text starts empty and is handed to the popup through _txtSummary.
        popup._txtSummary = UiBuild.Text(parts.Content, "", new Vector2(700f, 110f), new Vector2(0f, 185f));
        UiBuild.Button(parts.Content, "Replay", UiTheme.Primary, new Vector2(300f, UiTheme.ButtonHeight), new Vector2(-170f, -170f), popup.OnReplayClick, name: "Replay");
        // Home runs the popup's close handler. The button centres are 340 apart and each button is
        // 300 wide, which leaves a gap of 40.
        UiBuild.Button(parts.Content, "Home", UiTheme.Danger, new Vector2(300f, UiTheme.ButtonHeight), new Vector2(170f, -170f), popup.OnCloseClick, name: "Home");
        return PopupBuilder.Finish(parts);
    }
}
