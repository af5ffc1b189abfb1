/*
 * Plays one-step tutorials whose step carries a fade or an on/off setting, and checks what the
 * setting leaves behind once the step is shown and once it is hidden. Each test attaches the
 * setting through the fixture's settings callback, starts the chain through the manager, waits for
 * CanNext, then calls Next and waits for Hiden. The state has to be awaited because both showing
 * and hiding may span frames.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Game.Tutorial.Engine;

namespace Orvo.Game.Tests.Tutorial;

public sealed class StepSettingTests : IDisposable
{
    readonly TutorialFixture _t = new();

    public void Dispose() => _t.Dispose();

    // (instant, to, hide on next, instant fade-out) -> alpha once shown, alpha once hidden, ms from Next to hidden.
    [Theory]
    [InlineData(true, 0.4f, false, false, 1f, 1f, 0)]
    [InlineData(false, 0.4f, false, false, 0.4f, 0.4f, 0)]
    [InlineData(false, 0.8f, true, false, 0.8f, 0f, 500)]
    [InlineData(false, 0.8f, true, true, 0.8f, 0f, 500)]
    public void A_fade_ends_where_its_settings_say_and_the_step_waits_its_duration_to_hide(
        bool instant, float to, bool isHide, bool hideInstant, float shownAlpha, float hiddenAlpha, int hideMs)
    {
        var group = SceneObject.CreateWith<Engine.UI.Rects.RectTransform>("Group").AddComponent<CanvasGroup>();
        var step = _t.Step("Fade", settings: (obj, _) =>
        {
            var fade = obj.AddComponent<TutorialFadeSetting>();
            (fade._canvasGroup, fade._from, fade._to, fade._instant, fade._isHide, fade._isHideInstant) = (group, 0f, to, instant, isHide, hideInstant);
            return [fade];
        });
        // The chain's task stays pending until the step is left, so it is dropped here and
        // progress is read from the step itself.
        _ = _t.Manager.Play("Fade");
        _t.Until(() => step.CanNext);
        Assert.Equal(shownAlpha, group.Alpha, 2);
        long from = _t.Frame;
        step.Next();
        _t.Until(() => step.State == TutorialStepState.Hiden);
        Assert.Equal(hiddenAlpha, group.Alpha, 2);
        // A frame is 1 ms, so the difference is the hiding time: 0 to 2 frames without isHide, 500
        // to 502 with it, even when the fade-out is instant.
        Assert.InRange(_t.Frame - from, hideMs, hideMs + 2);
        _t.Until(() => _t.Manager.CurrentStep is null);
    }

    [Fact]
    public void Objects_switched_off_with_the_step_come_back_after_the_delay_and_leave_with_it_when_asked()
    {
        var hint = new SceneObject("Hint");
        var step = _t.Step("OnOff", settings: (obj, _) =>
        {
            var onOff = obj.AddComponent<TutorialOnOffObjectSetting>();
            (onOff._lstObjs, onOff._delaySecond, onOff._isHide) = ([hint], 0.3f, true);
            return [onOff];
        });
        _ = _t.Manager.Play("OnOff");
        _t.Until(() => step.CanNext);
        Assert.False(hint.ActiveSelf);
        // The 0.3 s delay is 300 frames, so 310 leaves ten to spare.
        _t.Ms(310);
        Assert.True(hint.ActiveSelf);
        step.Next();
        _t.Until(() => step.State == TutorialStepState.Hiden);
        Assert.False(hint.ActiveSelf);
        _t.Until(() => _t.Manager.CurrentStep is null);
    }
}
