namespace Orvo.Game.Tutorial.Engine.Dialogue.Script;

/// An input a frame asks for, by kind.
public sealed class DialogueInput
{
    public string InputType = "";
}
