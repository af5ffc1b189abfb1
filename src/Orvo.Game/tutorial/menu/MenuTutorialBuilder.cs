using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Tutorial.Engine;
using Orvo.Game.Tutorial.Engine.Dialogue;
using Orvo.Game.UI;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Tutorial.Menu;

/// Builds the main menu's tutorial layer over every screen: the overlay, one step per row of
/// <see cref="MenuTutorialSteps"/> with its own button over the real control, the tip bubble, the hand and the
/// skip button, and the manager that plays them.
public static class MenuTutorialBuilder
{
    public const int SortingOrder = 150;

    static readonly Color OverlayColor = new(0.01f, 0.02f, 0.06f, 0f);
    static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// What a row's binding is given: the step's own button and the step it advances.
    public sealed class StepButton(Button button, TutorialStep step)
    {
        public Button Button { get; } = button;

        public TutorialStep Step { get; } = step;

        /// Adds the tutorial button <typeparamref name="T"/> to the step and presses its handler on a click.
        public void Press<T>(Func<T, Action> handler) where T : TutorialButton, new()
        {
            var tut = Button.SceneObject.AddComponent<T>();
            tut._tutorialStep = Step;
            var action = handler(tut);
            Button.OnClick.AddListener(() => action());
        }
    }

    /// The presenters every step of the layer shares, for the rows that add settings of their own.
    public sealed record Layer(TutorialDialogue Dialogue, CanvasGroup DialogueGroup, TutorialSkip Skip);

    public static TutorialManager Build(TabBarGlobalManager tabs)
    {
        var root = SceneObject.CreateWith<RectTransform>("Tutorial");
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>().ReferenceResolution = UiTheme.ReferenceResolution;
        root.AddComponent<GraphicRaycaster>();
        var rt = (RectTransform)root.Transform;

        var overlay = UiBuild.Fill("Overlay", rt, OverlayColor, raycast: true);
        overlay.SceneObject.AddComponent<TutorialOverlay>()._imgOverlay = overlay;
        FocusMask(rt);

        // Containers first, so the draw order is overlay, mask, step buttons, dialogue, skip, tip, hand.
        var steps = UiBuild.Stretch("Steps", rt);
        var dialogue = MenuTutorialDialogue.Build(rt);
        var skipLayer = UiBuild.Stretch("SkipLayer", rt);
        var manager = root.AddComponent<TutorialManager>();
        manager.Skip = Skip(skipLayer);
        var layer = new Layer(dialogue, dialogue.SceneObject.GetComponent<CanvasGroup>()!, manager.Skip);
        var group = steps.SceneObject.AddComponent<VxToggleGroup>();
        foreach (var row in MenuTutorialSteps.Rows)
            manager.ListSteps.Add(Step(steps, group, row, tabs, layer));

        Tip(rt);
        Hand(rt);
        root.SetActive(true);
        return manager;
    }

    static TutorialStep Step(RectTransform parent, VxToggleGroup group, MenuTutorialSteps.Row row, TabBarGlobalManager tabs, Layer layer)
    {
        var obj = UiBuild.Stretch(row.Id.ToString(), parent).SceneObject;
        obj.SetActive(false);
        var toggle = obj.AddComponent<VxToggle>();
        toggle.group = group;
        var step = obj.AddComponent<MenuTutorialStep>();
        step._step = row.Id.ToString();
        step._nextStep = row.Next?.ToString() ?? "";
        step._vxToggle = toggle;

        bool last = row.Next is null;
        var overlaySetting = obj.AddComponent<TutorialOverlaySetting>();
        overlaySetting._hideWhenNextStep = last;
        List<TutorialStepSetting> settings = [overlaySetting];
        RectTransform? target = null;
        if (row.Target is { } resolve)
        {
            // The step's own button lies over the real control; the dark overlay under it takes every other tap.
            target = UiBuild.Rect("Target", obj.Transform, new Vector2(200f, 200f));
            var follow = target.SceneObject.AddComponent<TutorialTarget>();
            follow.Resolve = () => resolve(tabs);
            follow._tipPoint = UiBuild.Rect("TipPoint", obj.Transform, new Vector2(10f, 10f));
            follow._tipOffset = row.TipOffset;
            step._target = follow;
            var hit = target.SceneObject.AddComponent<Image>();
            hit.Color = Clear;
            hit.RaycastTarget = true;
            var button = target.SceneObject.AddComponent<Button>();
            button.TargetGraphic = hit;
            row.Bind?.Invoke(new StepButton(button, step));
            var once = obj.AddComponent<TutorialButtonSetting>();
            once._step = step;
            once._btn = button;

            var touch = obj.AddComponent<TutorialHandTouchSetting>();
            touch._rTransPoint = target;
            settings.Add(touch);
            if (row.Tip.Length > 0)
            {
                var tip = obj.AddComponent<TutorialTipSetting>();
                tip._rTransPoint = follow._tipPoint;
                tip._message = row.Tip;
                settings.Add(tip);
            }
        }
        row.With?.Invoke(new MenuStepParts(step, target, settings, layer));
        step._listSettings = settings;
        return step;
    }

