namespace Orvo.Game.Tutorial.Engine.Dialogue.Script;

/// One item of a choice: its text and the conversation it leads to.
public sealed class DialogueChoiceItem
{
    public string Message = "";
    public string I2Key = "";
    public DialogueFrameSequence? FrameSequence;
    public DialogueMultiChoice? Parent;
}
