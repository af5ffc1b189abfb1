namespace Orvo.Game.UI.Animation;

/// What a description is used as; the animator's from and to rules and its guards depend on it.
public enum AnimationType
{
    Undefined = 0,
    Show = 1,
    Hide = 2,
    Loop = 3,
    Punch = 4,
    State = 5,
}

/// The four parts of an animation, in the order the animator runs them.
public enum AnimationAction
{
    Move = 0,
    Rotate = 1,
    Scale = 2,
    Fade = 3,
}

/// An animation description: a move, rotate, scale and fade of one UI rectangle, turned into real-time tweens by
/// <see cref="UIAnimator"/>. Plain data, copied with the object that holds it.
[Serializable]
public sealed class UIAnimation
{
    const float DisabledDelay = 10000f;

    public TweenMove Move = new();
    public TweenRotate Rotate = new();
    public TweenScale Scale = new();
    public TweenFade Fade = new();
    public AnimationType AnimationType;

    public UIAnimation() : this(AnimationType.Undefined) { }

    public UIAnimation(AnimationType animationType) => Reset(animationType);

    public UIAnimation(AnimationType animationType, TweenMove move, TweenRotate rotate, TweenScale scale, TweenFade fade)
    {
        Reset(animationType);
        Move = move;
        Rotate = rotate;
        Scale = scale;
        Fade = fade;
    }

    /// At least one of the four parts is on.
    public bool Enabled => Move.Enabled || Rotate.Enabled || Scale.Enabled || Fade.Enabled;

    /// Seconds until the last enabled part ends (delay plus duration; loops not counted); 0 when nothing is on.
    public float TotalDuration => Math.Max(
        Math.Max(Move.Enabled ? Move.TotalDuration : 0f, Rotate.Enabled ? Rotate.TotalDuration : 0f),
        Math.Max(Scale.Enabled ? Scale.TotalDuration : 0f, Fade.Enabled ? Fade.TotalDuration : 0f));

    /// Seconds until the first enabled part starts; 0 when nothing is on.
    public float StartDelay
    {
        get
        {
            if (!Enabled)
                return 0f;
            return Math.Min(
                Math.Min(Move.Enabled ? Move.StartDelay : DisabledDelay, Rotate.Enabled ? Rotate.StartDelay : DisabledDelay),
                Math.Min(Scale.Enabled ? Scale.StartDelay : DisabledDelay, Fade.Enabled ? Fade.StartDelay : DisabledDelay));
        }
    }

    public void Reset(AnimationType animationType)
    {
        AnimationType = animationType;
        Move = new TweenMove(animationType);
        Rotate = new TweenRotate(animationType);
        Scale = new TweenScale(animationType);
        Fade = new TweenFade(animationType);
    }

    public UIAnimation Copy() => new(AnimationType, Move.Copy(), Rotate.Copy(), Scale.Copy(), Fade.Copy());
}
