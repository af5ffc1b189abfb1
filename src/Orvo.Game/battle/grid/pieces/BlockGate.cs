/*
 * Keeps a gate's sprite in step with its enabled flag and pulses its scale on request. OnCreate
 * records the scale that PlayAnimation multiplies and returns to, so it has to run before the
 * first pulse. A single sequence handle is shared by all pulses, and a new pulse or a deactivation
 * kills the running one.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A gate mark on a grid piece, with its pulse.
public sealed class BlockGate : IBlockGate
{
    [SerializeField] internal SpriteRenderer? _spr;
    [SerializeField] internal SceneObject? _objSpeedUpEffect;
    [NonSerialized] Vector3 _baseScale = Vector3.One;
    [NonSerialized] TweenHandle _seq;

    public override bool IsEnabled
    {
        get => base.IsEnabled;
        set
        {
            base.IsEnabled = value;
            if (_spr is not null)
                _spr.Enabled = value;
        }
    }

    protected override void OnCreate()
    {
        _baseScale = Transform.LocalScale;
        if (_spr is not null)
            _spr.Enabled = IsEnabled;
    }

    protected override void OnDeactivate()
    {
        // A pulse cut off halfway would leave the gate stretched, so the recorded scale is put
        // back.
        _seq.Kill();
        Transform.LocalScale = _baseScale;
    }

    /// Shown only while asked for and the gate is enabled.
    public void ShowSpeedUpEffect(bool show) => _objSpeedUpEffect?.SetActive(show && IsEnabled);

    public void PlayAnimation()
    {
        _seq.Kill();
        // A spawner gate stretches on X alone: base 1 goes to 2 and back to 1.
        if (Type == GateType.Spawner)
        {
            _seq = Tween.Sequence()
                .Append(Transform.DoScaleX(2f * _baseScale.X, 0.13f).SetEase(Ease.Linear))
                .Append(Transform.DoScaleX(_baseScale.X, 0.067f).SetEase(Ease.Linear));
            return;
        }
        Transform.DoKill();
        Transform.LocalScale = _baseScale;
        _seq = Tween.Sequence()
            .Append(Transform.DoScale(new Vector3(1.6f * _baseScale.X, 1.6f * _baseScale.Y, 1f), 0.1f).SetEase(Ease.Linear))
            .Append(Transform.DoScale(_baseScale, 0.1f).SetEase(Ease.Linear));
    }
}
