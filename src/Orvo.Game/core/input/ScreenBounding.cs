using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Input;

/// Marks the area a panned camera's view must stay in: a room of <see cref="roomSize"/> local units centred on
/// its object. <see cref="Min"/> and <see cref="Max"/> are its world corners.
public sealed class ScreenBounding : Component
{
    Vector2 _roomSize = new(10f, 10f);

    public Vector2 roomSize
    {
        get => _roomSize;
        set
        {
            _roomSize = value;
            Recalculate();
        }
    }

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    protected override void OnActivate() => Recalculate();

    protected override void OnBegin() => Recalculate();

    /// Takes the object's current placement; call after moving it.
    public void Recalculate()
    {
        if (IsDestroyed)
            return;
        Min = Transform.TransformPoint(new Vector3(-_roomSize.X / 2f, -_roomSize.Y / 2f, 0f));
        Max = Transform.TransformPoint(new Vector3(_roomSize.X / 2f, _roomSize.Y / 2f, 0f));
    }
}