    // The mask's opening is a small part of a picture many screens wide, so wherever the opening goes the dark
    // part still covers the screen.
    const float FocusSize = 6600f;

    static void FocusMask(RectTransform parent)
    {
        var holder = UiBuild.Rect("FocusMask", parent, new Vector2(FocusSize, FocusSize));
        var group = holder.SceneObject.AddComponent<VxToggleGroup>();
        var mask = holder.SceneObject.AddComponent<UIFocusMaskController>();
        mask._rTrans = holder;
        foreach (var shape in new[] { "tut_focus_circle", "tut_focus_rect" })
        {
            var picture = MenuArt.Picture(holder, shape, new Vector2(FocusSize, FocusSize), name: shape);
            picture.RaycastTarget = false;
            var toggle = picture.SceneObject.AddComponent<VxToggle>();
            toggle.group = group;
            mask._lstTglShapes.Add(toggle);
        }
    }

    static void Tip(RectTransform parent)
    {
        var bubble = MenuArt.Picture(parent, "ui_panel", new Vector2(760f, 190f), name: "Tip");
        bubble.RaycastTarget = false;
        var tip = bubble.SceneObject.AddComponent<TutorialTip>();
        tip._rTrans = bubble.RectTransform;
        tip._canvasGroup = bubble.SceneObject.AddComponent<CanvasGroup>();
        tip._canvasGroup.BlocksRaycasts = false;
        tip._txtTip = MenuArt.Label(bubble.RectTransform, "", new Vector2(680f, 150f), Vector2.Zero, UiTheme.BodyFontSize, outline: new Color(0.02f, 0.04f, 0.12f));
    }

    static void Hand(RectTransform parent)
    {
        var hand = UiBuild.Rect("Hand", parent, new Vector2(20f, 20f));
        var ring = MenuArt.Picture(hand, "tut_ring", new Vector2(170f, 170f), name: "Ring");
        ring.RaycastTarget = false;
        // The fingertip, not the picture's centre, sits on the point.
        var picture = MenuArt.Picture(hand, "tut_hand", new Vector2(120f, 150f), new Vector2(22f, -69f), name: "Finger");
        picture.RaycastTarget = false;
        var press = picture.SceneObject.AddComponent<UIScaleLoopEffect>();
        press.targetScale = new Vector3(0.88f, 0.88f, 1f);
        press.time = 0.45f;
        var presenter = hand.SceneObject.AddComponent<TutorialHand>();
        presenter._rTrans = hand;
        presenter._lstObjCircles.Add(ring.SceneObject);
        presenter._animator = press;
    }

    static TutorialSkip Skip(RectTransform parent)
    {
        var button = MenuArt.Button(parent, "Skip", UiTheme.Secondary, new Vector2(260f, 100f), name: "Skip");
        var skip = button.SceneObject.AddComponent<TutorialSkip>();
        skip._rTrans = (RectTransform)button.Transform;
        button.OnClick.AddListener(skip.OnButtonClick);
        return skip;
    }
}
