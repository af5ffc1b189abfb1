/*
 * Pins down what one host frame does and in which order. The first class fills the loop's slots
 * with recording steps, or builds a small scene, and compares what ran or was drawn. The second
 * sets the time scale and counts ticks through a recording component, to see how a frame is split
 * into steps. Several tests step one frame first and clear their records, so that the frame under
 * test is measured alone.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Engine.Tests.Objects;
using Orvo.Engine.Tests.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.Tests.Hosting;

public sealed class FrameLoopTests : IDisposable
{
    readonly HeadlessHost _host = RenderFixture.NewHost();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Slots_run_in_frame_order_around_the_ticks_whatever_order_they_were_filled_in()
    {
        var journal = new Journal();
        new SceneObject("ticker").AddProbe(journal, "c");
        // The slots are filled last to first, so a loop that ran them in order of assignment would
        // fail.
        foreach (var slot in Enum.GetValues<FrameSlot>().Reverse())
            _host.Loop.Assign(slot, () => journal.Add(slot.ToString()));
        _host.StepFrame();
        // Drops what the first frame recorded, including anything the probe adds just once when it
        // starts.
        journal.Clear();

        _host.StepFrame();

        // Ten slots and the probe's two ticks: Tick falls between Physics and Tweens, LateTick
        // between Tweens and LateTweens.
        Assert.Equal(["Input", "UiEvents", "Gestures", "Physics", "c:Tick", "Tweens", "c:LateTick", "LateTweens", "World", "Ui", "Overlay", "Audio"], journal);
    }

    [Fact]
    public void A_slot_filled_again_runs_only_the_new_step_and_a_throwing_step_spoils_only_itself()
    {
        int old = 0, replaced = 0, after = 0;
        _host.Loop.Assign(FrameSlot.Physics, () => old++);
        _host.Loop.Assign(FrameSlot.Physics, () => replaced++);
        _host.Loop.Assign(FrameSlot.Tweens, () => throw new InvalidOperationException("broken tween step"));
        _host.Loop.Assign(FrameSlot.LateTweens, () => after++);

        _host.StepFrame();

        // The replaced step never ran, and the slot after the throwing one still did.
        Assert.Equal((0, 1, 1), (old, replaced, after));
        Assert.Contains(_host.LogLines.Errors, e => e.Message.Contains("Frame slot Tweens") && e.Message.Contains("broken tween step"));
    }

    [Fact]
    public void The_UI_draws_over_the_world_even_when_it_was_asked_for_first()
    {
        var ui = _host.GetService<UiSystem>();
        // The canvas and its image are made before the camera and sprite, so creation order alone
        // would put the UI underneath.
        var canvasObj = SceneObject.CreateWith<RectTransform>("canvas");
        canvasObj.AddComponent<Canvas>();
        var image = SceneObject.CreateWith<RectTransform>("image", canvasObj.Transform);
        ((RectTransform)image.Transform).SizeDelta = new Vector2(100, 100);
        image.AddComponent<Engine.UI.Graphics.Image>();
        RenderFixture.Camera("world");
        var worldTexture = RenderFixture.SolidTexture("world", 4, 4);
        RenderFixture.Sprite("sprite", Sprite.FromTexture(worldTexture), Vector2.Zero);

        _host.StepFrame();

        var textures = _host.HeadlessRenderer.BatchesThisFrame.Select(b => b.State.Texture).ToList();
        int world = textures.IndexOf(worldTexture);
        Assert.Equal(1, ui.DrawList.Count);
        // IndexOf gives -1 for a texture that was not drawn, which the lower bound of 0 rejects.
        // The upper bound requires a white-textured batch after the world's.
        Assert.InRange(world, 0, textures.LastIndexOf(Texture.White) - 1);
    }
}

public sealed class SpedUpFrameTests : IDisposable
{
    readonly HeadlessHost _host = RenderFixture.NewHost();

    public void Dispose()
    {
        // The scale is set through a static property, so it is put back before the host is
        // disposed.
        Time.TimeScale = 1f;
        _host.Dispose();
    }

    /// <summary>
    /// Adds one entry per tick, so the count gives the number of steps and the values give each
    /// step's share of time.
    /// </summary>
    sealed class DeltaRecorder : Component
    {
        public readonly List<float> Deltas = [];

        protected override void Tick() => Deltas.Add(Time.DeltaTime);
    }

    /// <summary>
    /// The step count is the scale rounded up, so 2.5 gives 3, but a tiny excess such as 4.0001
    /// stays at 4. A scale of 100 stops at MaxStepsPerFrame, and with stepping off the frame ticks
    /// once.
    /// </summary>
    [Theory]
    // scale, stepping on, steps seen by the ticks
    [InlineData(1f, true, 1)]
    [InlineData(4f, false, 1)]
    [InlineData(4f, true, 4)]
    [InlineData(2.5f, true, 3)]
    [InlineData(4.0001f, true, 4)]
    [InlineData(100f, true, FrameLoop.MaxStepsPerFrame)]
    public void A_sped_up_frame_ticks_once_per_unit_of_the_scale_in_equal_shares_and_draws_once(float scale, bool stepping, int steps)
    {
        var recorder = new SceneObject("recorder").AddComponent<DeltaRecorder>();
        _host.Loop.StepsSpedUpFrames = stepping;
        _host.StepFrame();
        recorder.Deltas.Clear();
        int drawn = _host.HeadlessRenderer.FramesDrawn;
        double realBefore = _host.Clock.RealTimeSinceStart, timeBefore = _host.Clock.Time;
        Time.TimeScale = scale;

        _host.StepFrame();

        Assert.Equal(steps, recorder.Deltas.Count);
        // The shares add up to the whole scaled frame: at scale 2.5 each of the three ticks gets
        // 2.5 / 3 of a default frame.
        Assert.All(recorder.Deltas, d => Assert.Equal(HeadlessHost.DefaultFrameSeconds * scale / steps, d, 5));
        Assert.Equal(1, _host.HeadlessRenderer.FramesDrawn - drawn);
        // Real time moves by one plain frame however many steps ran; the scaled clock moves by the
        // full scaled amount.
        Assert.Equal(HeadlessHost.DefaultFrameSeconds, _host.Clock.RealTimeSinceStart - realBefore, 5);
        Assert.Equal(HeadlessHost.DefaultFrameSeconds * scale, _host.Clock.Time - timeBefore, 4);
    }

    [Fact]
    public void A_frame_with_its_scaled_delta_given_and_a_frame_not_drawn_run_in_one_step_and_draw_nothing()
    {
        var recorder = new SceneObject("recorder").AddComponent<DeltaRecorder>();
        _host.Loop.StepsSpedUpFrames = true;
        Time.TimeScale = 4f;
        _host.StepFrame();
        recorder.Deltas.Clear();
        _host.DrawFrames = false;
        int drawn = _host.HeadlessRenderer.FramesDrawn;

        _host.StepFrame(HeadlessHost.DefaultFrameSeconds, scaledDelta: 0.5f);

        // The given 0.5 reaches the tick unchanged, neither multiplied by the scale of 4 nor split
        // into four steps.
        Assert.Equal([0.5f], recorder.Deltas);
        Assert.Equal(drawn, _host.HeadlessRenderer.FramesDrawn);
    }
}
