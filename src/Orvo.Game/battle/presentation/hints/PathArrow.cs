/*
 * Moves and fades a sprite from a timer that wraps to zero. Init must set the start, end and
 * facing first; each Tick then passes the frame time to Step, which works out position and alpha
 * from the timer alone.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;

namespace Orvo.Game.Battle.Presentation.Hints;

/// One arrow of a route hint: it slides a short way along its direction while fading out, over and over.
public sealed class PathArrow : Component
{
    [SerializeField] internal SpriteRenderer? _renderer;
    [SerializeField] internal float _tweenDistance = 0.5f;
    [SerializeField] internal float _tweenDuration = 2f;
    [NonSerialized] Vector3 _start;
    [NonSerialized] Vector3 _end;
    [NonSerialized] float _timer;

    public SpriteRenderer? Renderer
    {
        get => _renderer;
        set => _renderer = value;
    }

    public void Init(Vector3 start, Vector3 end)
    {
        _start = start;
        var delta = end - start;
        // Points closer than 1e-5 give no direction, since normalizing a zero vector yields NaN;
        // the arrow then fades in place.
        var direction = delta.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(delta);
        _end = start + direction * _tweenDistance;
        _timer = 0f;
        Transform.Position = start;
        PathHintMath.FaceRight(Transform, direction);
    }

    protected override void Tick() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        _timer += dt;
        if (_timer >= _tweenDuration)
            _timer = 0f;
        // At 0.5 s of 2 s, k is 0.25: the arrow is 0.125 along its 0.5 path with alpha 0.75.
        float k = Math.Clamp(_timer / _tweenDuration, 0f, 1f);
        Transform.Position = Vector3.Lerp(_start, _end, k);
        if (_renderer is not null)
            _renderer.Color = new Color(1f, 1f, 1f, 1f - k);
    }
}
