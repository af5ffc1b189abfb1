using Orvo.Game.Tutorial.Engine.Dialogue;

namespace Orvo.Game.Tutorial.Engine;

/// A step's dialogue: it starts when the step shows and leaves with it. Its events say what the end of the talk
/// (or a skip) does, usually advancing the step; the setting completes at once, so the step is shown while the
/// characters talk.
public sealed class TutorialDialogueSetting : TutorialStepSetting
{
    public TutorialDialogue? _dialogue;
    public Action? OnComplete;
    public Action? OnSkip;
    public List<DialogueMessage> _lstMessages = [];

    public override Task Show()
    {
        Dialogue.Show(_lstMessages, OnComplete, OnSkip);
        return Task.CompletedTask;
    }

    public override Task Hide()
    {
        Dialogue.Hide(false);
        return Task.CompletedTask;
    }

    TutorialDialogue Dialogue => _dialogue ?? throw new InvalidOperationException("TutorialDialogueSetting has no dialogue: set _dialogue");
}
