using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Tutorial.Engine;
using Orvo.Game.Tutorial.Engine.Dialogue;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tutorial.Menu;

/// What a lesson row's own settings are given: its step, the rectangle over the real control (none for a step
/// without a control), the settings the step runs, in order, and the presenters the layer shares.
public sealed class MenuStepParts(MenuTutorialStep step, RectTransform? target, List<TutorialStepSetting> settings, MenuTutorialBuilder.Layer layer)
{
    const float TalkFadeSeconds = 0.3f;

    public MenuTutorialStep Step { get; } = step;

    public RectTransform? Target { get; } = target;

    public List<TutorialStepSetting> Settings { get; } = settings;

    public MenuTutorialBuilder.Layer Layer { get; } = layer;

    RectTransform RequireTarget => Target ?? throw new InvalidOperationException($"The lesson step {Step.Step} has no control to point at");

    /// The characters talk while the step shows; the dialogue fades in with the step and out with it, and its
    /// end (or a skip of the talk) does <paramref name="onDone"/>.
    public void Talk(List<DialogueMessage> messages, Action onDone)
    {
        var talk = Step.SceneObject.AddComponent<TutorialDialogueSetting>();
        talk._dialogue = Layer.Dialogue;
        talk._lstMessages = messages;
        talk.OnComplete = onDone;
        talk.OnSkip = onDone;
        var fade = Step.SceneObject.AddComponent<TutorialFadeSetting>();
        fade._canvasGroup = Layer.DialogueGroup;
        fade._from = 0f;
        fade._to = 1f;
        fade._duration = TalkFadeSeconds;
        fade._isHide = true;
        Settings.AddRange([talk, fade]);
    }

    /// The skip button, which ends the lessons at this step, in one of the nine corners of the screen.
    public void SkipButton(int alignment, Vector2 anchorPosition)
    {
        var skip = Step.SceneObject.AddComponent<TutorialSkipSetting>();
        skip._skip = Layer.Skip;
        skip._alignment = alignment;
        skip._anchorPos = anchorPosition;
        Settings.Add(skip);
    }

    /// A clear overlay that still takes the taps, under a mask whose opening sits on the control: the rest of the
    /// screen darkens once, not twice. The overlay leaves with the step, so the next step may be tapped through.
    public void Spotlight()
    {
        foreach (var overlay in Settings.OfType<TutorialOverlaySetting>())
        {
            overlay._alpha = 0;
            overlay._hideWhenNextStep = true;
        }
        var mask = Step.SceneObject.AddComponent<TutorialFocusMaskSetting>();
        mask._rTransPoint = RequireTarget;
        mask._shape = UIFocusMaskController.Shape.Circle;
        Settings.Add(mask);
    }

    /// No overlay: the player taps the screens underneath themselves while this step shows.
    public void NoOverlay() => Settings.RemoveAll(s => s is TutorialOverlaySetting);

    /// The step's button and hand appear only <paramref name="delaySecond"/> after the step shows, so the tap that
    /// brought the step on (closing a screen) does not also land on its button.
    public void ButtonAfter(float delaySecond)
    {
        var onOff = Step.SceneObject.AddComponent<TutorialOnOffObjectSetting>();
        onOff._lstObjs = [RequireTarget.SceneObject];
        onOff._delaySecond = delaySecond;
        Settings.Add(onOff);
        foreach (var touch in Settings.OfType<TutorialHandTouchSetting>())
            touch._delaySecond = delaySecond;
    }

    /// The hand travels to the control from another one, in place of tapping on it.
    public void HandFrom(Func<RectTransform?> from)
    {
        var start = UiBuild.Rect("HandFrom", Step.Transform, new Vector2(10f, 10f));
        var follow = start.SceneObject.AddComponent<TutorialTarget>();
        follow.Resolve = from;
        // A point the hand only passes has no tip of its own; its tip point is where one would sit.
        follow._tipPoint = UiBuild.Rect("HandFromTip", Step.Transform, new Vector2(10f, 10f));
        var move = Step.SceneObject.AddComponent<TutorialHandMoveSetting>();
        move._lstPoints = [start, RequireTarget];
        move._durSecond = 0.6f;
        int touch = Settings.FindIndex(s => s is TutorialHandTouchSetting);
        if (touch >= 0)
            Settings[touch] = move;
        else
            Settings.Add(move);
    }
}
