/*
 * Runs the tween shortcuts for UI rectangles, images, canvas groups and sprites in an empty
 * headless scene. The tests start tweens, step the host a little past their duration and compare
 * the end values. One tween is cut short by destroying its object.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using UiImage = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Engine.Tests.Tweening;

public sealed class ComponentTweenTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public ComponentTweenTests() => _host.LoadEmptyScene();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Rect_tweens_reach_their_ends_and_single_axes_leave_the_other_alone()
    {
        var rect = (RectTransform)SceneObject.CreateWith<RectTransform>("r").Transform;
        rect.AnchoredPosition = new Vector2(5, 7);
        // Runs beside the size tween and owns X alone, so Y must still be 7 at the end.
        rect.DoAnchorPosX(100, 0.5f);
        rect.DoSizeDelta(new Vector2(200, 50), 0.5f);
        _host.StepSeconds(0.6f);
        Assert.Equal(new Vector2(100, 7), rect.AnchoredPosition);
        Assert.Equal(new Vector2(200, 50), rect.SizeDelta);

        // The arc's height must be back at zero when the second jump lands, hence the exact
        // comparison.
        rect.DoJumpAnchorPos(new Vector2(0, 0), 80, 2, 0.5f);
        _host.StepSeconds(0.6f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void Fades_change_only_alpha_and_stop_with_their_object()
    {
        var obj = SceneObject.CreateWith<RectTransform>("ui");
        var image = obj.AddComponent<UiImage>();
        // Three different colour channels make it visible if the fade touches anything but alpha.
        image.Color = new Color(1f, 0.5f, 0.25f, 1f);
        var group = obj.AddComponent<CanvasGroup>();
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();

        image.DoFade(0f, 0.5f);
        group.DoFade(0.25f, 0.5f);
        // At 2 s this tween is still running when its sprite is destroyed after 0.6 s, so an
        // inactive handle must come from the destruction and not from completion.
        var handle = sprite.DoColor(Color.Black, 2f);
        _host.StepSeconds(0.6f);
        SceneObject.Destroy(sprite.SceneObject);
        _host.StepFrames(2);

        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), image.Color);
        Assert.Equal(0.25f, group.Alpha, 4);
        Assert.False(handle.IsActive);
    }
}
