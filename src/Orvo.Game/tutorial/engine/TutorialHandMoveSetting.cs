using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Tutorial.Engine;

/// Moves the tutorial hand along scene points while the step shows; each point gives its rotation and scale.
public sealed class TutorialHandMoveSetting : TutorialStepSetting
{
    public List<RectTransform> _lstPoints = [];
    public int _delaySecond;
    public float _durSecond = 0.5f;
    public bool _isLoop = true;

    public override Task Show()
    {
        if (TutorialHand.Instance is not { } hand)
            return Task.CompletedTask;
        var points = _lstPoints.Select(p => new MovePoint(TutorialScreen.ScreenPoint(p), p.LocalEulerAngles.Z, new Vector2(p.LocalScale.X, p.LocalScale.Y))).ToList();
        return hand.ShowMove(new MoveParam(points, _durSecond, _isLoop), _delaySecond);
    }

    public override Task Hide()
    {
        TutorialHand.Instance?.Hide();
        return Task.CompletedTask;
    }
}
