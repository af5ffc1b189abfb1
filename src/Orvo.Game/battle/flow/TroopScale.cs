/*
 * A countdown that Play() arms and Play(dt) runs down, writing a uniform scale to the component's
 * transform on each call until the time is used up.
 */
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Flow;

/// Grows a carrier from half size to full size over a second.
public sealed class TroopScale
{
    readonly Component? _troopController;
    readonly float _startScale = 0.5f;
    readonly float _scaleTime = 1f;
    float _timerScale;

    public TroopScale(Component? troopController) => _troopController = troopController;

    public float RemainingSeconds => _timerScale;

    public void Play() => _timerScale = _scaleTime;

    public void Play(float dt)
    {
        if (_timerScale <= 0f)
            return;
        _timerScale -= dt;
        // With 0.25 s left the scale is 0.5 + 0.5 * 0.75 = 0.875; a spent timer gives exactly 1,
        // so a large dt cannot overshoot.
        float s = _timerScale <= 0f ? 1f : _startScale + (1f - _startScale) * (_scaleTime - _timerScale) / _scaleTime;
        if (_troopController is { } controller && controller.IsPresent())
            controller.Transform.LocalScale = new Vector3(s);
    }
}
