using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Hud;

/// A counter or icon that receives reward flights: its position is where they land or start, and it punches when
/// one arrives or leaves.
public sealed class UIGlobalDoJumpTarget : Component
{
    public Transform _transTarget = null!;
    public float _originalScale = 1f;
    public float _punchPower = 0.2f;
    public float _dur = 1f;
    public int _elasticity = 1;
    [NonSerialized] TweenHandle _tweener;

    public Transform Target => _transTarget;

    protected override void OnActivate() => Rest();

    protected override void OnDeactivate()
    {
        _tweener.Kill();
        _tweener = default;
        Rest();
    }

    /// A punch of the scale; a new one restarts from the rest scale.
    public async Task Play()
    {
        _tweener.Kill();
        Rest();
        _tweener = Target.DoPunchScale(new Vector3(_punchPower, _punchPower, 1f), _dur, _elasticity, 1f);
        await Async.Delay((int)(_dur * 1000f));
        if (!IsDestroyed)
            Rest();
    }

    void Rest()
    {
        if (!IsDestroyed)
            Target.LocalScale = new Vector3(_originalScale, _originalScale, 1f);
    }
}
