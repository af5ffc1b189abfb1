/*
 * Holds the alpha part of an animation description as plain data. Each constructor goes through
 * Reset, so a new part starts disabled with the default values, and the long constructor then
 * overwrites everything but the type.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// Canvas-group alpha tween settings of an animation description (seconds of real time).
[Serializable]
public sealed class TweenFade
{
    public AnimationType AnimationType;
    public bool Enabled;
    public float From;
    public float To;
    /// <summary>
    /// Offset that FadeState adds to its start alpha, clamped to 0..1: a start of 0.8 with the
    /// default 0.5 ends at 1.
    /// </summary>
    public float By;
    public bool UseCustomFromAndTo;
    public int NumberOfLoops;
    public LoopType LoopType;
    public Ease Ease;
    public float StartDelay;
    public float Duration;

    public TweenFade() : this(AnimationType.Undefined) { }

    public TweenFade(AnimationType animationType) => Reset(animationType);

    public TweenFade(AnimationType animationType, bool enabled, float from, float to, float by, bool useCustomFromAndTo, int numberOfLoops,
        LoopType loopType, Ease ease, float startDelay, float duration)
    {
        Reset(animationType);
        Enabled = enabled;
        From = from;
        To = to;
        By = by;
        UseCustomFromAndTo = useCustomFromAndTo;
        NumberOfLoops = numberOfLoops;
        LoopType = loopType;
        Ease = ease;
        StartDelay = startDelay;
        Duration = duration;
    }

    /// <summary>
    /// Covers one pass only; a delay of 0.2 and a duration of 1 give 1.2 whatever the loop count.
    /// </summary>
    public float TotalDuration => StartDelay + Duration;

    public void Reset(AnimationType animationType)
    {
        AnimationType = animationType;
        Enabled = false;
        From = 0f;
        To = 0f;
        By = 0.5f;
        UseCustomFromAndTo = false;
        // -1 loops without end.
        NumberOfLoops = -1;
        LoopType = LoopType.Yoyo;
        Ease = Ease.Linear;
        StartDelay = 0f;
        Duration = 1f;
    }

    public TweenFade Copy() => (TweenFade)MemberwiseClone();
}
