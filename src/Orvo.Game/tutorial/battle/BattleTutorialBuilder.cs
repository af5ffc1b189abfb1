using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Tutorial.Battle;

/// Builds the battle scene's tutorial layer over the HUD: the drag hand and its goal marker, and one pointer
/// with its own button for each tap lesson, and the director that plays the first two stages' lessons.
public static class BattleTutorialBuilder
{
    public const int SortingOrder = 150;

    static readonly Color Clear = new(1f, 1f, 1f, 0f);
    static readonly Color Goal = new(1f, 0.86f, 0.3f);
    static readonly Color LabelEdge = new(0.02f, 0.04f, 0.12f);

    // The shop's buttons sit just under the slots' price tags: their labels go in the strip between the two.
    const float ShopButtonLabelRise = 92f;

    public static GamePlayTutorial Build()
    {
        var root = SceneObject.CreateWith<RectTransform>("BattleTutorial");
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>().ReferenceResolution = UiTheme.ReferenceResolution;
        root.AddComponent<GraphicRaycaster>();
        root.AddComponent<LessonGivesWayToDialogs>();
        var rt = (RectTransform)root.Transform;

        var director = root.AddComponent<GamePlayTutorial>();
        director._lstTutorialData = BattleTutorialScript.Entries();
        director._dragTutorial = Drag(rt);
        director._rotateTutorial = Pointer<UIRotateTutorial>(rt, "RotateTutorial", new Vector2(200f, 200f), "Tap to turn it", (p, b) => b.OnClick.AddListener(p.OnBtnRotateClick));
        director._pipeRotateTutorial = Pointer<PipeRotateTutorial>(rt, "PipeRotateTutorial", new Vector2(180f, 180f), "Tap to turn the pipe", (p, b) => b.OnClick.AddListener(p.OnBtnRotateClick));
        director._startBattleTutorial = Pointer<StartBattleTutorial>(rt, "StartBattleTutorial", new Vector2(360f, 116f), "Start the battle!", (p, b) => b.OnClick.AddListener(p.OnBtnStartBattleClick), ShopButtonLabelRise);
        director._rerollTapTutorial = Pointer<RerollTapTutorial>(rt, "RerollTutorial", new Vector2(300f, 116f), "New offers", (p, b) => b.OnClick.AddListener(p.OnBtnRerollClick), ShopButtonLabelRise);
        director._pipeRotateTutorial.SceneObject.SetActive(false);
        root.SetActive(true);
        return director;
    }

    static DragTutorial Drag(RectTransform parent)
    {
        var obj = UiBuild.Stretch("DragTutorial", parent).SceneObject;
        var drag = obj.AddComponent<DragTutorial>();
        var content = UiBuild.Stretch("Content", obj.Transform);
        drag._objContent = content.SceneObject;
        var goal = MenuArt.Picture(content, "tut_ring", new Vector2(190f, 190f), tint: Goal, name: "Goal");
        goal.RaycastTarget = false;
        var pulse = goal.SceneObject.AddComponent<UIScaleLoopEffect>();
        pulse.targetScale = new Vector3(1.15f, 1.15f, 1f);
        drag._goalLabel = MenuArt.Label(goal.RectTransform, "Drop here", new Vector2(400f, 60f), new Vector2(0f, 130f), UiTheme.SmallFontSize, outline: LabelEdge).RectTransform;
        drag._goalRect = goal.RectTransform;
        var hand = UiBuild.Rect("Hand", content, new Vector2(20f, 20f));
        Finger(hand);
        drag._handRect = hand;
        return drag;
    }

    /// A pointer over the control of a tap lesson: a clear button of that size under a pressing hand, its label
    /// <paramref name="labelRise"/> above the control's centre (by default clear of the ring).
    static T Pointer<T>(RectTransform parent, string name, Vector2 size, string label, Action<T, Button> bind, float? labelRise = null) where T : Component, new()
    {
        var obj = UiBuild.Stretch(name, parent).SceneObject;
        var presenter = obj.AddComponent<T>();
        var content = UiBuild.Rect("Content", obj.Transform, size);
        var hit = content.SceneObject.AddComponent<Image>();
        hit.Color = Clear;
        hit.RaycastTarget = true;
        var button = content.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        bind(presenter, button);
        MenuArt.Picture(content, "tut_ring", new Vector2(size.Y + 50f, size.Y + 50f), name: "Ring").RaycastTarget = false;
        MenuArt.Label(content, label, new Vector2(500f, 60f), new Vector2(0f, labelRise ?? size.Y / 2f + 60f), UiTheme.SmallFontSize, outline: LabelEdge);
        var press = Finger(content).SceneObject.AddComponent<UIScaleLoopEffect>();
        press.targetScale = new Vector3(0.88f, 0.88f, 1f);
        press.time = 0.45f;
        switch (presenter)
        {
            case ShopButtonTutorial shop:
                shop._transContent = content;
                break;
            case UIRotateTutorial rotate:
                rotate._transContent = content;
                break;
            case PipeRotateTutorial pipe:
                pipe._transContent = content;
                break;
        }
        return presenter;
    }

    // The fingertip, not the picture's centre, sits on the point.
    static Image Finger(RectTransform parent)
    {
        var finger = MenuArt.Picture(parent, "tut_hand", new Vector2(120f, 150f), new Vector2(22f, -69f), name: "Finger");
        finger.RaycastTarget = false;
        return finger;
    }
}
