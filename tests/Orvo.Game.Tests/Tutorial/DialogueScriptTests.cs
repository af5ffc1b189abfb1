/*
 * Builds the dialogue script's records in memory, with no game host, and checks what a new record
 * holds and that a frame, its option, the choice and the branch behind it stay linked.
 */
using Orvo.Game.Tutorial.Engine.Dialogue.Script;

namespace Orvo.Game.Tests.Tutorial;

public sealed class DialogueScriptTests
{
    [Fact]
    public void Script_records_start_with_empty_lists_and_a_choice_leads_to_a_conversation_of_its_own()
    {
        var frame = new DialogueFrame();
        Assert.Empty(frame.LstOptions);
        Assert.Empty(frame.ActionSequence);
        Assert.Empty(new DialogueFrameSequence().LstFrames);
        Assert.Empty(new DialogueListen().LstNpcs);

        var choice = new DialogueMultiChoice();
        Assert.Empty(choice.LstItems);
        Assert.False(choice.IsRunning);
        var branch = new DialogueFrameSequence { LstFrames = [new DialogueFrame { NpcTalk = new DialogueNPC { NpcName = "Nilo", SlotIndex = 1, Emo = "happy" }, Message = "Yes!" }] };
        // The link runs both ways and the caller sets each side: adding to LstItems lists the
        // item, and Parent points back to the choice.
        choice.LstItems.Add(new DialogueChoiceItem { Message = "Agree", FrameSequence = branch, Parent = choice });
        frame.LstOptions.Add(new DialogueOption { MultiChoices = choice, Input = new DialogueInput { InputType = "name" } });

        var item = Assert.Single(Assert.Single(frame.LstOptions).MultiChoices!.LstItems);
        Assert.Same(choice, item.Parent);
        Assert.Equal((1, "happy"), (item.FrameSequence!.LstFrames[0].NpcTalk!.SlotIndex, item.FrameSequence.LstFrames[0].NpcTalk!.Emo));
        Assert.Null(frame.LstOptions[0].Listen);
    }
}
