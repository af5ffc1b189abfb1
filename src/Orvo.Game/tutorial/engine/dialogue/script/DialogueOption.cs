namespace Orvo.Game.Tutorial.Engine.Dialogue.Script;

/// What a frame offers the player: listeners, a choice among items, or an input.
public sealed class DialogueOption
{
    public DialogueListen? Listen;
    public DialogueMultiChoice? MultiChoices;
    public DialogueInput? Input;
}
