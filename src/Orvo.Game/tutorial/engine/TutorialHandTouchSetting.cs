/*
 * Builds one tap pose for the shared hand from a rectangle's screen point, local angle and local
 * scale; without hand or rectangle, Show does nothing.
 */
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Tutorial.Engine;

/// Shows the tapping hand on a scene point while the step shows.
public sealed class TutorialHandTouchSetting : TutorialStepSetting
{
    public RectTransform? _rTransPoint;
    public bool _showCircle = true;
    public float _delaySecond;

    public override Task Show()
    {
        if (TutorialHand.Instance is not { } hand || _rTransPoint is not { } p)
            return Task.CompletedTask;
        var touch = new TouchParam(TutorialScreen.ScreenPoint(p), p.LocalEulerAngles.Z, new Vector2(p.LocalScale.X, p.LocalScale.Y), _showCircle);
        return hand.ShowTouch(touch, _delaySecond);
    }

    public override Task Hide()
    {
        // Also cancels a touch still in its delay, so it cannot appear after the step hides.
        TutorialHand.Instance?.Hide();
        return Task.CompletedTask;
    }
}
