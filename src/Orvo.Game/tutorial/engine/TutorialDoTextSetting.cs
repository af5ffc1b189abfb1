using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.Tutorial.Engine;

/// Types the text component's text out again each time the step shows. The full text is kept from the first
/// show, so a show that interrupts the typing still types the whole text.
public sealed class TutorialDoTextSetting : TutorialStepSetting
{
    const float MinSeconds = 1.3f;

    public Text? _txt;
    public float _talkSpeed = 0.04f;
    public float _delay;
    public int _loops;

    [NonSerialized] string? _originalText;
    [NonSerialized] TweenHandle _tweener;

    public string? OriginalText => _originalText;

    public override Task Show()
    {
        var text = _txt ?? throw new InvalidOperationException("TutorialDoTextSetting has no text: set _txt");
        _tweener.Kill();
        _originalText ??= text.Value;
        text.Value = "";
        string message = _originalText;
        float seconds = Math.Max(_talkSpeed * message.Length, MinSeconds);
        _tweener = Tween.Type(v => text.Value = v, message, seconds).SetDelay(_delay).SetEase(Ease.Linear).SetLoops(_loops);
        return Task.CompletedTask;
    }

    public override Task Hide() => Task.CompletedTask;

    protected override void OnDeactivate()
    {
        _tweener.Kill();
        _tweener = default;
    }
}
