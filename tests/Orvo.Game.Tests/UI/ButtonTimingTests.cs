/*
 * Clicks a button through simulated pointer input and checks which of its click behaviours run, in
 * what order, and when it locks. The constructor builds the canvas and button once per test and
 * gives four behaviours an action that writes the behaviour's name into _ran. The tests then drive
 * time only through Tap and Frames, so each gap is a whole number of frames, and compare what
 * landed in the list.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Animation;
using UiImage = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tests.UI;

/// An animated button in the middle of the screen, clicked through the real pointer path on frames of 1/64 s
/// (which the clock adds up exactly), with every behaviour writing what ran into one list.
public sealed class ButtonTimingTests : IDisposable
{
    static readonly Vector2 Centre = new(540f, 960f);

    readonly UiHost _ui = new();
    readonly List<string> _ran = [];
    readonly UIButton _button;

    public ButtonTimingTests()
    {
        _ui.Host.GetService<EventSystem>();
        var canvas = SceneObject.CreateWith<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var obj = SceneObject.CreateWith<RectTransform>("Button", canvas.Transform);
        // The button stays inactive until its size, components and behaviours are set, so that it
        // comes up once, fully configured.
        obj.SetActive(false);
        ((RectTransform)obj.Transform).SizeDelta = new Vector2(300f, 150f);
        obj.AddComponent<UiImage>();
        obj.AddComponent<Button>().OnClick.AddListener(() => _ran.Add("plain"));
        _button = obj.AddComponent<UIButton>();
        _button.DoubleClickRegisterInterval = 0.25f;
        foreach (var behavior in new[] { _button.OnClick, _button.OnDoubleClick, _button.OnLongClick, _button.OnPointerEnter })
        {
            behavior.Enabled = true;
            // The enum names are what the tests compare against, so renaming a BehaviorType value
            // breaks the expected lists.
            string name = behavior.BehaviorType.ToString();
            behavior.OnTrigger.SetAction(_ => _ran.Add(name));
        }
        obj.SetActive(true);
        // One frame runs before the first tap, so no test taps a canvas that has not yet been
        // through a frame.
        Frames(1);
    }

    public void Dispose() => _ui.Dispose();

    void Frames(int count) => _ui.Host.StepFrames(count, ExactFrames.Frame);

    /// A tap whose click lands on its second frame, then waits until <paramref name="framesToNext"/> frames
    /// after the click.
    void Tap(int framesToNext = 2)
    {
        _ui.Host.Tap(Centre);
        // The count must be at least 2, because these two frames are part of it. Tap(8) clicks on
        // frame 2 and waits 6 more, and the next tap clicks on its own second frame, 8 frames
        // after the first click.
        Frames(2);
        Frames(framesToNext - 2);
    }

    /// <summary>
    /// Leaves out the plain listener and the pointer enter, which taps also set off, so that only
    /// the timed click behaviours are compared.
    /// </summary>
    List<string> Clicks() => _ran.Where(r => r != "plain" && r != "OnPointerEnter").ToList();

    // Gaps in frames of 1/64 s between clicks; the window is 0.25 s, 16 frames.
    [Theory]
    [InlineData(new[] { 8 }, new[] { "OnClick", "OnClick", "OnDoubleClick" })]
    [InlineData(new[] { 15 }, new[] { "OnClick", "OnClick", "OnDoubleClick" })]
    [InlineData(new[] { 16 }, new[] { "OnClick", "OnClick" })]
    [InlineData(new[] { 4, 4 }, new[] { "OnClick", "OnClick", "OnDoubleClick", "OnClick" })]
    [InlineData(new[] { 4, 4, 4 }, new[] { "OnClick", "OnClick", "OnDoubleClick", "OnClick", "OnClick", "OnDoubleClick" })]
    [InlineData(new[] { 20, 4 }, new[] { "OnClick", "OnClick", "OnClick", "OnDoubleClick" })]
    public void Two_clicks_within_the_window_run_the_click_twice_then_the_double_click(int[] gaps, string[] expected)
    {
        foreach (int gap in gaps)
            Tap(gap);
        Tap();
        // 30 frames outlast the 16-frame window, so a behaviour that ran late would still be in
        // the list.
        Frames(30);
        Assert.Equal(expected, Clicks());
        Assert.Equal(gaps.Length + 1, _ran.Count(r => r == "plain"));
    }

    [Fact]
    public void A_long_press_runs_the_long_click_once_and_its_release_is_no_click()
    {
        _ui.Host.PressPointer(Centre);
        // 63 frames are 0.984 s, still too short for a long click. The 40 after them bring the
        // hold to 103 frames, about 1.6 s.
        Frames(63);
        Assert.Empty(Clicks());
        Frames(40);
        _ui.Host.ReleasePointer(Centre);
        Frames(2);
        Assert.Equal(["OnLongClick"], Clicks());

        // The next quick click is a lone first click, not the second of a pair with the release.
        Tap(4);
        Frames(30);
        Assert.Equal(["OnLongClick", "OnClick"], Clicks());
    }

    [Fact]
    public void Without_multiple_clicks_a_click_locks_the_button_and_switching_it_off_unlocks_it()
    {
        _button.AllowMultipleClicks = false;
        // 0.125 s is 8 frames. The second tap clicks 4 frames after the first and is swallowed,
        // and Tap(4) ends 6 frames after the first click, so the next 4 frames carry it past the
        // lock.
        _button.DisableButtonBetweenClicksInterval = 0.125f;
        Tap(4);
        Assert.False(_button.Interactable);
        Tap(4);
        Assert.Equal(["OnClick"], Clicks());
        Frames(4);
        Assert.True(_button.Interactable);

        Tap(2);
        Assert.False(_button.Interactable);
        // No frame runs between switching off and the check, so the unlock has to happen inside
        // SetActive.
        _button.SceneObject.SetActive(false);
        Assert.True(_button.Interactable);
    }

    [Fact]
    public void A_pointer_enter_ignores_a_second_enter_within_its_disable_interval()
    {
        // The three taps start at frames 0, 16 and 48. An enter 0.25 s after the first is ignored,
        // and one 0.75 s after it counts again.
        Tap(16);
        Tap(16);
        Frames(16);
        Tap();
        Assert.Equal(["OnPointerEnter", "OnPointerEnter"], _ran.Where(r => r == "OnPointerEnter"));
    }

    [Fact]
    public void A_click_from_code_goes_down_the_same_path_as_the_pointer()
    {
        _button.Button.Press();
        Frames(30);
        // Compares the whole list, since a press from code brings no pointer enter. It also fixes
        // the order, the plain listener before the OnClick behaviour.
        Assert.Equal(["plain", "OnClick"], _ran);
    }
}
