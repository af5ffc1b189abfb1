using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tweening;

/// The tween library's entry point, over the current host's <see cref="TweenManager"/> (so two hosts never
/// share tweens). New tweens play at once: the first update is the next tween phase of the frame loop, and
/// a tween goes from the value its property has then to the end value over its duration in seconds.
/// Defaults: ease <see cref="DefaultEase"/>, scaled time, one pass, killed and recycled on completion.
public static partial class Tween
{
    /// The library's default ease, used by every tween that sets none (punches and shakes use Linear).
    public const Ease DefaultEase = Ease.OutQuad;

    public static TweenManager Manager => GameHost.Current.GetService<TweenManager>();

    /// Pre-fills the pools so that this many tweens and sequences can run at once without allocating.
    public static void SetCapacity(int tweens, int sequences) => Manager.SetCapacity(tweens, sequences);

    /// Steps the tweens set to <see cref="UpdateKind.Manual"/>.
    public static void ManualUpdate(float seconds) => Manager.ManualUpdate(seconds);

    public static TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Plain(getter, setter, TweenValue.ToVector4(end), duration);

    public static TweenHandle To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Plain(getter, setter, TweenValue.ToVector4(end), duration);

    public static TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Plain(getter, setter, TweenValue.ToVector4(end), duration);

    public static TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Plain(getter, setter, TweenValue.ToVector4(end), duration);

    public static TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Plain(getter, setter, TweenValue.ToVector4(end), duration);

