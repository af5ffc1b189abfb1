namespace Orvo.Game.Tutorial.Engine.Dialogue.Script;

/// A scripted conversation: its frames in the order they are spoken.
public sealed class DialogueFrameSequence
{
    public List<DialogueFrame> LstFrames = [];
}
