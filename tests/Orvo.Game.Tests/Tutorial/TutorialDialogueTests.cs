/*
 * Drives a tutorial dialogue with two speakers through its button handlers and checks the text,
 * the buttons and the look of each speaker. The constructor wires the dialogue by hand from bare
 * scene objects: a typewriter over one Text, three button objects, and a manager holding a left
 * and a right position with one NPC each. Tests then call Show with messages from Say, step the
 * fixture's clock so typing and tweens can run, and read the results from the shared fields.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Tests.Meta;
using Orvo.Game.Tutorial.Engine.Dialogue;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.Tests.Tutorial;

public sealed class TutorialDialogueTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host is up before the scene objects below
    /// are created.
    /// </summary>
    readonly TutorialFixture _t = new();
    readonly TutorialDialogue _dialogue;
    readonly Text _text;
    readonly SceneObject _next = new("Next");
    readonly SceneObject _quick = new("Quick");
    readonly SceneObject _skip = new("Skip");
    readonly TutorialDialogueNPC _nilo;
    readonly TutorialDialogueNPC _mira;
    readonly TutorialDialogueNPCPosition _left;

    public TutorialDialogueTests()
    {
        _text = new SceneObject("Message").AddComponent<Text>();
        var typer = new SceneObject("Typer").AddComponent<TweenDoText>();
        typer._txt = _text;
        _nilo = Npc("Nilo");
        _mira = Npc("Mira");
        _left = Position(_nilo);
        var right = Position(_mira);
        var npcs = new SceneObject("Npcs").AddComponent<TutorialDialogueNPCManager>();
        npcs._npcLeft = _left;
        npcs._npcRight = right;
        _dialogue = WidgetHost.Make<TutorialDialogue>("Dialogue", d =>
        {
            d._doTextMessage = typer;
            d._objBtnNext = _next;
            d._objBtnQuickSpeak = _quick;
            d._objBtnSkip = _skip;
            d._npcComp = npcs;
        });
        // Switched off to begin with, so the empty-dialogue test can tell a refused Show from one
        // that opened it.
        _dialogue.SceneObject.SetActive(false);
    }

    public void Dispose() => _t.Dispose();

    static TutorialDialogueNPC Npc(string key)
    {
        var npc = new SceneObject(key).AddComponent<TutorialDialogueNPC>();
        npc.Key = key;
        npc._lstImgs = [npc.SceneObject.AddComponent<Image>()];
        return npc;
    }

    /// <summary>
    /// The name text sits on the plate object itself, so switching the plate off takes the name
    /// with it.
    /// </summary>
    static TutorialDialogueNPCPosition Position(TutorialDialogueNPC npc)
    {
        var position = new SceneObject("Position").AddComponent<TutorialDialogueNPCPosition>();
        position._lstNpcs.Add(npc);
        position._objNpcName = new SceneObject("Plate");
        position._txtNpcName = position._objNpcName.AddComponent<Text>();
        return position;
    }

    /// <summary>
    /// Both speakers are named in each message; SpeakingSide only picks who talks, with true
    /// meaning the right one, Mira.
    /// </summary>
    static DialogueMessage Say(string text, bool right = false, bool quick = true, bool skip = false) => new()
    {
        NpcLeft = new DialogueNPCInfo { Npc = "Nilo", NpcName = "Nilo" },
        NpcRight = new DialogueNPCInfo { Npc = "Mira", NpcName = "Mira" },
        SpeakingSide = right,
        Content = text,
        CanQuickSpeak = quick,
        CanSkip = skip,
    };

    [Fact]
    public void Next_plays_the_messages_in_turn_and_after_the_last_raises_completion_and_stays_up()
    {
        int completed = 0;
        _dialogue.Show([Say("Hello there"), Say("Ready?", right: true)], () => completed++, null);
        // The next button is held back while the text is typed; 1.5 s is long enough for either
        // short message to finish.
        Assert.False(_next.ActiveSelf);
        _t.Seconds(1.5f);
        Assert.Equal("Hello there", _text.Value);
        Assert.True(_next.ActiveSelf);
        _dialogue.OnBtnNextClick();
        _t.Seconds(1.5f);
        Assert.Equal("Ready?", _text.Value);
        // Mira speaks now, so Nilo on the left is shrunk to 0.7, tinted half grey and stripped of
        // his name plate, while Mira stands at full scale.
        Assert.Equal(0.7f, _nilo.Transform.LocalScale.X, 3);
        Assert.Equal(new Orvo.Engine.Rendering.Color(0.5f, 0.5f, 0.5f, 1f), _nilo._lstImgs![0].Color);
        Assert.Equal(1f, _mira.Transform.LocalScale.X, 3);
        Assert.False(_left._objNpcName!.ActiveSelf);
        // No frame is stepped after this click, so completion must be raised inside the call. The
        // dialogue does not close itself: taking it down is left to a separate Hide.
        _dialogue.OnBtnNextClick();
        Assert.Equal(1, completed);
        Assert.True(_dialogue.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Quick_speak_shows_the_whole_message_and_next_at_once_and_skip_shows_where_allowed()
    {
        _dialogue.Show([Say("A long line that takes a while to type out", quick: true, skip: true)], null, null);
        _t.Seconds(0.1f);
        Assert.True(_quick.ActiveSelf);
        Assert.True(_skip.ActiveSelf);
        // The checks follow without a frame in between, so the whole text and the next button must
        // be in place when the handler returns.
        _dialogue.OnBtnQuickSpeakClick();
        Assert.Equal("A long line that takes a while to type out", _text.Value);
        Assert.True(_next.ActiveSelf);
    }

    [Fact]
    public void Hide_switches_the_dialogue_off_half_a_second_later_even_when_instant()
    {
        _dialogue.Show([Say("Hi", quick: false)], null, null);
        Assert.False(_quick.ActiveSelf);
        _dialogue.Hide(true);
        // The two waits bracket the switch-off between 0.45 and 0.55 s, although Hide was given
        // true.
        _t.Seconds(0.45f);
        Assert.True(_dialogue.SceneObject.ActiveSelf);
        _t.Seconds(0.1f);
        Assert.False(_dialogue.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_dialogue_is_refused_and_stays_hidden()
    {
        _dialogue.Show([], null, null);
        Assert.False(_dialogue.SceneObject.ActiveSelf);
        // The refusal is reported through the host's error log; Show itself does not throw.
        Assert.Contains(_t.Host.LogLines.Errors, e => e.Message.Contains("at least one message", StringComparison.Ordinal));
    }
}
