namespace Orvo.Game.Tutorial.Engine.Dialogue.Script;

/// A character of a scripted frame: its name, the place it stands in and its mood.
public sealed class DialogueNPC
{
    public string NpcName = "";
    public int SlotIndex;
    public string Emo = "";
}
