using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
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
        foreach (var slot in Enum.GetValues<FrameSlot>().Reverse())
            _host.Loop.Assign(slot, () => journal.Add(slot.ToString()));
        _host.StepFrame();
        journal.Clear();

        _host.StepFrame();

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

        Assert.Equal((0, 1, 1), (old, replaced, after));
        Assert.Contains(_host.LogLines.Errors, e => e.Message.Contains("Frame slot Tweens") && e.Message.Contains("broken tween step"));
    }

    [Fact]
    public void The_UI_draws_over_the_world_even_when_it_was_asked_for_first()
    {
        var ui = _host.GetService<UiSystem>();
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
        Assert.InRange(world, 0, textures.LastIndexOf(Texture.White) - 1);
    }
}
