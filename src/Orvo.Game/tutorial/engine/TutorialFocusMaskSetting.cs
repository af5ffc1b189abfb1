/*
 * Returns the shared mask controller's own task, so awaiting Show or Hide waits on the mask;
 * without a controller both complete at once.
 */
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tutorial.Engine;

/// Opens the scene's focus mask over a point while the step shows.
public sealed class TutorialFocusMaskSetting : TutorialStepSetting
{
    public RectTransform? _rTransPoint;
    public UIFocusMaskController.Shape _shape = UIFocusMaskController.Shape.Circle;
    public Vector3 _scale = Vector3.One;
    public float _delaySecond;
    /// <summary>
    /// When false, Hide completes at once and leaves the mask as it is.
    /// </summary>
    public bool _hideWhenNextStep = true;

    public override Task Show()
    {
        if (UIFocusMaskController.Instance is not { } mask)
            return Task.CompletedTask;
        var point = _rTransPoint ?? throw new InvalidOperationException("TutorialFocusMaskSetting has no point: set _rTransPoint");
        // The point is read once here, so a rectangle that moves later is not followed.
        return mask.Show(new UIFocusMaskController.Param(TutorialScreen.ScreenPoint(point), new Vector2(_scale.X, _scale.Y), _shape), _delaySecond);
    }

    public override Task Hide() =>
        UIFocusMaskController.Instance is { } mask && _hideWhenNextStep ? mask.Hide() : Task.CompletedTask;
}
