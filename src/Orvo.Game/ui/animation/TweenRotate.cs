/*
 * Holds the rotation part of an animation description as plain data. Each constructor goes through
 * Reset, so a new part starts disabled with the default values, and the long constructor then
 * overwrites everything but the type.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// Local-rotation tween settings of an animation description (Euler angles in degrees, seconds of real time).
[Serializable]
public sealed class TweenRotate
{
    public AnimationType AnimationType;
    public bool Enabled;
    public Vector3 From;
    public Vector3 To;
    /// <summary>
    /// Offset in degrees from the start rotation: with a start of 0 and a By of 15 on z, RotateLoop
    /// swings between -15 and 15, and RotateState ends at 15.
    /// </summary>
    public Vector3 By;
    public bool UseCustomFromAndTo;
    public int Vibrato;
    public float Elasticity;
    public int NumberOfLoops;
    public LoopType LoopType;
    /// <summary>
    /// Read by the loop and state rotations; RotatePunch ignores it and settles by the shortest
    /// way.
    /// </summary>
    public RotateMode RotateMode;
    public Ease Ease;
    public float StartDelay;
    public float Duration;

    public TweenRotate() : this(AnimationType.Undefined) { }

    public TweenRotate(AnimationType animationType) => Reset(animationType);

    public TweenRotate(AnimationType animationType, bool enabled, Vector3 from, Vector3 to, Vector3 by, bool useCustomFromAndTo, int vibrato,
        float elasticity, int numberOfLoops, LoopType loopType, RotateMode rotateMode, Ease ease, float startDelay, float duration)
    {
        Reset(animationType);
        Enabled = enabled;
        From = from;
        To = to;
        By = by;
        UseCustomFromAndTo = useCustomFromAndTo;
        Vibrato = vibrato;
        Elasticity = elasticity;
        NumberOfLoops = numberOfLoops;
        LoopType = loopType;
        RotateMode = rotateMode;
        Ease = ease;
        StartDelay = startDelay;
        Duration = duration;
    }

    /// <summary>
    /// Time of one pass; further loops are not added.
    /// </summary>
    public float TotalDuration => StartDelay + Duration;

    public void Reset(AnimationType animationType)
    {
        AnimationType = animationType;
        Enabled = false;
        From = Vector3.Zero;
        To = Vector3.Zero;
        By = Vector3.Zero;
        UseCustomFromAndTo = false;
        Vibrato = 10;
        Elasticity = 1f;
        NumberOfLoops = -1;
        LoopType = LoopType.Yoyo;
        RotateMode = RotateMode.Beyond360;
        Ease = Ease.Linear;
        StartDelay = 0f;
        Duration = 1f;
    }

    /// <summary>
    /// The fields are enums, flags, numbers and vectors, so a memberwise copy shares no nested
    /// object.
    /// </summary>
    public TweenRotate Copy() => (TweenRotate)MemberwiseClone();
}
