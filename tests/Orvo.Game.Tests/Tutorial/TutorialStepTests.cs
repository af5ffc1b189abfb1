/*
 * Checks the life of a tutorial step and of the chain the manager runs from it. A step goes from
 * Showing to Shown, waits there until Next is called by hand or by an automatic-advance setting,
 * then passes through Hidding to Hiden, and its Play task completes. The manager's Play looks up
 * the first step by id, follows each step's next id and clears CurrentStep at the end. Some tests
 * play a step directly, others through the manager, and all count time in the fixture's 1 ms
 * frames.
 */
using Orvo.Game.Tutorial.Engine;

namespace Orvo.Game.Tests.Tutorial;

public sealed class TutorialStepTests : IDisposable
{
    readonly TutorialFixture _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Every_play_of_a_step_passes_through_the_four_states_in_order()
    {
        var step = _t.Step("a");
        var seen = new List<TutorialStepState>();
        step.OnStateChange += seen.Add;
        // Played twice because a step is reused: the second run must raise the same four states
        // and not start from leftovers of the first.
        for (int play = 0; play < 2; play++)
        {
            var task = step.Play();
            // Without settings there is nothing to wait for, so the step is already Shown when
            // Play returns; only the hiding needs frames.
            Assert.Equal(TutorialStepState.Shown, step.State);
            Assert.True(step.SceneObject.ActiveSelf);
            step.Next();
            _t.Ms(2);
            Assert.True(task.IsCompletedSuccessfully);
            Assert.False(step.SceneObject.ActiveSelf);
        }
        TutorialStepState[] once = [TutorialStepState.Showing, TutorialStepState.Shown, TutorialStepState.Hidding, TutorialStepState.Hiden];
        Assert.Equal([.. once, .. once], seen);
    }

