/*
 * Drives the widget gallery scene with taps, holds, drags and the wheel, and reads the results
 * from the widgets themselves. The constructor sets the window's dpi, registers the game setup,
 * loads the scene and lets four seconds pass, so a test starts with the opening finished and the
 * tooltip still showing. That is why the tests close the tooltip before they touch anything else.
 * Objects are found by type or by scene name, so renaming one in the gallery breaks the lookup
 * here.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Core.Input;
using Orvo.Game.Core.Scene;
using Orvo.Game.Tools.Gallery;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.Tools;

/// The widget gallery played headless through the pointer and the wheel, after its opening (the chest burst and
/// the tooltip) has run.
public sealed class WidgetGalleryTests : IDisposable
{
    readonly TestGame _game = new();

    HeadlessHost Host => _game.Host;

    public WidgetGalleryTests()
    {
        // What the desktop window reports; at 0 dpi pan and pinch stand still.
        Host.HeadlessWindow.ReportedDpi = 96f;
        GameSetup.Register(Host);
        Host.Scenes.Load(WidgetGalleryScene.Name);
        Host.StepSeconds(4f);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Searches inactive objects too, and fails when there is none or more than one, so callers may
    /// rely on the type being unique in the loaded scenes.
    /// </summary>
    T Only<T>() where T : class
    {
        var found = new List<T>();
        foreach (var scene in Host.Scenes.Loaded)
            scene.FindAll(found, includeInactive: true);
        return Assert.Single(found);
    }

    // The canvas is an overlay, so a rectangle's world centre is its window point.
    Vector2 CentreOf(string name)
    {
        var rects = new List<RectTransform>();
        foreach (var scene in Host.Scenes.Loaded)
            scene.FindAll(rects);
        var rt = rects.Find(r => r.SceneObject.Name == name) ?? throw new InvalidOperationException("no " + name);
        var r = rt.Rect;
        // The middle comes from the rectangle's edges, because its local origin need not be its
        // centre: edges at 0 and 100 give 50, not 0.
        var world = rt.TransformPoint(new Vector3((r.XMin + r.XMax) / 2f, (r.YMin + r.YMax) / 2f, 0f));
        return new Vector2(world.X, world.Y);
    }

    void Tap(Vector2 at)
    {
        Host.Tap(at);
        // Gives the widgets a few frames to react before the caller checks them.
        Host.StepFrames(3);
    }

    void CloseTooltip()
    {
        Tap(new Vector2(270f, 700f));
        Assert.False(UITooltip.Instance!.IsActive);
    }

    string Coins => Only<WidgetGalleryDriver>().CoinText!.Value;

    [Fact]
    public void The_opening_burst_lands_in_the_coin_counter_and_touching_anywhere_closes_its_tooltip()
    {
        Assert.Equal("1,350", Coins);
        Assert.True(UITooltip.Instance!.IsActive);
        CloseTooltip();
        // The tooltip must be closed first, or the check below would pass without the Info button
        // having done anything.
        Tap(CentreOf("Info"));
        Assert.True(UITooltip.Instance.IsActive);
    }

    [Fact]
    public void The_chest_bursts_again_on_a_click()
    {
        CloseTooltip();
        Tap(CentreOf("Chest"));
        // The opening left 1,350 coins and a burst adds 100. The coins take time to arrive, so the
        // counter is polled for up to 400 frames.
        Host.RunUntil(() => Coins == "1,450", 400);
    }

    [Fact]
    public void The_switches_flip_the_dropdown_chooses_and_the_lock_stops_both_controls()
    {
        CloseTooltip();
        var sound = FindSwitch("Sound");
        Tap(CentreOf("Sound"));
        Assert.False(sound.Value);

        // The dropdown starts at High, so choosing the first item, Low, is a visible change; the
        // list must also close itself on the choice.
        var quality = Only<UIDropDownEnum<QualityLevel>>();
        Assert.Equal(QualityLevel.High, quality.Value);
        Tap(CentreOf("Quality"));
        Assert.True(quality._dropDown!.IsExpanded);
        Tap(CentreOf("Item 0"));
        Assert.Equal((QualityLevel.Low, false), (quality.Value, quality._dropDown.IsExpanded));

        Tap(CentreOf("Lock"));
        Assert.False(quality._dropDown.Interactable);
        // Tapping the locked dropdown checks that the input is really refused, not just that the
        // flag is off.
        Tap(CentreOf("Quality"));
        Assert.False(quality._dropDown.IsExpanded);
    }

    UIToggleButton FindSwitch(string name)
    {
        var found = new List<UIToggleButton>();
        foreach (var scene in Host.Scenes.Loaded)
            scene.FindAll(found);
        return found.Find(s => s.SceneObject.Name == name)!;
    }

    [Fact]
    public void Holding_the_claim_button_earns_a_gem_and_a_short_press_does_not()
    {
        CloseTooltip();
        var gems = Only<WidgetGalleryDriver>().GemText!;
        var hold = CentreOf("Hold");
        Tap(hold);
        // Waits after the short press so that a gem given late would still be noticed; the count
        // has to remain 40.
        Host.StepSeconds(2f);
        Assert.Equal("40", gems.Value);

        Host.PressPointer(hold);
        // The pointer stays down for a full second before release, and the gem may land some
        // frames later, hence the polling for 41.
        Host.StepSeconds(1f);
        Host.ReleasePointer(hold);
        Host.RunUntil(() => gems.Value == "41", 400);
    }

    [Fact]
    public void A_drag_over_the_map_pans_it_and_the_wheel_zooms_it()
    {
        CloseTooltip();
        var panZoom = Only<VxPanZoom>();
        var cam = panZoom.Cam!;
        var start = cam.Transform.Position;
        Host.PressPointer(new Vector2(270f, 200f));
        Host.StepFrame();
        // Six moves of 20 pixels, one per frame, carry the pointer from x = 270 to 390. Dragging
        // right pulls the map along, so the camera itself must go left, by more than half a unit.
        for (int i = 1; i <= 6; i++)
        {
            Host.MovePointer(new Vector2(270f + 20f * i, 200f));
            Host.StepFrame();
        }
        Host.ReleasePointer(new Vector2(390f, 200f));
        Host.StepFrames(2);
        Assert.True(cam.Transform.Position.X < start.X - 0.5f, $"camera at {cam.Transform.Position}");

        float size = cam.OrthographicSize;
        // Puts the pointer back over the map before the wheel turns. The check asks for a changed
        // size, not for a direction.
        Host.MovePointer(new Vector2(270f, 200f));
        Host.Scroll(-1f);
        Host.StepFrames(2);
        Assert.NotEqual(size, cam.OrthographicSize);
    }
}
