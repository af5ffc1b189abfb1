/*
 * Builds one canvas with a column of demo widgets, created from top to bottom because the layout
 * group places them in that order. Rect creates and anchors each element, and the other helpers
 * add components to what it returns. The slider and the toggle drive the two fill images through
 * listeners, while the click counter lives in a local variable shared by the button callbacks. The
 * list at the bottom takes its rows from a template registered with the host, which has to be
 * there before the list is initialised.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Lists;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using UiImage = Orvo.Engine.UI.Graphics.Image;
using UiText = Orvo.Engine.UI.Typography.Text;

namespace Orvo.Game.Tools.Gallery;

/// The gallery's UI panel: an overlay canvas down the right side with rich and outlined text, buttons, a slider driving
/// filled images, a toggle, the example skeleton and a sparkle effect drawn in the canvas, and a virtualised list
/// of a thousand rows.
public static class GalleryUiPanel
{
    /// <summary>
    /// Key under which the row is registered and later asked for by the list; both sides have to
    /// use this constant.
    /// </summary>
    public const string RowTemplate = "GalleryUiRow";

    static readonly Color Panel = new(0.12f, 0.15f, 0.23f, 0.94f);
    static readonly Color Control = new(0.26f, 0.36f, 0.56f);
    static readonly Color Accent = new(1f, 0.76f, 0.23f);

    /// Builds the panel into the scene being built; returns its canvas.
    public static Canvas Build()
    {
        var library = GameHost.Current.GetService<SpriteLibrary>();
        var panelSprite = library.FindSprite("panel");
        var circle = library.FindSprite("circle");

        var canvasObj = SceneObject.CreateWith<RectTransform>("UiPanelCanvas");
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        // A match of 1 scales the canvas by screen height alone, so the panel keeps its proportion
        // to the height on wide and narrow windows.
        canvasObj.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        canvasObj.AddComponent<GraphicRaycaster>();

        // Anchored to the right edge over the full height: 420 wide, 40 shorter than the canvas
        // and moved 20 to the left, which leaves a gap of 20 at the top, right and bottom.
        var panel = Rect("Panel", canvasObj.Transform, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(420f, -40f), new Vector2(-20f, 0f));
        var bg = panel.SceneObject.AddComponent<UiImage>();
        bg.Sprite = panelSprite;
        // The pattern is false for a null sprite as well as for one without a border, so slicing
        // is chosen only when there is a border to slice.
        bg.Type = panelSprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        bg.Color = Panel;
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(20, 20, 24, 20);
        column.Spacing = 16;
        // The column sets the width of its children, 420 - 20 - 20 = 380, which is why the rows
        // below are created with a width of 0.
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;

        Label(panel, "UI toolkit", 44, 56).Alignment = TextAnchor.MiddleCenter;
        var rich = Label(panel, "Rich <color=#FFC23B>gold</color>, <b>bold</b>, <i>italic</i>, <b><i>both</i></b> and <size=40>big</size> text wraps inside its rectangle.", 26, 110);
        // Label makes its text bold, so the style is set back here; otherwise the bold tag would
        // not stand out from the rest of the sentence.
        rich.FontStyle = FontStyle.Normal;
        var outlined = Label(panel, "Outlined <i>title</i>", 30, 44);
        outlined.Alignment = TextAnchor.MiddleCenter;
        outlined.Color = Accent;
        var edge = outlined.SceneObject.AddComponent<Outline>();
        edge.EffectColor = new Color(0.35f, 0.12f, 0.02f);
        edge.Thickness = 4f;

        var counter = Label(panel, "Clicks: 0", 28, 36);
        var row = Rect("Buttons", panel, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0, 72), Vector2.Zero);
        var buttons = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        buttons.Spacing = 12;
        // The group sizes both buttons, so the width of 100 from MakeButton does not last: each
        // gets (380 - 12) / 2 = 184.
        buttons.ChildControlWidth = buttons.ChildControlHeight = true;
        buttons.ChildForceExpandWidth = buttons.ChildForceExpandHeight = true;
        // Both callbacks capture this one variable, so it outlives Build and Reset clears the very
        // count that Add raises.
        int clicks = 0;
        MakeButton(row, "Add", panelSprite, () => counter.Value = "Clicks: " + ++clicks);
        // The assignment is also the value shown, so the count and its text go to 0 together.
        MakeButton(row, "Reset", panelSprite, () => counter.Value = "Clicks: " + (clicks = 0));

        var bars = Rect("Fills", panel, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0, 110), Vector2.Zero);
        // The bar spans 0 to 0.6 of the row, 228 of 380, so its own width stays 0; the dial is a
        // fixed 100 square centred at 0.8, from 254 to 354.
        var horizontal = Fill(bars, "Bar", null, FillMethod.Horizontal, new Vector2(0f, 0.5f), new Vector2(0.6f, 0.5f), new Vector2(0f, 36f));
        var radial = Fill(bars, "Dial", circle, FillMethod.Radial360, new Vector2(0.8f, 0.5f), new Vector2(0.8f, 0.5f), new Vector2(100f, 100f));

        var slider = MakeSlider(panel);
        // Attached before Value is set below, because that assignment is what brings both images
        // to their first fill of 0.65.
        slider.OnValueChanged.AddListener(v =>
        {
            horizontal.FillAmount = v;
            radial.FillAmount = v;
        });
        slider.Value = 0.65f;

        var toggle = MakeToggle(panel, circle);
        toggle.OnValueChanged.AddListener(on => radial.FillClockwise = on);
        // Set after the listener for the same reason as the slider's value: the dial's direction
        // then follows the check mark from the start.
        toggle.IsOn = true;

        BuildEffects(panel, library);
        // Comes last so that the list stands at the bottom of the column and takes up the height
        // left over by the other rows.
        BuildList(panel);
        return canvas;
    }

    /// <summary>
    /// The anchors min and max are fractions of the parent. On an axis where they are equal, size
    /// is the real size; where they differ, it is added to the span between them, so a negative
    /// size shrinks the element.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 position)
    {
        // CreateWith makes the RectTransform the object's transform, which is what the cast relies
        // on.
        var rt = (RectTransform)SceneObject.CreateWith<RectTransform>(name, parent).Transform;
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        // The inset counts on both sides: 8 gives a size of -16, and the centred pivot shares it
        // out as 8 at each edge.
        var rt = Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-2 * inset, -2 * inset), Vector2.Zero);
        return rt;
    }

    static UiText Label(Transform parent, string value, float size, float height)
    {
        var rt = Rect("Label", parent, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0, height), Vector2.Zero);
        // The height goes into the rect as well as into the layout element, so the row comes out
        // the same whether the column reads one or the other.
        rt.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        var text = rt.SceneObject.AddComponent<UiText>();
        text.FontSize = size;
        text.FontStyle = FontStyle.Bold;
        text.Value = value;
        return text;
    }

    static void MakeButton(Transform parent, string caption, Sprite? sprite, Action onClick)
    {
        var rt = Rect(caption, parent, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(100, 72), Vector2.Zero);
        var image = rt.SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = Control;
        // The button sits on the same object as the background image, which is the part that takes
        // the pointer.
        rt.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
        var label = Stretch("Caption", rt).SceneObject.AddComponent<UiText>();
        label.Value = caption;
        label.FontSize = 30;
        label.FontStyle = FontStyle.Bold;
        label.Alignment = TextAnchor.MiddleCenter;
        // Takes the caption out of hit testing, so that a press on the letters reaches the image
        // beneath.
        label.RaycastTarget = false;
    }

    /// <summary>
    /// Makes two images, a dark back and the accent fill stretched over it, and returns only the
    /// fill, since that is the one whose amount changes.
    /// </summary>
    static UiImage Fill(Transform parent, string name, Sprite? sprite, FillMethod method, Vector2 min, Vector2 max, Vector2 size)
    {
        var back = Rect(name + "Back", parent, min, max, new Vector2(0f, 0.5f), size, Vector2.Zero);
        // A dial is placed by a single anchor point and needs a centred pivot. With the left pivot
        // the 100 wide dial at 304 would reach 404, past the 380 of the row.
        if (method != FillMethod.Horizontal)
            back.Pivot = new Vector2(0.5f, 0.5f);
        var backImage = back.SceneObject.AddComponent<UiImage>();
        backImage.Sprite = sprite;
        backImage.Color = new Color(0.2f, 0.24f, 0.33f);
        var fill = Stretch(name, back).SceneObject.AddComponent<UiImage>();
        fill.Sprite = sprite;
        fill.Type = ImageType.Filled;
        fill.FillMethod = method;
        fill.Color = Accent;
        fill.RaycastTarget = false;
        return fill;
    }

    static Slider MakeSlider(Transform parent)
    {
        var rt = Rect("Slider", parent, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0, 40), Vector2.Zero);
        rt.SceneObject.AddComponent<UiImage>().Color = new Color(0.2f, 0.24f, 0.33f);
        var fill = Stretch("Fill", rt);
        var fillImage = fill.SceneObject.AddComponent<UiImage>();
        fillImage.Color = Control;
        fillImage.RaycastTarget = false;
        // Spans the height of the track and adds 12, so the handle is 52 tall on the 40 high track
        // and stands out by 6 above and below.
        var handle = Rect("Handle", rt, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(28, 12), Vector2.Zero);
        var handleImage = handle.SceneObject.AddComponent<UiImage>();
        handleImage.Color = Accent;
        handleImage.RaycastTarget = false;
        var slider = rt.SceneObject.AddComponent<Slider>();
        // The slider moves these two rects as its value changes, so both have to be children of
        // the track, whose own image takes the pointer.
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    static Toggle MakeToggle(Transform parent, Sprite? circle)
    {
        var rt = Rect("Toggle", parent, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0, 48), Vector2.Zero);
        var box = Rect("Box", rt, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(48, 48), Vector2.Zero);
        box.SceneObject.AddComponent<UiImage>().Color = Control;
        var check = Stretch("Check", box, 10f).SceneObject.AddComponent<UiImage>();
        check.Sprite = circle;
        check.Color = Accent;
        check.RaycastTarget = false;
        // Starts 64 from the left, after the 48 wide box and a gap of 16, and is narrowed by the
        // same 64 so that it ends at the row's right edge.
        var label = Rect("Label", rt, Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(-64, 0), new Vector2(64, 0)).SceneObject.AddComponent<UiText>();
        label.Value = "Fill clockwise";
        label.FontSize = 28;
        label.FontStyle = FontStyle.Bold;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        // The toggle sits on the box rather than on the row, and the label takes no raycasts, so
        // only a click on the box switches it.
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        return toggle;
    }

    // A masked box with the humanoid walking on its floor and gold stars sparkling beside it.
    static void BuildEffects(Transform parent, SpriteLibrary library)
    {
        var box = Rect("Effects", parent, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0, 280), Vector2.Zero);
        box.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 280;
        box.SceneObject.AddComponent<UiImage>().Color = new Color(0.08f, 0.1f, 0.15f);
        // Cuts off the children at the box, since the sparkles drift away from the point where
        // they start.
        box.SceneObject.AddComponent<RectMask>();

        // The figure's pictures come from this atlas, so it is made available before the skeleton
        // is loaded; the skeleton row may have loaded it already.
        if (library.FindAtlas("humanoid") is null)
            library.LoadSvgAtlas("humanoid", "assets/sprites/humanoid");
        // If the skeleton file gives no data, only the figure is left out; the sparkles and the
        // caption are still built.
        if (SkeletonJson.Load(Path.Combine(AppPaths.DataFolder, "assets", "skeletons", "humanoid.json")) is { } data)
        {
            // The pivot is at the bottom centre, so the feet stand 16 above the floor at 30
            // percent of the width, however tall the rect is.
            var figure = Rect("Humanoid", box, new Vector2(0.3f, 0f), new Vector2(0.3f, 0f), new Vector2(0.5f, 0f), new Vector2(160, 200), new Vector2(0, 16));
            var anim = figure.SceneObject.AddComponent<SkeletonAnimation>();
            anim.InitialSkin = "Soldier";
            anim.InitialAnimation = "move";
            // Assigned after the skin and clip names, so that both are known once the component
            // has data to work with.
            anim.SkeletonData = data;
            figure.SceneObject.AddComponent<SkeletonGraphic>().UnitsToPixels = 100f;
        }

        var sparkle = Rect("Sparkles", box, new Vector2(0.72f, 0.42f), new Vector2(0.72f, 0.42f), new Vector2(0.5f, 0.5f), new Vector2(40, 40), Vector2.Zero)
            .SceneObject.AddComponent<UiParticles>();
        sparkle.Sprite = library.FindSprite("star");
        sparkle.EmissionRate = 14f;
        sparkle.StartSpeed = new Vector2(30f, 90f);
        sparkle.StartLifetime = new Vector2(0.8f, 1.4f);
        sparkle.StartSize = new Vector2(18f, 34f);
        sparkle.EndSizeMultiplier = 0.2f;
        sparkle.StartSpin = 180f;
        sparkle.ShapeRadius = 30f;
        sparkle.Drag = 0.5f;
        sparkle.StartColor = Accent;
        // The alpha of 0 makes a star fade out by the end of its life, while the size multiplier
        // shrinks one that began at 34 to 6.8.
        sparkle.EndColor = new Color(1f, 1f, 0.8f, 0f);

        var caption = Rect("Caption", box, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0, 40), new Vector2(0, -8))
            .SceneObject.AddComponent<UiText>();
        caption.Value = "Skeleton and particles";
        caption.FontSize = 22;
        caption.FontStyle = FontStyle.Bold;
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.RaycastTarget = false;
    }

    static void BuildList(Transform parent)
    {
        var host = GameHost.Current;
        // Templates belong to the host and not to the scene, so the row may still be registered
        // when the panel is built again.
        if (!host.Templates.Contains(RowTemplate))
        {
            host.Templates.Register(RowTemplate, () =>
            {
                var obj = SceneObject.CreateWith<RectTransform>(RowTemplate);
                var rt = (RectTransform)obj.Transform;
                rt.SizeDelta = new Vector2(360, 56);
                var image = obj.AddComponent<UiImage>();
                image.Color = new Color(0.18f, 0.22f, 0.32f);
                var text = Stretch("Text", rt, 8f).SceneObject.AddComponent<UiText>();
                text.FontSize = 26;
                text.FontStyle = FontStyle.Bold;
                text.Alignment = TextAnchor.MiddleLeft;
                text.RaycastTarget = false;
                obj.AddComponent<Button>();
                return obj;
            });
        }
        var view = Rect("List", parent, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0, 560), Vector2.Zero);
        // The only row of the column with a flexible height, so spare height goes to the list.
        view.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        view.SceneObject.AddComponent<UiImage>().Color = new Color(0.08f, 0.1f, 0.15f);
        view.SceneObject.AddComponent<RectMask>();
        // The pivot at the top edge makes the content grow downwards, with row 0 staying at the
        // top.
        var content = Rect("Content", view, Vector2.Zero, Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var list = view.SceneObject.AddComponent<ListView>();
        // Has to equal the 56 height of the row template. With the spacing, each row starts 62
        // below the one before it.
        list.ItemSize = 56;
        list.Spacing = 6;
        list.Padding = 6;
        // The callback supplies the row for one index when the list needs it. A row may have shown
        // another index before, so the text is written in full each time, in both colour cases.
        list.Initialize(1000, (v, index) =>
        {
            var item = v.NewListItem(RowTemplate);
            // The search includes inactive objects because a row may be handed out while switched
            // off. The template creates the text itself, and the next line relies on finding it.
            var text = item.SceneObject.GetComponentInChildren<UiText>(includeInactive: true)!;
            text.Value = index % 7 == 0 ? $"<color=#FFC23B>Row {index}</color>" : $"Row {index}";
            return item;
        });
    }
}
