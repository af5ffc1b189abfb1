namespace Orvo.Engine.Tweening;

/// The easing curves as pure functions of progress t in [0, 1]. Each family is written once as its In
/// curve; Out mirrors it (1 - In(1 - t)) and InOut joins the two halves, so the three always agree.
/// Every curve returns exactly 0 at t = 0 and exactly 1 at t = 1, so tweens land on their end values.
public static class Eases
{
    /// Overshoot of the Back curves when a tween sets none.
    public const float DefaultOvershoot = 1.70158f;

    /// Amplitude and period of the Elastic curves when a tween sets none.
    public const float DefaultAmplitude = 1f;
    public const float DefaultPeriod = 0.3f;

    /// <paramref name="parameter"/> is the Back overshoot, the Elastic amplitude or the Flash count;
    /// <paramref name="period"/> the Elastic period. NaN selects the curve's default.
    public static float Evaluate(Ease ease, float t, float parameter = float.NaN, float period = float.NaN)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        if (ease == Ease.Linear)
            return t;
        if (ease == Ease.Flash)
            return Flash(t, parameter);
        int family = ((int)ease - 1) / 3;
        int shape = ((int)ease - 1) % 3;
        return shape switch
        {
            0 => In(family, t, parameter, period),
            1 => 1f - In(family, 1f - t, parameter, period),
            _ => t < 0.5f
                ? 0.5f * In(family, 2f * t, parameter, period)
                : 1f - 0.5f * In(family, 2f - 2f * t, parameter, period),
        };
    }

    static float In(int family, float t, float parameter, float period) => family switch
    {
        0 => 1f - MathF.Cos(t * MathF.PI / 2f),
        1 => t * t,
        2 => t * t * t,
        3 => t * t * t * t,
        4 => t * t * t * t * t,
        5 => MathF.Pow(2f, 10f * (t - 1f)),
        6 => 1f - MathF.Sqrt(1f - t * t),
        7 => BackIn(t, float.IsNaN(parameter) ? DefaultOvershoot : parameter),
        8 => ElasticIn(t, float.IsNaN(parameter) ? DefaultAmplitude : parameter, float.IsNaN(period) ? DefaultPeriod : period),
        _ => 1f - BounceShape(1f - t),
    };

    static float BackIn(float t, float s) => t * t * ((s + 1f) * t - s);

    static float ElasticIn(float t, float amplitude, float period)
    {
        if (period <= 0f)
            period = DefaultPeriod;
        float shift;
        if (amplitude < 1f)
        {
            amplitude = 1f;
            shift = period / 4f;
        }
        else
        {
            shift = period / (2f * MathF.PI) * MathF.Asin(1f / amplitude);
        }
        float u = t - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * (2f * MathF.PI) / period));
    }

    // The bounces as they land (rising to 1 with ever smaller hops); the In curve is its mirror.
    static float BounceShape(float t)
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
