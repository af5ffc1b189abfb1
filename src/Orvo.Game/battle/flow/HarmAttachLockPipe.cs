using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Battle.Flow;

/// The ice on a piece: while it holds, the piece does not apply its effect to the carriers passing through.
/// Each pass wears it down; it breaks off when full and goes back to the pool it came from.
public sealed class HarmAttachLockPipe : HarmAttachObject
{
    [SerializeField] internal HarmAttachRenderer _harmAttachRenderer = null!;
    [NonSerialized] HarmAttachPool? _pool;

    public HarmAttachRenderer Renderer
    {
        get => _harmAttachRenderer;
        set => _harmAttachRenderer = value;
    }

    internal HarmAttachPool? Pool
    {
        get => _pool;
        set => _pool = value;
    }

    public override void AddValue(float amount)
    {
        base.AddValue(amount);
        _harmAttachRenderer.UpdateValue();
    }

    public override void Apply(HarmEffect effect) => effect.LockApplyEffect = true;

    /// Back to its pool; an attachment that never came from one is removed.
    public override void Delete()
    {
        if (_pool is not null && _pool.IsPresent())
            _pool.Return(this);
        else
            base.Delete();
    }
}
