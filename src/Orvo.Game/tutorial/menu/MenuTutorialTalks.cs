/*
 * Supplies the scripted lines for the card-draw and boost steps, which pass a list to the dialogue
 * together with what to do when the talk ends. Each line goes through Guide or Scout into Message,
 * which fills in both characters and varies only the speaking side.
 */
using Orvo.Game.Tutorial.Engine.Dialogue;

namespace Orvo.Game.Tutorial.Menu;

/// What the lessons' two characters say: the guide at the left, the scout at the right.
public static class MenuTutorialTalks
{
    /// <summary>
    /// Each read builds a new list, so changes to one never reach the next.
    /// </summary>
    public static List<DialogueMessage> Cards =>
    [
        Guide("Your hero looks sharp, Commander! Gear wins battles."),
        Scout("Cards win wars! Every card you draw trains your troops."),
        Guide("The first draw is on us. Let's open the card draw!"),
    ];

    public static List<DialogueMessage> Boosts =>
    [
        Scout("Boosts power up your next battles for a while."),
        Guide("Save them for a tough stage. One more thing: your quests!"),
    ];

    static DialogueMessage Guide(string text) => Message(text, rightSpeaks: false);

    static DialogueMessage Scout(string text) => Message(text, rightSpeaks: true);

    /// <summary>
    /// Npc reuses the constants that MenuTutorialDialogue sets as each character's Key;
    /// SpeakingSide true means the right, so Scout's lines are Mira's.
    /// </summary>
    static DialogueMessage Message(string text, bool rightSpeaks) => new()
    {
        NpcLeft = new DialogueNPCInfo { Npc = MenuTutorialDialogue.Guide, NpcName = MenuTutorialDialogue.Guide },
        NpcRight = new DialogueNPCInfo { Npc = MenuTutorialDialogue.Scout, NpcName = MenuTutorialDialogue.Scout },
        SpeakingSide = rightSpeaks,
        Content = text,
    };
}
