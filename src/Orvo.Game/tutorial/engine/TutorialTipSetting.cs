using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Tutorial.Engine;

/// Shows the tip bubble with a message at a scene point while the step shows; the point's x scale flips it.
public sealed class TutorialTipSetting : TutorialStepSetting
{
    public RectTransform? _rTransPoint;
    public float _delaySecond;
    public string _message = "";
    public bool _useI2 = true;
    public bool _hideWhenNextStep = true;

    public override Task Show()
    {
        if (TutorialTip.Instance is not { } tip)
            return Task.CompletedTask;
        var point = _rTransPoint ?? throw new InvalidOperationException("TutorialTipSetting has no point: set _rTransPoint");
        return tip.Show(new TutorialTip.Param(TutorialScreen.ScreenPoint(point), point.LocalScale.X, _message, _useI2), _delaySecond);
    }

    public override Task Hide() =>
        TutorialTip.Instance is { } tip && _hideWhenNextStep ? tip.Hide(false) : Task.CompletedTask;
}
