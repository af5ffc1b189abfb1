/*
 * Assembles a complete tooltip object tree in code and returns its controller. Build registers the
 * content templates, creates the overlay, adds one Placement per position value and hands
 * everything to UITooltip through its fields. Layout supplies the geometry of each placement, and
 * Diamond draws the arrows from rotated squares. The content factories share ContentRoot, Label
 * and ContentButton. Templates live in the current GameHost, so a later Build on the same host
 * reuses the registered ones, and a host must exist before Build is called.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.UI.Widgets;

/// Builds the tooltip in the theme's look over a canvas: a see-through overlay that closes it, the twelve placements
/// (a framed bubble with an arrow at the point, opening to the side its name says) and the three content kinds.
public static class TooltipBuilder
{
    /// <summary>
    /// These strings serve both as template keys and as the names of the content roots.
    /// </summary>
    public const string TextKind = "Text";
    public const string TextButtonKind = "TextButton";
    public const string MessageKind = "Message";

    /// <summary>
    /// Gap separates the target point from the bubble's near edge, while Inset is how far a corner
    /// placement reaches back past the point. For TopLeft the body's bottom right corner sits 56
    /// right of the point and 44 above it, so the bubble spreads left while still overhanging the
    /// arrow.
    /// </summary>
    const float Gap = 44f;
    const float Inset = 56f;
    const float Padding = 24f;
    const float Edge = 6f;
    const float ContentFont = 38f;

    public static UITooltip Build(Transform canvasRoot)
    {
        // Must run before the Get calls below, which look the three templates up by key.
        RegisterContents();
        var root = UiBuild.Stretch("Tooltip", canvasRoot);
        // The root stays inactive until the overlay, placements and database are all assigned, so
        // a half-built tooltip is never live.
        root.SceneObject.SetActive(false);
        var overlay = UiBuild.Fill("Overlay", root, new Color(0f, 0f, 0f, 0.2f), raycast: true);
        overlay.SceneObject.AddComponent<Button>();
        overlay.SceneObject.SetActive(false);
        var tooltip = root.SceneObject.AddComponent<UITooltip>();
        tooltip._objOverlay = overlay.SceneObject;
        // The list follows the order of the enumeration's values. A new position needs its own arm
        // in Layout, or it falls into the last one, which opens to the right and downwards.
        foreach (var position in Enum.GetValues<UITooltip.Position>())
            tooltip._lstPos.Add(Placement(root, position));
        var templates = GameHost.Current.Templates;
        tooltip._database = new UITooltipDatabase
        {
            _lstContents =
            [
                templates.Get(TextKind).GetComponent<UITooltipContent>()!,
                templates.Get(TextButtonKind).GetComponent<UITooltipContent>()!,
                templates.Get(MessageKind).GetComponent<UITooltipContent>()!,
            ],
        };
        root.SceneObject.SetActive(true);
        return tooltip;
    }

    // Where the bubble's corner sits against the point, and which way its arrow points.
    static (Vector2 Pivot, Vector2 Body, Vector2 Arrow) Layout(UITooltip.Position p) => p switch
    {
        UITooltip.Position.TopLeft => (new(1f, 0f), new(Inset, Gap), new(0f, 1f)),
        UITooltip.Position.Top => (new(0.5f, 0f), new(0f, Gap), new(0f, 1f)),
        UITooltip.Position.TopRight => (new(0f, 0f), new(-Inset, Gap), new(0f, 1f)),
        UITooltip.Position.BotLeft => (new(1f, 1f), new(Inset, -Gap), new(0f, -1f)),
        UITooltip.Position.Bot => (new(0.5f, 1f), new(0f, -Gap), new(0f, -1f)),
        UITooltip.Position.BotRight => (new(0f, 1f), new(-Inset, -Gap), new(0f, -1f)),
        UITooltip.Position.LeftTop => (new(1f, 0f), new(-Gap, -Inset), new(-1f, 0f)),
        UITooltip.Position.Left => (new(1f, 0.5f), new(-Gap, 0f), new(-1f, 0f)),
        UITooltip.Position.LeftBot => (new(1f, 1f), new(-Gap, Inset), new(-1f, 0f)),
        UITooltip.Position.RightTop => (new(0f, 0f), new(Gap, -Inset), new(1f, 0f)),
        UITooltip.Position.Right => (new(0f, 0.5f), new(Gap, 0f), new(1f, 0f)),
        _ => (new(0f, 1f), new(Gap, Inset), new(1f, 0f)),
    };

    /// <summary>
    /// Builds one placement as a zero-sized point holding a body, whose pivot is the corner or side
    /// nearest the point. Resizing the body therefore makes it grow away from that pivot, and the
    /// offset to the point stays the same.
    /// </summary>
    static UITooltipPosition Placement(RectTransform root, UITooltip.Position position)
    {
        var (pivot, bodyOffset, arrow) = Layout(position);
        var at = UiBuild.Rect(position.ToString(), root, Vector2.Zero);
        var body = UiBuild.Rect("Body", at, new Vector2(400f, 120f), bodyOffset, anchor: new Vector2(0.5f, 0.5f), pivot: pivot);
        var background = UiBuild.Stretch("Background", body);
        // The arrow is placed from the body's pivot, so it stays on the point whatever size the body takes.
        var arrowAt = arrow * Gap * 0.55f - bodyOffset;
        // The four pieces are added in a fixed order, edge colour before face colour for both
        // arrow and frame, with the arrow's face after the frame's edge so that the border can
        // open where the arrow joins. The face diamond is 50.6 - 12 = 38.6 wide against 50.6 for
        // the edge, leaving a 6 unit rim on each side. For Top, arrowAt is (0, 24.2 - 44) = (0,
        // -19.8), which puts the arrow's centre 24.2 above the point.
        Diamond(background, "ArrowEdge", pivot, arrowAt, Gap * 1.15f, UiTheme.PanelEdge);
        UiBuild.Fill("Edge", background, UiTheme.PanelEdge, -(Padding + Edge));
        Diamond(background, "ArrowFace", pivot, arrowAt, Gap * 1.15f - 2f * Edge, UiTheme.PanelFace);
        UiBuild.Fill("Face", background, UiTheme.PanelFace, -Padding);
        var placement = at.SceneObject.AddComponent<UITooltipPosition>();
        placement._rTrans = at;
        placement._rTransContent = body;
        placement._objBackground = background.SceneObject;
        placement._canvas = root.SceneObject.GetComponentInParent<Engine.UI.Canvases.Canvas>();
        var group = at.SceneObject.AddComponent<VxToggleGroup>();
        var toggle = at.SceneObject.AddComponent<VxToggle>();
        toggle.group = group;
        placement._vxToggle = toggle;
        return placement;
    }

    static void Diamond(RectTransform parent, string name, Vector2 anchor, Vector2 position, float side, Color color)
    {
        var image = UiBuild.Image(name, parent, new Vector2(side, side), color, position);
        // The anchor is the body's pivot as a fraction of the background, which stretches over the
        // body. Equal minimum and maximum keep the square's side fixed when the bubble is resized.
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = anchor;
        image.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
    }

    static void RegisterContents()
    {
        var templates = GameHost.Current.Templates;
        // The first key stands for all three, so they have to be registered together; a kind
        // registered elsewhere under this key would make the whole method return.
        if (templates.Contains(TextKind))
            return;
        templates.Register(TextKind, () =>
        {
            var (root, rt) = ContentRoot(TextKind);
            var content = root.AddComponent<UITooltipText>();
            content._txt = Label(rt, "Message", Vector2.Zero, Vector2.One, ContentFont, UiTheme.TextMain);
            return root;
        });
        templates.Register(TextButtonKind, () =>
        {
            var (root, rt) = ContentRoot(TextButtonKind);
            var content = root.AddComponent<UITooltipTextButton>();
            // The text starts at 42% of the height, leaving the strip below it to the button
            // anchored at the bottom.
            content._tmpMessage = Label(rt, "Message", new Vector2(0f, 0.42f), Vector2.One, ContentFont, UiTheme.TextMain);
            var button = ContentButton(rt, out content._tmpButtonText);
            content._btn = button;
            return root;
        });
        templates.Register(MessageKind, () =>
        {
            var (root, rt) = ContentRoot(MessageKind);
            var content = root.AddComponent<UITooltipMessage>();
            // Title and message meet at 72% of the height, so their bands touch without
            // overlapping at any content size.
            content._tmpTitle = Label(rt, "Title", new Vector2(0f, 0.72f), Vector2.One, ContentFont * 1.15f, UiTheme.Ribbon);
            content._tmpMessage = Label(rt, "Message", new Vector2(0f, 0.4f), new Vector2(1f, 0.72f), ContentFont * 0.9f, UiTheme.TextMain);
            var button = ContentButton(rt, out content._tmpButtonText);
            content._btn = button;
            return root;
        });
    }

    static (SceneObject Root, RectTransform Rect) ContentRoot(string kind)
    {
        var root = SceneObject.CreateWith<RectTransform>(kind);
        var rt = (RectTransform)root.Transform;
        // The same starting size as the bubble's body in Placement.
        rt.SizeDelta = new Vector2(400f, 120f);
        return (root, rt);
    }

    static Text Label(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, float size, Color color)
    {
        var rt = UiBuild.Stretch(name, parent);
        // Anchors are fractions of the parent, so the label keeps its share of the content when
        // that is resized.
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        var text = rt.SceneObject.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        // Labels take no pointer hits, so they cannot block what lies behind them.
        text.RaycastTarget = false;
        if (UiTheme.Font is not null)
            text.Font = UiTheme.Font;
        return text;
    }

    static Button ContentButton(RectTransform parent, out Text caption)
    {
        var button = UiBuild.Button(parent, "OK", UiTheme.Primary, new Vector2(260f, 96f), new Vector2(0f, 0f), name: "Button");
        var rt = button.RectTransform;
        // Anchor and pivot both at the bottom centre, with a zero offset, rest the button's lower
        // edge on the content's lower edge.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        // The caption is found by object name, so renaming the Label in the shared button makes
        // this throw while the content is being built.
        caption = button.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Find(t => t.Name == "Label")
            ?? throw new InvalidOperationException("The theme's button has no Label text");
        return button;
    }
}
