using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Input;

/// Keeps a pan-zoom camera on a target every frame, within its move area. It is enabled exactly while it has a
/// target.
public sealed class ZephynLockCameraFollowTransform : Component
{
    public VxPanZoom _panZoom = null!;
    public Transform? _target;
    public Vector3 Offset;

    public VxPanZoom PanZoom
    {
        get => _panZoom;
        set => _panZoom = value;
    }

    public Transform? Target
    {
        get => _target;
        set
        {
            _target = value;
            Enabled = value is not null;
        }
    }

    protected override void LateTick()
    {
        if (_target is null || _target.IsDestroyed)
            return;
        _panZoom.FlyTo(_target.Position + Offset, false, 0.5f, 0f);
    }
}
