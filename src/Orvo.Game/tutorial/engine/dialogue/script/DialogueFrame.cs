using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tutorial.Engine.Dialogue.Script;

/// One frame of a scripted conversation: who talks, what is said, the options offered and the actions run.
public sealed class DialogueFrame
{
    public DialogueNPC? NpcTalk;
    public string NpcDisplayName = "";
    public string MessageType = "";
    public string Message = "";
    public string I2Key = "";
    public List<DialogueOption> LstOptions = [];
    public List<ScriptActionJson> ActionSequence = [];
}
