using Orvo.Game.Tutorial.Engine.Dialogue;

namespace Orvo.Game.Tutorial.Engine;

/// Holds a dialogue of a step: its presenter, messages and events. Showing the dialogue is left to whoever owns
/// the step's scene; the setting itself completes at once.
public sealed class TutorialDialogueSetting : TutorialStepSetting
{
    public TutorialDialogue? _dialogue;
    public Action? OnComplete;
    public Action? OnSkip;
    public List<DialogueMessage> _lstMessages = [];

    public override Task Show() => Task.CompletedTask;

    public override Task Hide() => Task.CompletedTask;
}
