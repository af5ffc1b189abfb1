/*
 * Follows a scene change through the loader, from ChangeScene over the phases it reports to
 * Finish, and watches the loading overlay on the way. The constructor registers two small scenes,
 * loads "a", builds the loader and records each phase event in _phases. Loading ends at Loaded,
 * and the overlay stays until Finish is called, so a test that wants a completed change has to
 * call it and step the host. The last tests work on the overlay's background and on the separate
 * busy overlay.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core.Scene;
using Orvo.Game.Tests.UI;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Core;

public sealed class SceneLoaderTests : IDisposable
{
    readonly TestGame _game = new(width: 1080, height: 1920);
    readonly List<(string Scene, LoadState State)> _phases = [];
    readonly ZephynSceneManager _loader;

    public SceneLoaderTests()
    {
        Host.Scenes.Register("a", _ => new SceneObject("A"));
        Host.Scenes.Register("b", _ => new SceneObject("B"));
        Host.Scenes.Load("a");
        _loader = LoadingOverlayBuilder.Build();
        // The loader is built while "a" is active and has to outlive the change to "b", so it is
        // kept alive apart from the scene.
        Host.Scenes.KeepAlive(_loader.SceneObject);
        Host.StepFrame();
        // Subscribed after the set-up frame, so _phases holds only what happens once a test
        // begins.
        _loader.OnChangeSceneEvent += (scene, state) => _phases.Add((scene, state));
    }

    HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Null until the loader first needs an overlay, so a test must start a change or report
    /// progress before using it.
    /// </summary>
    ZephynOverlayLoading Overlay => _loader.OverlayLoading!;

    [Fact]
    public void A_change_runs_its_phases_in_order_and_holds_the_overlay_until_the_scene_finishes()
    {
        Assert.True(_loader.ChangeScene("b", "param-b"));
        Assert.Equal("param-b", _loader.Param);
        Assert.True(Overlay.IsShowing);
        Host.StepSeconds(1f);
        Assert.Equal("b", Host.Scenes.Active!.Name);
        Assert.Equal("b", _loader.CurrentScene);
        // A full second passes and the phases still stop at Loaded: time alone does not finish a
        // change.
        Assert.Equal([LoadState.Reset, LoadState.Unload, LoadState.Loading, LoadState.Loaded], _phases.Select(p => p.State));
        Assert.True(Overlay.IsShowing);
        Assert.Equal(0f, _loader.FinishLoadingSceneTime);

        // From Loaded on only the scene's own reports move the bar.
        _loader.SetLoadingDataProcess(0.333f);
        // The label rounds up: 0.333 is 33.3 percent and shows as 34%.
        Host.StepFrame();
        Assert.Equal("34%", Overlay.PercentText);
        // The whole number 50 is taken as a percentage and becomes 0.5, while 0.333f above was
        // taken as a fraction.
        _loader.SetLoadingDataProcess(50);
        Assert.Equal(0.5f, Overlay.Percent, 3);

        _loader.Finish();
        // The time step lets the hide run to its end, after which the overlay's object is switched
        // off too.
        Host.StepSeconds(0.5f);
        Assert.Equal(LoadState.Finished, _phases[^1].State);
        Assert.Equal("100%", Overlay.PercentText);
        Assert.False(Overlay.IsShowing);
        Assert.False(Overlay.SceneObject.ActiveSelf);
        Assert.True(_loader.FinishLoadingSceneTime > 0f);
    }

    // The start pays for the overlay only when a change first needs it; built then, it is whole.
    [Fact]
    public void The_overlay_is_built_by_the_first_change_with_every_part()
    {
        Assert.Null(_loader.OverlayLoading);
        _loader.ChangeScene("b", null);
        Assert.True(Overlay.SceneObject.ActiveInHierarchy);
        Assert.Equal("0%", Overlay.PercentText);
        Assert.Empty(Host.LogLines.Errors);
    }

    [Fact]
    public void A_loader_with_no_overlay_and_no_way_to_build_one_fails_naming_it()
    {
        var obj = new SceneObject("Bare");
        // Switched off while the component is added, so its start-up check runs on activation, and
        // must log one error that names the part.
        obj.SetActive(false);
        obj.AddComponent<ZephynSceneManager>();
        obj.SetActive(true);
        Assert.Contains("missing its part _overlayLoading", Assert.Single(Host.LogLines.Errors).Message);
    }

    [Fact]
    public void A_scene_the_game_does_not_have_is_refused_in_one_line_and_the_scene_stays()
    {
        // The refusal comes before any phase or overlay: the call returns false, logs a single
        // error and leaves "a" active.
        Assert.False(_loader.ChangeScene("scene_missing", null));
        Host.StepSeconds(0.5f);
        Assert.Equal("a", Host.Scenes.Active!.Name);
        Assert.Empty(_phases);
        Assert.False(_loader.OverlayLoading is { IsShowing: true });
        Assert.Single(Host.LogLines.Errors);
    }

    [Fact]
    public void Back_returns_to_the_previous_scene_with_its_parameter()
    {
        // With no earlier scene to return to, Back does nothing.
        _loader.Back();
        Assert.Empty(_phases);
        // Scene "a" was loaded through the host and not the loader, so the loader is told by hand
        // what it would have noted itself. Without this, Back would have no "param-a" to restore.
        _loader.CurrentScene = "a";
        _loader.Param = "param-a";
        _loader.ChangeScene("b", "param-b");
        Host.StepSeconds(0.5f);
        _loader.Finish();
        Host.StepSeconds(0.5f);
        _loader.Back();
        // Back restores the parameter at once and makes "b" the previous scene; the scene itself
        // follows as the host steps.
        Assert.Equal("param-a", _loader.Param);
        Assert.Equal("b", _loader.PrevScene);
        Host.StepSeconds(0.5f);
        Assert.Equal("a", Host.Scenes.Active!.Name);
    }

    [Fact]
    public void A_one_off_background_is_used_once_and_the_default_takes_its_place_after_the_hide()
    {
        var oneOff = new SceneObject("OneOff").AddComponent<ZephynOverlayLoadingBackground>();
        oneOff.RTrans = (RectTransform)SceneObject.CreateWith<RectTransform>("OneOffRect").Transform;
        oneOff.RTrans.SceneObject.Transform.SetParent(oneOff.Transform, keepWorldPose: false);
        // No change has run in this test, so this progress report is what gets the overlay built
        // before Show is called on it.
        _loader.SetLoadingDataProcess(0);
        Overlay.Show(true, oneOff);
        Assert.Same(oneOff, Overlay.CurrentBackground);
        // Showing again without a background keeps the one-off in place; only the hide ends its
        // use.
        Overlay.Show(true, null);
        Assert.Same(oneOff, Overlay.CurrentBackground);
        Overlay.Hide(false);
        // The swap to the default waits until the hide is over, and the one-off is gone by then.
        Host.StepSeconds(0.5f);
        Assert.Same(Overlay._defaultBackgorund, Overlay.CurrentBackground);
        Assert.False(oneOff.IsPresent());
        // Hiding a hidden overlay does nothing.
        Overlay.Hide(true);
        Assert.False(Overlay.IsShowing);
    }

    [Fact]
    public void The_busy_overlay_records_an_unknown_variant_and_shows_nothing()
    {
        var root = new SceneObject("Busy");
        // Built switched off, as a scene's objects are, so every part is set before its creation runs.
        root.SetActive(false);
        var group = root.AddComponent<Game.UI.Widgets.VxToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = new SceneObject("T" + i, root.Transform).AddComponent<Game.UI.Widgets.VxToggle>();
            t.group = group;
            return t;
        }).ToArray();
        var busy = root.AddComponent<UILoadingOverlay>();
        busy._tglEmpty = toggles[0];
        busy._tglLoadingIcon = toggles[1];
        busy._tglLoadingProcess = toggles[2];
        root.SetActive(true);
        Assert.All(toggles, t => Assert.False(t.Visible));
        busy.Show(UILoadingOverlay.Option.LoadingIcon);
        // One toggle is on at a time, here in the order empty, icon, process.
        Assert.Equal([false, true, false], toggles.Select(t => t.Visible));
        // 7 is not a defined option; it is accepted without an exception and kept in Current as
        // given.
        busy.Show((UILoadingOverlay.Option)7);
        Assert.Equal((UILoadingOverlay.Option)7, busy.Current);
        busy.Hide();
        Assert.All(toggles, t => Assert.False(t.Visible));
    }
}
