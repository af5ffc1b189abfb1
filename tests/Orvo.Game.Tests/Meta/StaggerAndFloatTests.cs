/*
 * Checks the staggered pop-in of a popup's parts and the floating labels that drift up and return
 * to their pool. The stagger is driven in a fixed order: Begin, RebuildFromInspectorTargets to
 * take the targets and shrink them, then End to start playing. The label tests build a manager
 * with a template and a canvas, call ShowWorld and follow the label through the manager's pool.
 * WidgetHost moves time by exact amounts, so scales and counts can be checked at a given moment.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Meta.Widgets;

namespace Orvo.Game.Tests.Meta;

public sealed class StaggerAndFloatTests : IDisposable
{
    readonly WidgetHost _ui = new();

    public void Dispose()
    {
        // The time scale is static and one test sets it to 0, so it is put back before another
        // test can run with time stopped.
        Time.TimeScale = 1f;
        _ui.Dispose();
    }

    PopupStaggerScaleDynamic Stagger(params RectTransform[] targets) => WidgetHost.Make<PopupStaggerScaleDynamic>("Stagger", s => s._targets.AddRange(targets));

    // Three targets with the defaults start 0.05 s apart; each reaches 1 at +0.1 s, overshoots to 1.2 at +0.23 s,
    // dips to 0.9 at +0.321 s and rests at 1 from +0.36 s; the whole sequence ends at 0.46 s.
    [Theory]
    [InlineData(0, 0.1f, 1f)]
    [InlineData(1, 0.1f, 1f)]
    [InlineData(2, 0.1f, 1f)]
    [InlineData(2, 0f, 0.6f)]
    [InlineData(1, 0.23f, 1.2f)]
    [InlineData(0, 0.321f, 0.9f)]
    [InlineData(2, 0.36f, 1f)]
    public void Targets_pop_in_one_after_another(int index, float sinceItsStart, float scale)
    {
        var targets = new[] { WidgetHost.Rect("A"), WidgetHost.Rect("B"), WidgetHost.Rect("C") };
        var stagger = Stagger(targets);
        stagger.Begin();
        stagger.RebuildFromInspectorTargets();
        // The rebuild already sets the start scale of 0.6 on the targets, so nothing flashes at
        // full size before End.
        Assert.All(targets, t => Assert.Equal(0.6f, t.LocalScale.X, 3));
        stagger.End();
        // Shifts the moment by the target's own start: index 1 at 0.23 s is read at 0.05 + 0.23 =
        // 0.28 s, when the second target is at its peak of 1.2. Index 2 at 0 s is read at 0.1 s,
        // still at 0.6.
        _ui.Seconds(0.05f * index + sinceItsStart);
        Assert.Equal(scale, targets[index].LocalScale.X, 2);
    }

    [Fact]
    public void End_twice_plays_once_and_an_empty_list_begins_nothing()
    {
        var target = WidgetHost.Rect("A");
        var stagger = Stagger(target, WidgetHost.Rect("B"), WidgetHost.Rect("C"));
        int completed = 0;
        stagger._onCompleted.AddListener(() => completed++);
        stagger.Begin();
        stagger.RebuildFromInspectorTargets();
        stagger.End();
        stagger.End();
        // The sequence lasts 0.46 s, so completion must be missing at 0.45 s and present at 0.47
        // s. The second End neither restarts it nor adds a second call.
        _ui.Seconds(0.45f);
        Assert.Equal(0, completed);
        _ui.Seconds(0.02f);
        Assert.Equal(1, completed);

        var empty = Stagger();
        empty.RebuildFromInspectorTargets();
        Assert.False(empty.IsPlaying);
    }

    [Fact]
    public void Top_to_bottom_takes_the_highest_target_first()
    {
        var low = WidgetHost.Rect("Low", new Vector2(0f, 0f));
        var high = WidgetHost.Rect("High", new Vector2(0f, 100f));
        var middle = WidgetHost.Rect("Middle", new Vector2(0f, 50f));
        var stagger = Stagger(low, high, middle);
        stagger._sort = PopupStaggerSort.TopToBottom;
        // The rebuild alone sorts the targets, by height: 100, 50, 0. They were passed as 0, 100,
        // 50, so keeping the given order would fail.
        stagger.RebuildFromInspectorTargets();
        Assert.Equal(["High", "Middle", "Low"], stagger.Targets.Select(t => t!.SceneObject.Name));
    }

    UIFloatingTextManager FloatingTexts()
    {
        var template = WidgetHost.Make<UIFloatingText>("Label", label =>
        {
            label.SceneObject.AddComponent<CanvasGroup>();
            label._tmpText = label.SceneObject.AddComponent<Text>();
        });
        // The template stays switched off; the labels that are shown come from the pool.
        template.SceneObject.SetActive(false);
        var canvas = WidgetHost.Make<Canvas>("Canvas", _ => { });
        return WidgetHost.Make<UIFloatingTextManager>("Floating", m =>
        {
            m._template = template;
            m._container = canvas.Transform;
            m._canvas = canvas;
        });
    }

    [Fact]
    public void A_delayed_label_shows_after_its_delay_and_drifts_even_with_the_game_paused()
    {
        var manager = FloatingTexts();
        manager.ShowWorld(Vector3.Zero, "+5", delaySeconds: 0.25f);
        _ui.Seconds(0.2f);
        // A waiting label takes nothing from the pool, which is still empty at 0.2 s of a 0.25 s
        // delay.
        Assert.Empty(manager.Pool!.AllObjects);
        _ui.Seconds(0.1f);
        var label = Assert.Single(manager.Pool.AllObjects);
        Assert.True(label.IsRunning);
        var start = label._root!.AnchoredPosition;
        // With the game's time stopped the label must still rise more than 40 units in 0.4 s, then
        // end and go back to the pool.
        Time.TimeScale = 0f;
        _ui.Seconds(0.4f);
        Assert.True(label._root.AnchoredPosition.Y > start.Y + 40f);
        _ui.Seconds(0.5f);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.Equal(1, manager.Pool.InactiveCount);
    }

    [Fact]
    public void A_label_switched_off_mid_flight_goes_back_to_its_pool()
    {
        var manager = FloatingTexts();
        manager.ShowWorld(Vector3.Zero, "+5");
        _ui.Seconds(0.1f);
        var label = Assert.Single(manager.Pool!.AllObjects);
        label.SceneObject.SetActive(false);
        // Switching the object off is enough to return it. The next ShowWorld then reuses it, so
        // the pool still holds one label, now with the new text.
        Assert.Equal(1, manager.Pool.InactiveCount);
        manager.ShowWorld(Vector3.Zero, "+6");
        _ui.Seconds(0.05f);
        Assert.Single(manager.Pool.AllObjects);
        Assert.Equal("+6", label._tmpText!.Value);
    }
}
