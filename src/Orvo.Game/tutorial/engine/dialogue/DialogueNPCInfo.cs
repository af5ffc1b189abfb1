namespace Orvo.Game.Tutorial.Engine.Dialogue;

/// One character of a dialogue message: its key, the name on its plate and the animation state it plays.
public sealed class DialogueNPCInfo
{
    public string Npc = "Nilo";
    public string NpcName = "Nilo";
    public bool UseI2 = true;
    public string? Emotion;
}
