/*
 * Checks the horizontal and vertical anchor sliders, which move a panel between a shown and a
 * hidden position. Slider builds a fresh panel under a root canvas for each test; the test sets
 * the end positions, calls Show or Hide, steps the host's clock and compares the returned task
 * with the anchored position.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.Tests.UI;

public sealed class AnchorTweenTests : IDisposable
{
    readonly TestGame _game = new();

    HeadlessHost Host => _game.Host;

    public AnchorTweenTests() => Host.LoadEmptyScene();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Root and panel each get a Canvas, so a slider that picked up the root's instead of its own
    /// would be noticed.
    /// </summary>
    static T Slider<T>() where T : UITweenAnchor, new()
    {
        var root = SceneObject.CreateWith<RectTransform>("Root");
        root.AddComponent<Canvas>();
        var obj = SceneObject.CreateWith<RectTransform>("Panel", root.Transform);
        obj.AddComponent<Canvas>();
        var slider = obj.AddComponent<T>();
        slider._rTrans = (RectTransform)obj.Transform;
        return slider;
    }

    [Fact]
    public void A_slide_completes_after_its_duration_and_the_last_call_decides_where_it_ends()
    {
        var x = Slider<UITweenAnchorX>();
        (x._xShow, x._xHide) = (0f, 500f);
        var hide = x.Hide(false);
        // Called before any frame runs, so it overrides the hide. Both tasks still finish, between
        // 0.45 and 0.55 s, and the panel ends at 0, not at 500.
        var show = x.Show(false);
        Host.StepSeconds(0.45f);
        Assert.False(hide.IsCompleted);
        Host.StepSeconds(0.1f);
        Assert.True(hide.IsCompleted && show.IsCompleted);
        Assert.Equal(0f, x._rTrans!.AnchoredPosition.X);
    }

    [Fact]
    public void An_inactive_panel_is_placed_at_once_and_a_stopped_clock_holds_a_slide()
    {
        var x = Slider<UITweenAnchorX>();
        x._xShow = 120f;
        x.SceneObject.SetActive(false);
        Assert.True(x.Show(false).IsCompleted);
        Assert.Equal(120f, x._rTrans!.AnchoredPosition.X);

        x.SceneObject.SetActive(true);
        // The slide follows scaled time: at scale 0 even 2 s of stepping does not finish it.
        Host.Clock.TimeScale = 0f;
        var hide = x.Hide(false);
        Host.StepSeconds(2f);
        Assert.False(hide.IsCompleted);
    }

    [Fact]
    public void The_vertical_slider_uses_its_own_canvas_on_while_shown_and_off_after_a_hide()
    {
        var y = Slider<UITweenAnchorY>();
        (y.YShow, y._yHide) = (-40f, 300f);
        Host.StepFrame();
        var canvas = y.SceneObject.GetComponent<Canvas>()!;
        Assert.Same(canvas, y._canvas);
        canvas.Enabled = false;
        var show = y.Show(false);
        Assert.True(canvas.Enabled);
        Host.StepSeconds(0.6f);
        Assert.Equal((true, -40f), (show.IsCompleted, y._rTrans!.AnchoredPosition.Y));
        // An instant hide moves the panel and disables its canvas within the call.
        Assert.True(y.Hide(true).IsCompleted);
        Assert.Equal((false, 300f), (canvas.Enabled, y._rTrans.AnchoredPosition.Y));
    }
}
