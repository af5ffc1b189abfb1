namespace Orvo.Game.Tutorial.Engine;

/// Darkens the screen while the step shows; by default the overlay stays up into the next step.
public sealed class TutorialOverlaySetting : TutorialStepSetting
{
    /// 0 to 255.
    public int _alpha = 168;
    public bool _raycastTarget = true;
    public float _delaySecond;
    public bool _hideWhenNextStep;

    public override Task Show() =>
        TutorialOverlay.Instance is { } overlay ? overlay.Show(new TutorialOverlay.Param(_alpha, _raycastTarget), _delaySecond) : Task.CompletedTask;

    public override Task Hide() =>
        TutorialOverlay.Instance is { } overlay && _hideWhenNextStep ? overlay.Hide() : Task.CompletedTask;
}