    /// A tween of a property of <paramref name="target"/> through static accessors (no capture, no allocation),
    /// e.g. <c>Tween.To(group, static g =&gt; g.Alpha, static (g, a) =&gt; g.Alpha = a, 0f, 0.3f)</c>.
    /// The target is also the tween's target (kill by target, auto-kill when a scene object or component is destroyed).
    public static TweenHandle To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration)
        where TTarget : class => Targeted(target, getter, setter, TargetAccess<TTarget, float>.Instance, TweenValue.ToVector4(end), duration);

    public static TweenHandle To<TTarget>(TTarget target, Func<TTarget, int> getter, Action<TTarget, int> setter, int end, float duration)
        where TTarget : class => Targeted(target, getter, setter, TargetAccess<TTarget, int>.Instance, TweenValue.ToVector4(end), duration);

    public static TweenHandle To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 end, float duration)
        where TTarget : class => Targeted(target, getter, setter, TargetAccess<TTarget, Vector2>.Instance, TweenValue.ToVector4(end), duration);

    public static TweenHandle To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float duration)
        where TTarget : class => Targeted(target, getter, setter, TargetAccess<TTarget, Vector3>.Instance, TweenValue.ToVector4(end), duration);

    public static TweenHandle To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color end, float duration)
        where TTarget : class => Targeted(target, getter, setter, TargetAccess<TTarget, Color>.Instance, TweenValue.ToVector4(end), duration);

    /// Only the colour's alpha moves to <paramref name="alpha"/>; the other channels are left to others.
    public static TweenHandle ToAlpha<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, float alpha, float duration)
        where TTarget : class
    {
        var h = To(target, getter, setter, new Color(0f, 0f, 0f, alpha), duration);
        if (h.Core is PropertyTween p)
            p.AxisMask = 0b1000;
        return h;
    }

    /// Pushes a vector value by <paramref name="amount"/> and springs back to where it started (vibrato:
    /// oscillations; elasticity 0..1: how far it swings back past the start).
    public static TweenHandle Punch<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter,
        Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f) where TTarget : class
    {
        var p = NewTargeted(target, getter, setter, TargetAccess<TTarget, Vector3>.Instance, new Vector4(amount, 0f), duration);
        MakePunch(p, vibrato, elasticity);
        return new TweenHandle(p);
    }

    /// Jitters a vector value by up to <paramref name="strength"/> per axis and ends where it started
    /// (vibrato: shakes per second; randomness: degrees of spread of each new direction; fade-out: shrinking).
    public static TweenHandle Shake<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter,
        Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) where TTarget : class
    {
        var p = NewTargeted(target, getter, setter, TargetAccess<TTarget, Vector3>.Instance, new Vector4(strength, 0f), duration);
        MakeShake(p, vibrato, randomness, fadeOut);
        return new TweenHandle(p);
    }

    /// Moves a vector value straight to <paramref name="end"/> while y rises by <paramref name="power"/> (may be
    /// negative) and falls back once per jump; the ease applies to the whole jump. Ends exactly on the end.
    public static TweenHandle Jump<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter,
        Vector3 end, float power, int jumps, float duration) where TTarget : class
    {
        var p = NewTargeted(target, getter, setter, TargetAccess<TTarget, Vector3>.Instance, new Vector4(end, 0f), duration);
        MakeJump(p, power, jumps);
        return new TweenHandle(p);
    }

    /// Types <paramref name="message"/> into <paramref name="setter"/> over <paramref name="duration"/> seconds,
    /// one character at a time with rich-text tags shown whole; the setter is called only when the text
    /// changes, first with "" and last with the whole message. Linear by default.
    public static TweenHandle Type(Action<string> setter, string message, float duration)
    {
        var p = Manager.NewTween();
        p.Shape = TweenShape.Text;
        p.TextSetter = setter;
        p.Message = message ?? "";
        p.Duration = Math.Max(0f, duration);
        p.Ease = Ease.Linear;
        return new TweenHandle(p);
    }

    /// An empty timeline, playing from the next update; place items on it before then.
    public static SequenceHandle Sequence() => new(Manager.NewSequence());

    /// Runs <paramref name="callback"/> after <paramref name="seconds"/>; a tween itself, so it can be killed.
    public static TweenHandle DelayedCall(float seconds, Action callback, bool ignoreTimeScale = false)
    {
        var s = Manager.NewSequence();
        s.AppendInterval(Math.Max(0f, seconds));
        s.OnComplete = callback;
        if (ignoreTimeScale)
            Manager.SetUpdate(s, UpdateKind.Unscaled);
        return new TweenHandle(s);
    }

    static TweenHandle Plain<TValue>(Func<TValue> getter, Action<TValue> setter, Vector4 end, float duration)
    {
        var p = Manager.NewTween();
        p.Access = PlainAccess<TValue>.Instance;
        p.Getter = getter;
        p.Setter = setter;
        p.End = end;
        p.Duration = Math.Max(0f, duration);
        return new TweenHandle(p);
    }

    static TweenHandle Targeted(object target, Delegate getter, Delegate setter, ITweenAccess access, Vector4 end, float duration) =>
        new(NewTargeted(target, getter, setter, access, end, duration));

    static PropertyTween NewTargeted(object target, Delegate getter, Delegate setter, ITweenAccess access, Vector4 end, float duration)
    {
        var p = Manager.NewTween();
        p.Access = access;
        p.Getter = getter;
        p.Setter = setter;
        p.Subject = target;
        p.Target = target;
        p.End = end;
        p.Duration = Math.Max(0f, duration);
        return p;
    }

    internal static PropertyTween NewTransform(Transform transform, TweenProperty property, Vector3 end, float duration, int axisMask = PropertyTween.AllAxes)
    {
        var p = Manager.NewTween();
        p.Property = property;
        p.Transform = transform;
        p.Subject = transform;
        p.Target = transform;
        p.End = new Vector4(end, 0f);
        p.AxisMask = axisMask;
        p.Duration = Math.Max(0f, duration);
        return p;
    }

    internal static void MakePunch(PropertyTween p, int vibrato, float elasticity)
    {
        p.Shape = TweenShape.Punch;
        p.Vibrato = vibrato;
        p.Elasticity = elasticity;
        p.Ease = Ease.Linear;
    }

    internal static void MakeShake(PropertyTween p, int vibrato, float randomness, bool fadeOut)
    {
        p.Shape = TweenShape.Shake;
        p.Vibrato = vibrato;
        p.Randomness = randomness;
        p.FadeOut = fadeOut;
        p.Ease = Ease.Linear;
    }

    internal static void MakeJump(PropertyTween p, float power, int jumps)
    {
        p.Shape = TweenShape.Jump;
        p.JumpPower = power;
        p.JumpCount = Math.Max(1, jumps);
    }
}
