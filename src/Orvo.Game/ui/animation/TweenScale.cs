/*
 * Holds the scale part of an animation description as plain data. Each constructor goes through
 * Reset, so a new part starts disabled with the default values, and the long constructor then
 * overwrites everything but the type.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// Local-scale tween settings of an animation description (seconds of real time).
[Serializable]
public sealed class TweenScale
{
    public AnimationType AnimationType;
    public bool Enabled;
    /// <summary>
    /// ScaleLoop swings between From and To as absolute scales, not as offsets from the current
    /// one, and sets z to 1 in both.
    /// </summary>
    public Vector3 From;
    public Vector3 To;
    /// <summary>
    /// Offset used by the punch and state effects, which set its z to 0 in this object before use.
    /// </summary>
    public Vector3 By;
    public bool UseCustomFromAndTo;
    public int Vibrato;
    public float Elasticity;
    public int NumberOfLoops;
    public LoopType LoopType;
    public Ease Ease;
    public float OverShot;
    public float StartDelay;
    public float Duration;

    public TweenScale() : this(AnimationType.Undefined) { }

    public TweenScale(AnimationType animationType) => Reset(animationType);

    public TweenScale(AnimationType animationType, bool enabled, Vector3 from, Vector3 to, Vector3 by, bool useCustomFromAndTo, int vibrato,
        float elasticity, int numberOfLoops, LoopType loopType, Ease ease, float overShot, float startDelay, float duration)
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
        Ease = ease;
        OverShot = overShot;
        StartDelay = startDelay;
        Duration = duration;
    }

    /// <summary>
    /// One pass only: the defaults give 0 + 0.3 = 0.3 s although the loop count is endless.
    /// </summary>
    public float TotalDuration => StartDelay + Duration;

    public void Reset(AnimationType animationType)
    {
        AnimationType = animationType;
        Enabled = false;
        From = new Vector3(0.7f, 0.7f, 1f);
        To = new Vector3(1.2f, 1.2f, 1f);
        By = new Vector3(0.1f, 0.1f, 1f);
        UseCustomFromAndTo = false;
        Vibrato = 5;
        Elasticity = 1f;
        NumberOfLoops = -1;
        LoopType = LoopType.Yoyo;
        Ease = Ease.Linear;
        OverShot = 0f;
        StartDelay = 0f;
        Duration = 0.3f;
    }

    /// <summary>
    /// No field refers to another mutable object of the description, so a memberwise copy is
    /// independent.
    /// </summary>
    public TweenScale Copy() => (TweenScale)MemberwiseClone();
}
