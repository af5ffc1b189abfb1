namespace Orvo.Game.Tutorial.Engine.Dialogue.Script;

/// The characters who listen to a frame.
public sealed class DialogueListen
{
    public List<DialogueNPC> LstNpcs = [];
}
