/*
 * Builds the stage info popup's widgets and hands them to UIStageInfoPopup through its fields.
 * Link pairs the popup's name with Build, which starts from the shared dialog shell, adds the
 * content and ends with PopupBuilder.Finish. The texts and switches set here are only starting
 * values, as the popup's Setup fills them in for the stage being shown.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Map;

/// Builds the stage info popup.
public static class StageInfoScreen
{
    public static UIPopupLink Link() => new(nameof(PopupName.StageInfo), Build);

    static SceneObject Build()
    {
        var parts = MenuScreen.Dialog<UIStageInfoPopup>(nameof(PopupName.StageInfo), new Vector2(940f, 1100f), "Stage");
        var popup = parts.Popup;
        var content = parts.Content;
        // Title, its label and the close button belong to the dialog shell around the content and
        // are found by name. If the shell renames one, the matching field silently becomes null.
        var frame = (Engine.Objects.Transform)parts.Content.Parent!;
        popup._title = frame.Find("Title")?.SceneObject.GetComponent<Engine.UI.Graphics.Image>()!;
        popup._tmpStageNumber = frame.Find("Title")?.Find("Label")?.SceneObject.GetComponent<Engine.UI.Typography.Text>()!;
        // One ribbon serves all three modes, so only the tags and the horn tell them apart.
        popup._spriteNormal = popup._spriteEasy = popup._spriteHard = MenuArt.Sprite("ui_ribbon");
        popup._tmpStageName = MenuArt.Label(content, "", new Vector2(760f, 100f), new Vector2(0f, 380f), 64f, outline: new Color(0.05f, 0.08f, 0.2f));
        popup._hornObject = MenuArt.Picture(content, "horn", new Vector2(90f, 90f), new Vector2(-360f, 380f), name: "Horn").SceneObject;
        // Both tags share one spot, which works because Setup shows at most one of them.
        popup._ezTag = MenuArt.Tag(content, "tag_easy", "EASY", new Vector2(150f, 56f), new Vector2(0f, 300f), 32f);
        popup._hardTag = MenuArt.Tag(content, "tag_hard", "HARD", new Vector2(150f, 56f), new Vector2(0f, 300f), 32f);
        MenuArt.Label(content, "Enemies", new Vector2(700f, 60f), new Vector2(0f, 220f), UiTheme.SmallFontSize, UiTheme.TextMuted);
        var enemies = MenuBars.Row(content, new Vector2(760f, 170f), new Vector2(0f, 110f), "Enemies");
        var enemy = MenuArt.Picture(enemies.Transform, "ui_frame", new Vector2(150f, 150f), tint: new Color(0.55f, 0.25f, 0.25f), name: "Enemy");
        var enemyItem = enemy.SceneObject.AddComponent<UIStageInfoEnemyItem>();
        enemyItem._imgEnemy = MenuArt.Picture(enemy.RectTransform, "icon_Normal1", new Vector2(120f, 120f), name: "Icon");
        // The row starts with this one item; the popup asks the generator for one
        // UIStageInfoEnemyItem per enemy.
        enemies._lstAllItems.Add(enemy.SceneObject);
        popup._listItemGen = enemies;
        MenuArt.Label(content, "First clear reward", new Vector2(700f, 60f), new Vector2(0f, -20f), UiTheme.SmallFontSize, UiTheme.TextMuted);
        popup._firstRewardItem = VelkorItemArt.Item(content, new Vector2(170f, 170f), new Vector2(0f, -140f), "FirstReward");
        popup._btnPlay = MenuArt.Button(content, "Play", UiTheme.Primary, new Vector2(480f, 150f), new Vector2(0f, -350f), popup.OnBtnStartClick, "icon_play", "Play").SceneObject;
        popup._btnClose = frame.Find("Close")?.SceneObject!;
        var stagger = parts.Root.AddComponent<PopupStaggerScaleDynamic>();
        // Only the fixed widgets are listed here. The enemy items depend on the stage, so the
        // popup's Setup adds them to the stagger itself.
        stagger._targets.Add(popup._firstRewardItem.Transform as Engine.UI.Rects.RectTransform);
        stagger._targets.Add(popup._btnPlay.Transform as Engine.UI.Rects.RectTransform);
        popup._popupStaggerScaleDynamic = stagger;
        return PopupBuilder.Finish(parts);
    }
}