    [Fact]
    public void Next_while_showing_is_ignored_and_the_step_waits_shown_for_a_later_next()
    {
        var step = _t.Step("a", settings: (obj, _) => [Slow(obj, 50)]);
        var play = step.Play();
        _t.Ms(10);
        Assert.Equal(TutorialStepState.Showing, step.State);
        // Showing takes 50 ms, so this Next comes too early. It is dropped, not remembered: 60 ms
        // later the step is still waiting in Shown.
        step.Next();
        _t.Ms(60);
        Assert.Equal(TutorialStepState.Shown, step.State);
        step.Next();
        // A second press in a row must not disturb the hiding that the first one began.
        step.Next();
        _t.Ms(2);
        Assert.True(play.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_chain_starts_its_next_step_one_frame_after_the_last_one_hid()
    {
        var a = _t.Step("a", "b");
        var b = _t.Step("b");
        var chain = _t.Manager.Play("a");
        Assert.Same(a, _t.Manager.CurrentStep);
        long hidAt = 0, shownAt = 0;
        // Each handler stores the frame at which its state is reached and keeps the old value on
        // other changes. They are attached before a is left, so b's start cannot be missed.
        a.OnStateChange += s => hidAt = s == TutorialStepState.Hiden ? _t.Frame : hidAt;
        b.OnStateChange += s => shownAt = s == TutorialStepState.Showing ? _t.Frame : shownAt;
        _t.Ms(3);
        a.Next();
        _t.Until(() => b.State == TutorialStepState.Shown);
        Assert.Equal(hidAt + 1, shownAt);
        b.Next();
        _t.Ms(2);
        Assert.True(chain.IsCompletedSuccessfully);
        Assert.Null(_t.Manager.CurrentStep);
    }

    [Theory]
    [InlineData("")]
    [InlineData("missing")]
    public void A_start_id_that_no_step_has_ends_at_once(string id)
    {
        _t.Step("a");
        Assert.True(_t.Manager.Play(id).IsCompletedSuccessfully);
        Assert.Null(_t.Manager.CurrentStep);
    }

    [Fact]
    public void A_second_play_while_a_chain_runs_is_refused_and_the_first_goes_on()
    {
        var a = _t.Step("a");
        var first = _t.Manager.Play("a");
        // The refused call returns a finished task and logs an error, so its caller is not left
        // waiting and does not get an exception.
        Assert.True(_t.Manager.Play("a").IsCompletedSuccessfully);
        Assert.Contains(_t.Host.LogLines.Errors, e => e.Message == "CurrentStep is running");
        a.Next();
        _t.Ms(2);
        Assert.True(first.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_throwing_setting_fails_its_chain_but_does_not_block_the_next_play()
    {
        _t.Step("broken", settings: (obj, _) => [Slow(obj, 5, throws: true)]);
        var good = _t.Step("good");
        var failed = _t.Manager.Play("broken");
        _t.Ms(10);
        Assert.True(failed.IsFaulted);
        // CurrentStep must be cleared even on failure, or the next Play would be refused as if a
        // chain were still running.
        Assert.Null(_t.Manager.CurrentStep);
        var next = _t.Manager.Play("good");
        Assert.Same(good, _t.Manager.CurrentStep);
        good.Next();
        _t.Ms(2);
        Assert.True(next.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_chain_goes_on_when_the_managers_object_is_switched_off()
    {
        var a = _t.Step("a");
        var chain = _t.Manager.Play("a");
        _t.Manager.SceneObject.SetActive(false);
        _t.Ms(5);
        Assert.False(chain.IsCompleted);
        a.Next();
        _t.Ms(2);
        Assert.True(chain.IsCompletedSuccessfully);
    }

    [Fact]
    public void Ending_the_chain_stops_after_the_current_step_whatever_it_names_next()
    {
        var a = _t.Step("a", "b");
        _t.Step("b");
        var chain = _t.Manager.Play("a");
        // Ending the chain does not close the step on screen: a still waits for its Next, and only
        // the move on to b is dropped.
        _t.Manager.EndChain();
        a.Next();
        _t.Ms(3);
        Assert.True(chain.IsCompletedSuccessfully);
        Assert.Null(_t.Manager.CurrentStep);
    }

    [Fact]
    public void Automatic_advance_of_zero_never_advances()
    {
        // A wait of 0 means no automatic advance, not an immediate one.
        var step = _t.Step("a", settings: (obj, s) => [AutoNext(obj, s, 0)]);
        step.Play();
        _t.Ms(1000);
        Assert.Equal(TutorialStepState.Shown, step.State);
    }

    [Fact]
    public void Automatic_advance_advances_its_own_play_after_its_wait_and_never_a_later_play()
    {
        var step = _t.Step("a", settings: (obj, s) => [AutoNext(obj, s, 100)]);
        step.Play();
        _t.Ms(99);
        Assert.Equal(TutorialStepState.Shown, step.State);
        _t.Ms(2);
        Assert.Equal(TutorialStepState.Hiden, step.State);

        // A play hidden by hand before its wait ends: the old wait must not end the next play early.
        step.Play();
        _t.Ms(50);
        step.Next();
        _t.Ms(2);
        step.Play();
        // The second play was left after about 52 ms, so its wait would run out 48 ms into this
        // one. Being Shown at 60 ms proves it was dropped; at 105 ms this play's own 100 ms have
        // passed.
        _t.Ms(60);
        Assert.Equal(TutorialStepState.Shown, step.State);
        _t.Ms(45);
        Assert.Equal(TutorialStepState.Hiden, step.State);
    }

    [Fact]
    public void Automatic_advance_whose_object_is_off_does_nothing()
    {
        var step = _t.Step("a", settings: (obj, s) => [AutoNext(obj, s, 10)]);
        step.Play();
        // Switched off behind the step's back, without Next, so the state stays Shown even after
        // twice the wait.
        step.SceneObject.SetActive(false);
        _t.Ms(20);
        Assert.Equal(TutorialStepState.Shown, step.State);
    }

    static SlowSetting Slow(Engine.Objects.SceneObject obj, int ms, bool throws = false)
    {
        var s = obj.AddComponent<SlowSetting>();
        s.ShowMs = ms;
        s.Throws = throws;
        return s;
    }

    /// <summary>
    /// The setting advances the step it holds in _tutStep, which is why callers hand over the step
    /// as well as its object.
    /// </summary>
    static TutorialAutoNextSetting AutoNext(Engine.Objects.SceneObject obj, TutorialStep step, int ms)
    {
        var s = obj.AddComponent<TutorialAutoNextSetting>();
        s._tutStep = step;
        s.Milisecond = ms;
        return s;
    }
}
