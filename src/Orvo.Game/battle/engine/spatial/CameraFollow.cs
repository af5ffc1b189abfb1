using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;

namespace Orvo.Game.Battle.Engine.Spatial;

/// Eases the battle camera toward its target each late frame, keeping the view inside the background's corners.
public class CameraFollow : Component
{
    /// The object followed; none stops the following.
    [NonSerializedProperty]
    public Transform? Target { get; set; }

    [field: SerializeField] public float SmoothSpeed { get; set; } = 5f;

    /// Added to the target's position; its z is not used.
    [field: SerializeField] public Vector3 Offset { get; set; } = new(0f, 0f, -10f);

    [field: SerializeField] public Transform? BackgroundMin { get; set; }
    [field: SerializeField] public Transform? BackgroundMax { get; set; }

    /// The orthographic camera; the one on this object when none is set.
    [field: SerializeField] public Camera? Camera { get; set; }

    [field: SerializeField] public bool LockX { get; set; }
    [field: SerializeField] public bool LockY { get; set; }

    public void SetMinmax(Transform? min, Transform? max)
    {
        BackgroundMin = min;
        BackgroundMax = max;
    }

    protected override void OnBegin() => Camera ??= GetComponent<Camera>();

    protected override void LateTick() => Follow(Time.DeltaTime);

    public void Follow(float dt)
    {
        var camera = Camera;
        if (Target is null || BackgroundMin is null || BackgroundMax is null || camera is null)
            return;
        float h = camera.OrthographicSize;
        float w = h * camera.Aspect;
        var current = camera.Transform.Position;
        var target = Target.Position;
        float x = LockX ? current.X : target.X + Offset.X;
        float y = LockY ? current.Y : target.Y + Offset.Y;
        var min = BackgroundMin.Position;
        var max = BackgroundMax.Position;
        x = ClampLowerFirst(x, min.X + w, max.X - w);
        y = ClampLowerFirst(y, min.Y + h, max.Y - h);
        float t = Math.Clamp(SmoothSpeed * dt, 0f, 1f);
        var goal = new Vector3(x, y, current.Z);
        camera.Transform.Position = current + (goal - current) * t;
    }

    // A background narrower than the view pins the camera to its upper limit.
    static float ClampLowerFirst(float value, float low, float high)
    {
        if (value < low)
            value = low;
        if (value > high)
            value = high;
        return value;
    }
}
