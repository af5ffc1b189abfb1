/*
 * Turns the time within a pass into a value and stores it on a transform or through delegates.
 * Startup must come before the first Apply: it captures the start value and resolves End and
 * Change, or builds the shake path or text reveal. Apply then converts pass time to eased
 * progress, ApplyEased shapes that into a vector, and Write stores it. ApplyEndOfPass skips the
 * easing and writes a pass's end directly.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Tweening;

internal enum TweenProperty
{
    Custom,
    LocalPosition,
    Position,
    LocalEuler,
    Euler,
    LocalScale,
}

internal enum TweenShape
{
    Value,
    Punch,
    Shake,
    Jump,
    Text,
}

/// A tween of one property from the value it has when it starts to a target. Transform properties are read
/// and written directly; any other value goes through delegates (<see cref="ITweenAccess"/>). A single-axis
/// tween writes only its axes and rereads the rest each time, so two tweens can share one property.
internal sealed partial class PropertyTween : TweenCore
{
    /// <summary>
    /// One bit per component: 1 is X, 2 is Y, 4 is Z and 8 is W.
    /// </summary>
    internal const int AllAxes = 0b1111;

    internal TweenProperty Property;
    internal TweenShape Shape;
    internal int AxisMask;
    internal Transform? Transform;
    internal object? Subject;
    internal ITweenAccess? Access;
    internal Delegate? Getter;
    internal Delegate? Setter;

    internal Vector4 Start;
    /// <summary>
    /// Its meaning depends on the shape: the target (or an offset until Startup resolves it) for
    /// Value and Jump, the swing for Punch, the per-axis strength for Shake.
    /// </summary>
    internal Vector4 End;
    internal Vector4 Change;
    internal bool IsRelative;
    internal RotateMode RotateMode;
    internal Quaternion StartRotation;

    internal Ease Ease;
    internal float EaseParameter;
    internal float EasePeriod;
    internal Func<float, float>? Curve;
    internal bool Snapping;

    /// <summary>
    /// A field left out here would carry its old value into the tween's next use. NaN in the ease
    /// parameters selects the curve's own defaults.
    /// </summary>
    internal void Reset(TweenManager manager)
    {
        ResetCore(manager);
        Property = TweenProperty.Custom;
        Shape = TweenShape.Value;
        AxisMask = AllAxes;
        Transform = null;
        Subject = null;
        Access = null;
        Getter = null;
        Setter = null;
        Start = End = Change = Vector4.Zero;
        IsRelative = false;
        RotateMode = RotateMode.Shortest;
        StartRotation = Quaternion.Identity;
        Ease = Tween.DefaultEase;
        EaseParameter = float.NaN;
        EasePeriod = float.NaN;
        Curve = null;
        Snapping = false;
        ResetShapes();
    }

    bool IsRotation => Property is TweenProperty.LocalEuler or TweenProperty.Euler;

    /// <summary>
    /// The "or" belongs to the pattern, so IsRotation is required for both modes.
    /// </summary>
    bool IsAddedRotation => IsRotation && RotateMode is RotateMode.AddLocal or RotateMode.AddWorld;

    protected override void Startup()
    {
        Start = Read();
        switch (Shape)
        {
            case TweenShape.Value when IsRotation:
                StartRotation = Property == TweenProperty.LocalEuler ? Transform!.LocalRotation : Transform!.Rotation;
                ResolveRotationTarget();
                break;
            case TweenShape.Value:
            case TweenShape.Jump:
                // A relative End becomes absolute here: start 2 and offset 3 give End 5 and Change
                // 3.
                if (IsRelative)
                    End += Start;
                Change = End - Start;
                break;
            case TweenShape.Shake:
                BuildShakePath();
                break;
            case TweenShape.Text:
                BuildReveal();
                break;
        }
    }

    void ResolveRotationTarget()
    {
        // A relative tween turns the two absolute modes into Relative; the added modes stay as
        // they are.
        var mode = IsRelative && RotateMode is RotateMode.Shortest or RotateMode.Beyond360 ? RotateMode.Relative : RotateMode;
        switch (mode)
        {
            case RotateMode.Shortest:
                Change = new Vector4(Euler.DeltaAngle(Start.X, End.X), Euler.DeltaAngle(Start.Y, End.Y), Euler.DeltaAngle(Start.Z, End.Z), 0f);
                End = Start + Change;
                break;
            case RotateMode.Beyond360:
                // Keeps the plain difference, so 350 to 10 turns back by 340 degrees and a target
                // of 720 makes full turns.
                Change = End - Start;
                break;
            case RotateMode.Relative:
                Change = End;
                End = Start + Change;
                break;
            default:
                // Added rotations are built from Change and StartRotation, so End is left as the
                // given amount.
                Change = End;
                break;
        }
    }

    protected override void Apply(int pass, double passTime)
    {
        if (Subject is not null && IsTargetSubjectGone())
            return;
        float p = Duration <= 0 ? 1f : (float)(passTime / Duration);
        // Odd yoyo passes mirror progress before easing, so the way back retraces the same curve:
        // a quarter into pass 1 evaluates the ease at 0.75.
        if (LoopType == LoopType.Yoyo && (pass & 1) == 1)
            p = 1f - p;
        // A custom curve replaces the ease and its parameters, and its result is used unclamped.
        float e = Curve is not null ? Curve(p) : Eases.Evaluate(Ease, p, EaseParameter, EasePeriod);
        int increments = LoopType == LoopType.Incremental ? pass : 0;
        ApplyEased(e, increments);
    }

    protected override void ApplyEndOfPass()
    {
        // The cap keeps the cast within int range. With a duration of 2 and 3 seconds played the
        // pass is 1, which under Yoyo ends on the start value; a zero or infinite duration counts
        // as pass 0.
        int pass = Duration > 0 && !double.IsInfinity(Duration) ? (int)Math.Min(int.MaxValue - 1, Math.Floor(PlayedSeconds / Duration)) : 0;
        bool backward = LoopType == LoopType.Yoyo && (pass & 1) == 1;
        ApplyEased(backward ? 0f : 1f, LoopType == LoopType.Incremental ? pass : 0);
    }

    void ApplyEased(float e, int increments)
    {
        Vector4 v;
        switch (Shape)
        {
            case TweenShape.Text:
                ApplyReveal(e);
                return;
            // Text and added rotations return early, so neither snapping nor the axis mask applies
            // to them.
            case TweenShape.Value when IsAddedRotation:
                WriteAddedRotation(e + increments);
                return;
            case TweenShape.Value:
                v = LerpExact(e, increments);
                break;
            case TweenShape.Punch:
                v = Start + End * PunchOffset(e);
                break;
            case TweenShape.Shake:
                v = Start + new Vector4(ShakeOffset(e), 0f);
                break;
            default:
                v = LerpExact(e, increments);
                v.Y += JumpHop(e);
                break;
        }
        // MathF.Round takes midpoints to the even number, so 2.5 becomes 2.
        if (Snapping)
            v = new Vector4(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z), MathF.Round(v.W));
        Write(v);
    }

    // The ends are written as stored, so a tween lands exactly on its target (start + change can be off by an ulp).
    Vector4 LerpExact(float e, int increments)
    {
        if (increments == 0)
        {
            if (e == 1f)
                return End;
            if (e == 0f)
                return Start;
        }
        // Progress outside 0 to 1, as Back and Elastic give, extrapolates. In incremental pass 2
        // at half progress the factor is 2.5.
        return Start + Change * (e + increments);
    }

    /// <summary>
    /// Builds each result from StartRotation and not from the current rotation, so errors don't
    /// pile up over frames. Concatenate applies its first argument first: AddLocal turns before the
    /// start rotation, about the object's own axes, and AddWorld after it.
    /// </summary>
    void WriteAddedRotation(float amount)
    {
        var delta = Euler.ToQuaternion(new Vector3(Change.X, Change.Y, Change.Z) * amount);
        var t = Transform!;
        var q = RotateMode == RotateMode.AddLocal
            ? Quaternion.Concatenate(delta, StartRotation)
            : Quaternion.Concatenate(StartRotation, delta);
        if (Property == TweenProperty.LocalEuler)
            t.LocalRotation = q;
        else
            t.Rotation = q;
    }

    /// <summary>
    /// A subject that is neither a component nor a scene object never counts as gone.
    /// </summary>
    bool IsTargetSubjectGone() => Subject switch
    {
        Component c => !c.IsPresent(),
        SceneObject o => !o.IsPresent(),
        _ => false,
    };

    /// <summary>
    /// Every property but Custom needs Transform set. Three-component values leave W at 0, and a
    /// custom tween without Access reads as zero.
    /// </summary>
    Vector4 Read() => Property switch
    {
        TweenProperty.LocalPosition => new Vector4(Transform!.LocalPosition, 0f),
        TweenProperty.Position => new Vector4(Transform!.Position, 0f),
        TweenProperty.LocalEuler => new Vector4(Transform!.LocalEulerAngles, 0f),
        TweenProperty.Euler => new Vector4(Transform!.EulerAngles, 0f),
        TweenProperty.LocalScale => new Vector4(Transform!.LocalScale, 0f),
        _ => Access is null ? Vector4.Zero : Access.Read(Getter!, Subject),
    };

    void Write(Vector4 v)
    {
        // Unmasked components are taken from the property as it is now, not from Start, which
        // would undo what another tween wrote meanwhile. A mask of 2 changes only Y.
        if (AxisMask != AllAxes)
        {
            var current = Read();
            v = new Vector4(
                (AxisMask & 1) != 0 ? v.X : current.X,
                (AxisMask & 2) != 0 ? v.Y : current.Y,
                (AxisMask & 4) != 0 ? v.Z : current.Z,
                (AxisMask & 8) != 0 ? v.W : current.W);
        }
        var xyz = new Vector3(v.X, v.Y, v.Z);
        switch (Property)
        {
            case TweenProperty.LocalPosition:
                Transform!.LocalPosition = xyz;
                break;
            case TweenProperty.Position:
                Transform!.Position = xyz;
                break;
            case TweenProperty.LocalEuler:
                Transform!.LocalEulerAngles = xyz;
                break;
            case TweenProperty.Euler:
                Transform!.EulerAngles = xyz;
                break;
            case TweenProperty.LocalScale:
                Transform!.LocalScale = xyz;
                break;
            default:
                Access?.Write(Setter!, Subject, v);
                break;
        }
    }
}
