/*
 * Moves the content while no drag holds it, and converts its place to and from fractions of the
 * scrollable range. During a drag the late tick only measures speed; after release it springs
 * back, snaps to the edge or coasts, separately for each axis. Both routes measure with
 * ContentBounds and move through SetContentPosition, which raises the change event.
 */
using Orvo.Engine.Timing;

namespace Orvo.Engine.UI.Widgets;

public sealed partial class ScrollRect
{
    /// The scroll position as fractions: x 0 shows the left edge and 1 the right; y 0 the bottom and 1 the top.
    /// Settable (and so tweenable); a setting stops the coasting.
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    float GetNormalized(int axis)
    {
        if (Content is null)
            return 0f;
        var view = ViewRect.Rect;
        var content = ContentBounds();
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        float range = (axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        // Content that fits has no range to divide by, so it reports its resting edge: left for x,
        // top for y.
        if (range <= 0f)
            return axis == 0 ? 0f : 1f;
        // With a view from 0 to 100 and content 300 wide starting at -50, the range is 200 and the
        // result 0.25.
        return (viewMin - contentMin) / range;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is null || !float.IsFinite(value))
            return;
        var view = ViewRect.Rect;
        var content = ContentBounds();
        float range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0f)
            return;
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        // Inverse of GetNormalized: 0.25 of a range of 200 wants the content's start 50 before the
        // view's. The value is not limited to 0..1, so it can place content past an edge.
        float wantedMin = viewMin - value * range;
        var pos = Content.AnchoredPosition;
        if (axis == 0)
            pos.X += wantedMin - contentMin;
        else
            pos.Y += wantedMin - contentMin;
        Velocity = Vector2.Zero;
        SetContentPosition(pos);
    }

    protected override void LateTick()
    {
        if (Content is null)
            return;
        float dt = Time.UnscaledDeltaTime;
        // A zero step would divide by zero in the drag speed below.
        if (dt <= 0f)
            return;
        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            if (Inertia)
            {
                var frameVelocity = (position - _lastPosition) / dt;
                // Blends in a share of this frame's speed to even out jerky pointer movement: 0.2
                // at a 0.02 s step, all of it from 0.1 s up. The result is what coasting starts
                // from on release.
                Velocity = Vector2.Lerp(Velocity, frameVelocity, MathF.Min(1f, dt * 10f));
            }
            _lastPosition = position;
            return;
        }
        var overflow = MovementType == MovementType.Unrestricted ? Vector2.Zero : Overflow(Vector2.Zero);
        var velocity = Velocity;
        var target = position;
        for (int axis = 0; axis < 2; axis++)
        {
            float over = axis == 0 ? overflow.X : overflow.Y;
            float v = axis == 0 ? velocity.X : velocity.Y;
            float p = axis == 0 ? position.X : position.Y;
            float spring = axis == 0 ? _springVelocity.X : _springVelocity.Y;
            // Coasting can carry content past an edge for one tick; the next tick sees the
            // overflow here, drops the coasting speed and lets the spring or the clamp take over.
            if (MovementType == MovementType.Elastic && over != 0f)
            {
                p = SmoothDamp(p, p - over, ref spring, Elasticity, dt);
                if (MathF.Abs(over) < 0.1f)
                    p -= over;
                v = 0f;
            }
            else if (MovementType == MovementType.Clamped && over != 0f)
            {
                p -= over;
                v = 0f;
                spring = 0f;
            }
            else if (Inertia && v != 0f)
            {
                // Raising to the power of dt makes the decay independent of frame rate: at a rate
                // of 0.135, a speed of 1000 falls to about 135 after one second, however many
                // ticks that takes. Speeds under 1 stop outright, as decay alone would never reach
                // zero.
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1f)
                    v = 0f;
                p += v * dt;
                spring = 0f;
            }
            else
            {
                v = 0f;
                spring = 0f;
            }
            if (axis == 0)
            {
                target.X = p;
                velocity.X = v;
                _springVelocity.X = spring;
            }
            else
            {
                target.Y = p;
                velocity.Y = v;
                _springVelocity.Y = spring;
            }
        }
        Velocity = velocity;
        if (!Horizontal)
            target.X = position.X;
        if (!Vertical)
            target.Y = position.Y;
        SetContentPosition(target);
        // Read back rather than copied from target, since a change listener may have moved the
        // content. The next drag's first speed is measured from here.
        _lastPosition = Content.AnchoredPosition;
    }

    // Critically damped spring toward target reaching it in about smoothTime seconds.
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps the division below finite when the elasticity is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}
