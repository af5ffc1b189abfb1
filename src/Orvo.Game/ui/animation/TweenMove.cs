/*
 * Names the sides a move can use and holds the position part of an animation description as plain
 * data. Each constructor goes through Reset, so a new part starts disabled with the default
 * values; the long constructor then overwrites everything but the type. The animator reads the
 * fields when it builds its tweens.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// The side a Show move comes in from and a Hide move goes out to.
public enum Direction
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
    TopLeft = 4,
    TopCenter = 5,
    TopRight = 6,
    MiddleLeft = 7,
    MiddleCenter = 8,
    MiddleRight = 9,
    BottomLeft = 10,
    BottomCenter = 11,
    BottomRight = 12,
    CustomPosition = 13,
}

/// Anchored-position tween settings of an animation description. Seconds are real time.
[Serializable]
public sealed class TweenMove
{
    public AnimationType AnimationType;
    public bool Enabled;
    public bool UseCustomFromAndTo;
    public Vector3 From;
    public Vector3 To;
    /// <summary>
    /// Offset from the start position handed to the animator. MoveState ends at start plus By,
    /// while MoveLoop swings between start minus By and start plus By; both use x and y only.
    /// </summary>
    public Vector3 By;
    public int Vibrato;
    public float Elasticity;
    public int NumberOfLoops;
    public LoopType LoopType;
    public Direction Direction;
    public Vector3 CustomPosition;
    public Ease Ease;
    /// <summary>
    /// Handed to SetEase together with Ease by the loop and state moves; the punch uses neither.
    /// </summary>
    public float OverShot;
    public float StartDelay;
    public float Duration;

    public TweenMove() : this(AnimationType.Undefined) { }

    public TweenMove(AnimationType animationType) => Reset(animationType);

    public TweenMove(AnimationType animationType, bool enabled, bool useCustomFromAndTo, Vector3 from, Vector3 to, Vector3 by, int vibrato,
        float elasticity, int numberOfLoops, LoopType loopType, Direction direction, Vector3 customPosition, Ease ease, float overShot,
        float startDelay, float duration)
    {
        Reset(animationType);
        Enabled = enabled;
        UseCustomFromAndTo = useCustomFromAndTo;
        From = from;
        To = to;
        By = by;
        Vibrato = vibrato;
        Elasticity = elasticity;
        NumberOfLoops = numberOfLoops;
        LoopType = loopType;
        Direction = direction;
        CustomPosition = customPosition;
        Ease = ease;
        OverShot = overShot;
        StartDelay = startDelay;
        Duration = duration;
    }

    /// <summary>
    /// Counts a single pass: a delay of 0.5 and a duration of 1 give 1.5 even when the move loops.
    /// </summary>
    public float TotalDuration => StartDelay + Duration;

    public void Reset(AnimationType animationType)
    {
        AnimationType = animationType;
        Enabled = false;
        UseCustomFromAndTo = false;
        From = Vector3.Zero;
        To = Vector3.Zero;
        // With a zero offset, an enabled loop or state move has nowhere to go until By is set.
        By = Vector3.Zero;
        Vibrato = 5;
        Elasticity = 1f;
        NumberOfLoops = -1;
        LoopType = LoopType.Yoyo;
        Direction = Direction.Left;
        CustomPosition = Vector3.Zero;
        Ease = Ease.Linear;
        OverShot = 0f;
        StartDelay = 0f;
        Duration = 1f;
    }

    /// <summary>
    /// A memberwise copy is enough here, because the fields are enums, flags, numbers and vectors
    /// with no nested object to share.
    /// </summary>
    public TweenMove Copy() => (TweenMove)MemberwiseClone();
}
