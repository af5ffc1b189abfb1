namespace Orvo.Engine.Tweening;

/// The easing curves as pure functions of progress t in [0, 1], each written as its conventional closed form.
/// Out and InOut are not always In mirrored: Back's InOut scales its overshoot by 1.525, Elastic's InOut has a
/// period of its own (0.45), and an Elastic amplitude above 1 shifts the phase of Out forward, not backward.
/// Every curve returns exactly 0 at t = 0 and exactly 1 at t = 1, so tweens land on their end values.
public static class Eases
{
    /// Overshoot of the Back curves when a tween sets none.
    public const float DefaultOvershoot = 1.70158f;

    /// Amplitude of the Elastic curves when a tween sets none; amplitudes below 1 count as 1.
    public const float DefaultAmplitude = 1f;

    /// Period of the In and Out Elastic curves when a tween sets none (or one of 0 or less).
    public const float DefaultPeriod = 0.3f;

    /// Period of the InOut Elastic curve when a tween sets none, measured on each half's own doubled clock.
    public const float DefaultInOutPeriod = 0.45f;

    /// How much more InOut Back overshoots than In and Out with the same parameter.
    public const float InOutBackScale = 1.525f;

    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;

    /// <paramref name="parameter"/> is the Back overshoot, the Elastic amplitude or the Flash count;
    /// <paramref name="period"/> the Elastic period. NaN selects the curve's default.
    public static float Evaluate(Ease ease, float t, float parameter = float.NaN, float period = float.NaN)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        float s = float.IsNaN(parameter) ? DefaultOvershoot : parameter;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => InPower(t, 2),
            Ease.OutQuad => OutPower(t, 2),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => InPower(t, 3),
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => InPower(t, 4),
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => InPower(t, 5),
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
            Ease.InBack => BackIn(t, s),
            Ease.OutBack => BackOut(t, s),
            Ease.InOutBack => InOutBack(t, s * InOutBackScale),
            Ease.InElastic => ElasticIn(t, parameter, PeriodOr(period, DefaultPeriod)),
            Ease.OutElastic => ElasticOut(t, parameter, PeriodOr(period, DefaultPeriod)),
            Ease.InOutElastic => t < 0.5f
                ? ElasticIn(2f * t, parameter, PeriodOr(period, DefaultInOutPeriod)) / 2f
                : (1f + ElasticOut(2f * t - 1f, parameter, PeriodOr(period, DefaultInOutPeriod))) / 2f,
            Ease.InBounce => 1f - BounceOut(1f - t),
            Ease.OutBounce => BounceOut(t),
            Ease.InOutBounce => t < 0.5f ? (1f - BounceOut(1f - 2f * t)) / 2f : (1f + BounceOut(2f * t - 1f)) / 2f,
            Ease.Flash => Flash(t, parameter),
            _ => t,
        };
    }

    static float InPower(float t, int n) => Pow(t, n);

    static float OutPower(float t, int n) => 1f - Pow(1f - t, n);

    static float InOutPower(float t, int n) => t < 0.5f ? Pow(2f * t, n) / 2f : 1f - Pow(2f - 2f * t, n) / 2f;

    static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++)
            r *= x;
        return r;
    }

    static float BackIn(float t, float s) => t * t * ((s + 1f) * t - s);

    static float BackOut(float t, float s)
    {
        float u = t - 1f;
        return 1f + u * u * ((s + 1f) * u + s);
    }

    static float InOutBack(float t, float s)
    {
        if (t < 0.5f)
        {
            float u = 2f * t;
            return u * u * ((s + 1f) * u - s) / 2f;
        }
        float v = 2f * t - 2f;
        return (v * v * ((s + 1f) * v + s) + 2f) / 2f;
    }

    static float PeriodOr(float period, float fallback) => float.IsNaN(period) || period <= 0f ? fallback : period;

    // An amplitude of 1 or less starts the swing a quarter period early; a larger one starts it where the
    // amplified sine crosses 1, so the curve still leaves 0 and lands on 1.
    static (float Amplitude, float Shift) Phase(float amplitude, float period)
    {
        if (float.IsNaN(amplitude))
            amplitude = DefaultAmplitude;
        if (amplitude <= 1f)
            return (1f, period / 4f);
        return (amplitude, period / TwoPi * MathF.Asin(1f / amplitude));
    }

    // Both are called with t inside [0, 1): at 0 the shifted sine makes Out exactly leave 0.
    static float ElasticIn(float t, float amplitude, float period)
    {
        var (a, shift) = Phase(amplitude, period);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TwoPi / period));
    }

    static float ElasticOut(float t, float amplitude, float period)
    {
        var (a, shift) = Phase(amplitude, period);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * TwoPi / period) + 1f;
    }

    // The bounces as they land, rising to 1 with ever smaller hops.
    static float BounceOut(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    static float Flash(float t, float count)
    {
        int legs = float.IsNaN(count) ? 1 : Math.Max(1, (int)MathF.Round(count));
        float x = t * legs;
        int leg = Math.Min((int)x, legs - 1);
        float within = x - leg;
        return leg % 2 == 0 ? within : 1f - within;
    }
}
