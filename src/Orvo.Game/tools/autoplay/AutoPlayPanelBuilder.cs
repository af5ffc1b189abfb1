using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tools.AutoPlay;

/// The auto-play panel of a battle scene: on its own canvas at the top right, under the pause button and beside
/// the top source, where neither the board and its sources at any grid size nor the battlefield (its carrier
/// pipe, the hero, the enemies) ever are, in the prepare phase and in a wave alike: the switch button with its
/// status and a settings button; the drawer below holds the delay, the two switches and the game speed.
public static class AutoPlayPanelBuilder
{
    public const float Width = 420f;
    public const float RowHeight = 96f;
    /// The panel's upper edge below the screen's top: under the HUD's top row.
    public const float TopOffset = 170f;
    /// The panel's right edge from the screen's.
    public const float RightMargin = 20f;

    public static UIAutoPlayPanel Build()
    {
        var canvasObj = SceneObject.CreateWith<RectTransform>("AutoPlayCanvas");
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortingOrder = 20;
        var scaler = canvasObj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = UiTheme.ReferenceResolution;
        scaler.MatchWidthOrHeight = 1f;
        canvasObj.AddComponent<GraphicRaycaster>();
        var root = UiBuild.Rect("AutoPlayPanel", canvasObj.Transform, new Vector2(Width, RowHeight), new Vector2(-RightMargin, -TopOffset), anchor: new Vector2(1f, 1f), pivot: new Vector2(1f, 1f));
        var panel = root.SceneObject.AddComponent<UIAutoPlayPanel>();

        var main = UiBuild.Button(root, "AUTO: OFF", UiTheme.Secondary, new Vector2(Width - 134f, RowHeight), new Vector2(-67f, 0f), panel.OnBtnAutoPlayClick, name: "BtnAutoPlay");
        panel._imgAutoPlayBg = main.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).Find(i => i.Name == "Face")!;
        panel._txtAutoPlayStatus = main.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Find(t => t.Name == "Label");
        if (panel._txtAutoPlayStatus is not null)
            panel._txtAutoPlayStatus.FontSize = UiTheme.SmallFontSize;
        var settings = UiBuild.Button(root, "SET", UiTheme.Gold, new Vector2(120f, RowHeight), new Vector2(Width / 2f - 60f, 0f), panel.OnBtnSettingsClick, name: "BtnSettings");
        if (settings.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Find(t => t.Name == "Label") is { } label)
            label.FontSize = UiTheme.SmallFontSize;

        var drawer = UiBuild.Rect("Settings", root, new Vector2(Width, 5 * RowHeight + 40f), new Vector2(0f, -14f), anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 1f));
        UiBuild.Fill("Edge", drawer, UiTheme.PanelEdge, raycast: true);
        UiBuild.Fill("Face", drawer, UiTheme.PanelFace, 4f);
        panel._objSettingsPanel = drawer.SceneObject;
        float y = drawer.SizeDelta.Y / 2f - 20f - RowHeight / 2f;
        panel._txtActionDelay = Caption(drawer, "Delay Action: 0.5s", y);
        panel._sliderActionDelay = MakeSlider(drawer, "DelaySlider", y - RowHeight * 0.55f);
        y -= RowHeight * 1.3f;
        panel._toggleAutoStartBattle = MakeSwitch(drawer, "Auto start", y);
        y -= RowHeight;
        panel._togglePrioritizeMerge = MakeSwitch(drawer, "Merge first", y);
        y -= RowHeight;
        panel._txtGameSpeed = Caption(drawer, "Game speed: 1.0x", y);
        panel._sliderGameSpeed = MakeSlider(drawer, "SpeedSlider", y - RowHeight * 0.55f);
        return panel;
    }

    static Text Caption(RectTransform parent, string value, float y) =>
        UiBuild.Text(parent, value, new Vector2(Width - 40f, 56f), new Vector2(0f, y + 10f), UiTheme.SmallFontSize, UiTheme.TextMain, TextAnchor.MiddleLeft, "Caption");

    static Slider MakeSlider(RectTransform parent, string name, float y)
    {
        var track = UiBuild.Image(name, parent, new Vector2(Width - 60f, 24f), UiTheme.PanelInset, new Vector2(0f, y + 14f), raycast: true);
        var fill = UiBuild.Stretch("Fill", track.RectTransform);
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Color = UiTheme.Secondary.Face;
        fillImage.RaycastTarget = false;
        var area = UiBuild.Stretch("HandleArea", track.RectTransform);
        var handle = UiBuild.Image("Handle", area, new Vector2(40f, 52f), UiTheme.Ribbon);
        handle.RectTransform.AnchorMin = new Vector2(0f, 0f);
        handle.RectTransform.AnchorMax = new Vector2(0f, 1f);
        handle.RectTransform.SizeDelta = new Vector2(40f, 28f);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    // A caption and a track whose knob sits right when on, so the switch reads without colour.
    static Toggle MakeSwitch(RectTransform parent, string caption, float y)
    {
        UiBuild.Text(parent, caption, new Vector2(Width - 180f, 70f), new Vector2(-60f, y), UiTheme.SmallFontSize, UiTheme.TextMain, TextAnchor.MiddleLeft, caption);
        var track = UiBuild.Image(caption + "Switch", parent, new Vector2(110f, 54f), UiTheme.PanelInset, new Vector2(Width / 2f - 80f, y), raycast: true);
        var knob = UiBuild.Image("Knob", track.RectTransform, new Vector2(46f, 46f), UiTheme.Primary.Face);
        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.OnValueChanged.AddListener(on => Place(knob, on));
        toggle.SetIsOnWithoutNotify(true);
        Place(knob, true);
        return toggle;
    }

    static void Place(Image knob, bool on)
    {
        knob.RectTransform.AnchoredPosition = new Vector2(on ? 28f : -28f, 0f);
        knob.Color = on ? UiTheme.Primary.Face : UiTheme.TextMuted;
    }
}
