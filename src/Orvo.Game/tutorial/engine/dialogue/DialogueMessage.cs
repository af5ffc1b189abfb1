namespace Orvo.Game.Tutorial.Engine.Dialogue;

/// One message of a dialogue: who stands left and right, who speaks, the text and which buttons it offers.
public sealed class DialogueMessage
{
    public DialogueNPCInfo? NpcLeft;
    public DialogueNPCInfo? NpcRight;

    /// False: the left character speaks; true: the right one.
    public bool SpeakingSide;
    public string Content = "";
    public bool UseI2 = true;
    public bool CanQuickSpeak = true;
    public bool CanSkip;
}
