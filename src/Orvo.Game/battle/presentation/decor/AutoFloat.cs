/*
 * Floats an element around the position and rotation it had in OnBegin. Each tick computes the
 * pose afresh from the time, so frame rate doesn't matter and no error builds up.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Battle.Presentation.Decor;

/// A UI element that bobs (and sways) on a sine of the game time.
public sealed class AutoFloat : Component
{
    [SerializeField] internal float amplitude = 10f;
    [SerializeField] internal float speed = 1f;
    [SerializeField] internal bool useXAxis;
    [SerializeField] internal bool enableRotation = true;
    [SerializeField] internal float rotationAmplitude = 5f;
    [SerializeField] internal float rotationSpeed = 1.2f;
    [SerializeField] internal bool randomOffset = true;
    [NonSerialized] RectTransform? rect;
    [NonSerialized] Vector2 startAnchoredPos;
    [NonSerialized] Quaternion startRotation;
    /// <summary>
    /// Seconds added to the time, so that elements with the same settings can move out of step.
    /// </summary>
    [NonSerialized] float offset;

    protected override void OnBegin()
    {
        // Without a RectTransform the bob is skipped, but the rotation still runs.
        rect = Transform as RectTransform;
        startAnchoredPos = rect?.AnchoredPosition ?? Vector2.Zero;
        startRotation = Transform.LocalRotation;
        offset = randomOffset ? Rng.Value : 0f;
    }

    protected override void Tick() => Apply(Time.Now);

    public void Apply(float t)
    {
        // Speed is in radians per second: 1 gives a cycle of about 6.28 s.
        float s = MathF.Sin((t + offset) * speed);
        if (rect is not null)
            rect.AnchoredPosition = startAnchoredPos + (useXAxis ? new Vector2(amplitude * s, 0f) : new Vector2(0f, amplitude * s));
        if (enableRotation)
        {
            float degrees = rotationAmplitude * MathF.Sin((t + offset) * rotationSpeed);
            // The sway is applied on top of the starting rotation, after converting degrees to
            // radians.
            Transform.LocalRotation = startRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        }
    }
}
