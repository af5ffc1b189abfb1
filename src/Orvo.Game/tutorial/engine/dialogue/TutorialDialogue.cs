using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.Tutorial.Engine.Dialogue;

/// Plays a list of messages between two characters: each is typed out, Next goes on, quick speak shows the rest
/// at once and skip, where a message allows it, raises the skip event. After the last message the completion
/// event is raised and the dialogue stays until its owner hides it.
public sealed class TutorialDialogue : Component
{
    const int HideMs = 500;

    public TutorialManager? _manager;
    public TweenDoText _doTextMessage = null!;
    public SceneObject _objBtnQuickSpeak = null!;
    public SceneObject _objBtnNext = null!;
    public SceneObject _objBtnSkip = null!;
    public UIAnimationComponent? _uiAnimArrowNext;
    public TutorialDialogueNPCManager _npcComp = null!;
    public TutorialDialogueAnim? _animComp;

    [NonSerialized] Action? _onComplete;
    [NonSerialized] Action? _onSkip;
    [NonSerialized] List<DialogueMessage> _lstMessages = [];
    [NonSerialized] int _index;

    public int Index => _index;

    /// Shows the dialogue and plays its first message. An empty list is refused with a message: there is
    /// nothing to say, and the dialogue stays hidden.
    public void Show(List<DialogueMessage>? lstMessages, Action? onComplete, Action? onSkip)
    {
        if (lstMessages is not { Count: > 0 })
        {
            Log.Error("[TutorialDialogue] A dialogue needs at least one message");
            return;
        }
        _index = 0;
        _lstMessages = lstMessages;
        _onComplete = onComplete;
        _onSkip = onSkip;
        SceneObject.SetActive(true);
        _uiAnimArrowNext?.StopLoopAnimation();
        _animComp?.Show();
        PlayMessage(_lstMessages[0]).Forget();
    }

    /// Hides the box and the buttons; the dialogue switches off half a second later.
    public void Hide(bool instant)
    {
        _animComp?.Hide(instant);
        _uiAnimArrowNext?.StopLoopAnimation();
        _objBtnNext.SetActive(false);
        _objBtnQuickSpeak.SetActive(false);
        _objBtnSkip.SetActive(false);
        HideLater().Forget();
    }

    public void CompleteAMessage()
    {
        _objBtnNext.SetActive(true);
        _uiAnimArrowNext?.StartLoopAnimation();
    }

    public void OnBtnQuickSpeakClick() => _doTextMessage.Stop();

    public void OnBtnNextClick()
    {
        _index++;
        if (_index < _lstMessages.Count)
            PlayMessage(_lstMessages[_index]).Forget();
        else
            _onComplete?.Invoke();
    }

    public void OnBtnSkipClick() => _onSkip?.Invoke();

    async Task PlayMessage(DialogueMessage message)
    {
        _objBtnNext.SetActive(false);
        _objBtnQuickSpeak.SetActive(message.CanQuickSpeak);
        _objBtnSkip.SetActive(message.CanSkip);
        await _npcComp.Setup(message.NpcLeft, message.NpcRight, message.SpeakingSide);
        _doTextMessage.Play(message.Content, 0f, 1, CompleteAMessage);
    }

    async Task HideLater()
    {
        await Async.Delay(HideMs);
        SceneObject.SetActive(false);
    }
}
