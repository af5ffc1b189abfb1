/*
 * Drives the themed tooltip from opening to closing. The constructor builds a canvas and the
 * tooltip on it, and each test then calls Show with a side, a point, a content kind and a
 * parameter, and reads the matching placement and the cached content. A close comes from the
 * overlay or from a content's button; IsActive changes first, and the bubble's object follows when
 * its animation is over.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.UI;

/// The themed tooltip on an overlay canvas of a 1080 x 1920 screen (canvas units are pixels).
public sealed class TooltipTests : IDisposable
{
    readonly TestGame _game = new(width: 1080, height: 1920);
    readonly UITooltip _tooltip;

    HeadlessHost Host => _game.Host;

    public TooltipTests()
    {
        Host.LoadEmptyScene();
        Host.GetService<Orvo.Engine.UI.Events.EventSystem>();
        var canvas = SceneObject.CreateWith<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        _tooltip = TooltipBuilder.Build(canvas.Transform);
        Host.StepFrame();
    }

    public void Dispose() => _game.Dispose();

    static UITooltip.PosSetting At(float x, float y) => new() { ScreenPoint = new Vector2(x, y), Size = new Vector2(420f, 140f) };

    /// <summary>
    /// The list is indexed by the enum's value, so its order has to match the order of
    /// UITooltip.Position.
    /// </summary>
    UITooltipPosition Placement(UITooltip.Position p) => _tooltip._lstPos[(int)p];

    [Fact]
    public void A_bubble_opens_at_the_point_grows_in_and_shrinks_out_when_the_overlay_is_touched()
    {
        var bot = Placement(UITooltip.Position.Bot);
        Assert.False(bot.SceneObject.ActiveSelf);
        _tooltip.Show(UITooltip.Position.Bot, At(540f, 300f), TooltipBuilder.TextKind, "Tap to collect");
        Assert.True(_tooltip.IsActive && bot.SceneObject.ActiveSelf && _tooltip._objOverlay!.ActiveSelf);
        // Positions count from the middle of the screen, (540, 960), so the point (540, 300)
        // becomes (0, -660).
        Assert.Equal(new Vector2(0f, -660f), bot._rTrans!.AnchoredPosition);
        // No frame has been stepped since Show, so this is the scale at which the growth begins.
        Assert.Equal(0.3f, bot._rTrans.LocalScale.X, 3);
        Assert.Equal(new Vector2(420f, 140f), bot._rTransContent!.SizeDelta);
        Host.StepSeconds(0.5f);
        Assert.Equal(1f, bot._rTrans.LocalScale.X, 3);
        var content = Assert.IsType<UITooltipText>(_tooltip.Contents[TooltipBuilder.TextKind]);
        Assert.Equal("Tap to collect", content._txt!.Value);
        Assert.Same(bot._rTransContent, content.Transform.Parent);

        Host.Tap(new Vector2(100f, 100f));
        Host.StepFrames(2);
        Assert.False(_tooltip.IsActive);
        Host.StepSeconds(0.3f);
        // The tooltip already counts as closed, but the bubble stays switched on while it shrinks:
        // still on after 0.3 s, off by 0.6 s. IsActive therefore does not tell whether a bubble is
        // still visible.
        Assert.True(bot.SceneObject.ActiveSelf);
        Host.StepSeconds(0.3f);
        Assert.False(bot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_kind_is_made_once_and_reused_and_a_missing_kind_shows_an_empty_bubble()
    {
        _tooltip.Show(UITooltip.Position.Top, At(200f, 200f), TooltipBuilder.TextKind, "a");
        var first = _tooltip.Contents[TooltipBuilder.TextKind];
        // Opens on another side with the same kind, so the one content object has to serve both
        // placements.
        _tooltip.Show(UITooltip.Position.Left, At(200f, 200f), TooltipBuilder.TextKind, "b");
        Assert.Same(first, _tooltip.Contents[TooltipBuilder.TextKind]);
        // An unknown kind is logged and the bubble opens all the same. The content shown before is
        // switched off, so its old text does not appear in the new bubble.
        _tooltip.Show(UITooltip.Position.Left, At(200f, 200f), "Chart", null);
        Assert.True(Host.LogLines.Contains("Not found tooltip content Chart"));
        Assert.True(_tooltip.IsActive);
        Assert.False(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_content_button_closes_the_tooltip_before_calling_back_and_works_without_its_message()
    {
        var order = new List<string>();
        // The callback records IsActive at the moment it runs, so "closed" proves that the tooltip
        // is shut before the caller's code starts. That code can then open another tooltip without
        // having it closed again by this click.
        _tooltip.Show(UITooltip.Position.Right, At(300f, 900f), TooltipBuilder.MessageKind,
            new UITooltipMessage.Param { Title = "Shop", Message = "New offers", ButtonText = "Go", OnClick = () => order.Add(_tooltip.IsActive ? "open" : "closed") });
        var message = (UITooltipMessage)_tooltip.Contents[TooltipBuilder.MessageKind];
        Assert.Equal(("Shop", "New offers", "Go"), (message._tmpTitle!.Value, message._tmpMessage!.Value, message._tmpButtonText!.Value));
        message._btn!.OnClick.Invoke();
        Assert.Equal(["closed"], order);

        // A null parameter is only logged, and the button still closes the tooltip. A parameter of
        // the wrong type is treated differently: Show throws InvalidCastException.
        _tooltip.Show(UITooltip.Position.Right, At(300f, 900f), TooltipBuilder.TextButtonKind, null);
        Assert.True(Host.LogLines.Contains("Param is null"));
        ((UITooltipTextButton)_tooltip.Contents[TooltipBuilder.TextButtonKind])._btn!.OnClick.Invoke();
        Assert.False(_tooltip.IsActive);
        Assert.Throws<InvalidCastException>(() => _tooltip.Show(UITooltip.Position.Right, At(0f, 0f), TooltipBuilder.TextButtonKind, "text"));
    }

    [Fact]
    public void Closing_before_anything_was_shown_only_switches_the_overlay_off()
    {
        // Switched on by hand, as no Show has run and there is no open bubble to shrink. The click
        // must cope with that and still switch the overlay off.
        _tooltip._objOverlay!.SetActive(true);
        _tooltip.OnBtnOverlayClick();
        Assert.False(_tooltip._objOverlay.ActiveSelf);
        Assert.False(_tooltip.IsActive);
    }
}
