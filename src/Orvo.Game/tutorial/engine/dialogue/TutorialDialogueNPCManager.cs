/*
 * Sets up both sides of the dialogue for one message, running the left and right setups together
 * and completing when both have.
 */
using Orvo.Engine.Objects;

namespace Orvo.Game.Tutorial.Engine.Dialogue;

/// The two characters of the dialogue, left and right.
public class TutorialDialogueNPCManager : Component
{
    public TutorialDialogueNPCPosition _npcLeft = null!;
    public TutorialDialogueNPCPosition _npcRight = null!;

    /// <summary>
    /// False makes the left side talk and the right listen; true does the reverse.
    /// </summary>
    public virtual Task Setup(DialogueNPCInfo? left, DialogueNPCInfo? right, bool speakingSide) =>
        Task.WhenAll(SetupSide(_npcLeft, left, !speakingSide), SetupSide(_npcRight, right, speakingSide));

    public void HideAll()
    {
        _npcLeft.Hide();
        _npcRight.Hide();
    }

    static Task SetupSide(TutorialDialogueNPCPosition? position, DialogueNPCInfo? info, bool talking)
    {
        if (position is null)
            return Task.CompletedTask;
        // A side without a character is hidden, so nobody from the previous message lingers.
        if (info is null || string.IsNullOrEmpty(info.Npc))
        {
            position.Hide();
            return Task.CompletedTask;
        }
        return position.Setup(info.Npc, info.NpcName, info.Emotion, talking);
    }
}
