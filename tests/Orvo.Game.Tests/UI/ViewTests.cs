/*
 * Checks how the view manager and its two sample views, Home and Shop, move through showing,
 * shown, hiding and hidden. The constructor builds both views under one root for each test. Most
 * tests then call InitAllViews before showing anything, because an uninitialized view ignores
 * shows. Time moves only through the host, so each assertion reads the state at a chosen point of
 * an animation.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.UI;

public sealed class ViewTests : IDisposable
{
    readonly TestGame _game = new(width: 1080, height: 1920);
    readonly UIViewManager _manager;
    readonly UISampleView _home;
    readonly UISampleView _shop;

    HeadlessHost Host => _game.Host;

    public ViewTests()
    {
        Host.LoadEmptyScene();
        var root = SceneObject.CreateWith<RectTransform>("Views");
        // The root stays inactive until both views and the manager are in place, so the manager
        // becomes active with its views already below it.
        root.SetActive(false);
        _home = ViewBuilder.Create<UISampleView>("Home", root.Transform, 1080f);
        _shop = ViewBuilder.Create<UISampleView>("Shop", root.Transform, 1080f);
        // Shop must not enter the page history; the first test relies on this when it reads
        // LastShownView.
        _shop.Controller!.CanGoBack = false;
        _manager = root.AddComponent<UIViewManager>();
        root.SetActive(true);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Stepped after two frames of a show, this is long enough for the show to end and the
    /// raycaster to switch on.
    /// </summary>
    const float ShowSeconds = 0.35f;

    [Fact]
    public void Showing_a_view_hides_the_visible_one_and_records_pages_that_can_go_back()
    {
        _manager.InitAllViews();
        _manager.ShowView("Home", null, false);
        Host.StepSeconds(0.5f);
        Assert.Equal(VisibilityState.Shown, _home.VisibilityState);

        _manager.ShowView("Shop", "param", false);
        // One frame is enough to start hiding Home but not to finish it, so the state in between
        // can be seen.
        Host.StepFrame();
        Assert.Equal(VisibilityState.Hiding, _home.VisibilityState);
        Host.StepSeconds(0.5f);
        Assert.Equal((VisibilityState.Hidden, VisibilityState.Shown, "param"), (_home.VisibilityState, _shop.VisibilityState, _shop.Parameter));
        Assert.False(_home.IsVisible());

        _manager.ShowView("Home", null, true);
        Host.StepSeconds(0.5f);
        // After the shows Home, Shop, Home the history holds a single Home, as Shop cannot go back
        // and leaves no entry.
        Assert.Equal(["Home"], _manager.LastShownView);
        Assert.DoesNotContain(Host.LogLines.Entries, e => e.Message.StartsWith("Stop Hide"));
    }

    [Fact]
    public void The_raycaster_switches_on_when_the_show_ends_and_stays_on_until_the_hide_ends()
    {
        _manager.InitAllViews();
        var raycaster = _home.GraphicRaycaster!;
        _manager.ShowView("Home", null, false);
        Host.StepFrame();
        Host.StepFrame();
        // During the show the canvas already draws while the raycaster is still off.
        Assert.Equal((true, false), (_home.Canvas!.Enabled, raycaster.Enabled));
        Host.StepSeconds(ShowSeconds);
        Assert.True(raycaster.Enabled);
        _home.Hide(false, false);
        Host.StepFrame();
        Assert.True(raycaster.Enabled);
        Host.StepSeconds(0.3f);
        Assert.Equal((false, false), (raycaster.Enabled, _home.Canvas.Enabled));
    }

    [Fact]
    public void A_view_never_initialized_reads_showing_and_ignores_shows()
    {
        // Showing is what the state reads before Initialize, although nothing is visible and the
        // show below has no effect.
        Assert.Equal(VisibilityState.Showing, _home.VisibilityState);
        _manager.ShowView("Home", null, false);
        Host.StepSeconds(0.5f);
        Assert.False(_home.IsVisible());
        _home.Initialize("first");
        // A second Initialize changes nothing: the parameter stays "first".
        _home.Initialize("second");
        Assert.Equal((VisibilityState.Hidden, "first"), (_home.VisibilityState, _home.Parameter));
    }

    [Fact]
    public void Unknown_names_missing_animations_and_duplicate_names_are_logged()
    {
        _manager.InitAllViews();
        Assert.Null(_manager.ShowView("Nowhere", null, false));
        Assert.Null(_manager.GetViewByName<UISampleView>("Nowhere"));
        Assert.Same(_shop, _manager.GetViewByName<UISampleView>("Shop"));
        // Resetting the animation leaves Home with no show animation enabled, which makes the
        // direct Show below log its complaint.
        _home.Controller!.ShowBehavior.Animation.Reset(AnimationType.Show);
        _home.Show(null, false);
        Assert.True(Host.LogLines.Contains("No ViewController with name Nowhere"));
        Assert.True(Host.LogLines.Contains("You are trying to SHOW the (Home) View, but you did not enable any SHOW animations."));

        var twins = SceneObject.CreateWith<RectTransform>("Twins");
        twins.SetActive(false);
        ViewBuilder.Create<UISampleView>("Same", twins.Transform, 100f);
        ViewBuilder.Create<UISampleView>("Same", twins.Transform, 100f);
        var manager = twins.AddComponent<UIViewManager>();
        twins.SetActive(true);
        // Two views named Same share one key, so only one gets into the table and the clash is
        // logged as an error.
        Assert.Single(manager.Views);
        Assert.Contains(Host.LogLines.Errors, e => e.Message.Contains("same key"));
    }

    [Fact]
    public void A_view_gone_from_the_table_stops_the_hiding_walk_but_the_request_is_still_shown()
    {
        _manager.InitAllViews();
        SceneObject.Destroy(_home.SceneObject);
        // The frame lets the destruction take effect before Shop is shown; the manager then meets
        // Home's leftover entry, logs it and still shows Shop.
        Host.StepFrame();
        _manager.ShowView("Shop", null, false);
        Host.StepSeconds(0.5f);
        Assert.True(Host.LogLines.Contains("view Home do not have ViewController or UiView"));
        Assert.Equal(VisibilityState.Shown, _shop.VisibilityState);
    }
}
