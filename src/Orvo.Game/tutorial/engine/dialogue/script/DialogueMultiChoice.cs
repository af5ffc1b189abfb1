namespace Orvo.Game.Tutorial.Engine.Dialogue.Script;

/// A choice among items, each leading to a conversation of its own.
public sealed class DialogueMultiChoice
{
    public List<DialogueChoiceItem> LstItems = [];
    public bool IsRunning;
}
