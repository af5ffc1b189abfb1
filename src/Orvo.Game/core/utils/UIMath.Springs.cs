namespace Orvo.Game.Core.Utils;

public static partial class UIMath
{
    // Springs step once a millisecond, whatever the frame rate; a frame longer than a second counts as one.
    static int SpringSteps(float deltaTime) => Round(MathF.Min(deltaTime, 1f) * 1000f);

    /// Decays <paramref name="velocity"/> as if damped once a millisecond and returns the distance it carried
    /// meanwhile.
    public static Vector3 SpringDampen(ref Vector3 velocity, float strength, float deltaTime)
    {
        var distance = velocity * DampenFactors(strength, deltaTime, out float decay);
        velocity *= decay;
        return distance;
    }

    public static Vector2 SpringDampen(ref Vector2 velocity, float strength, float deltaTime)
    {
        var distance = velocity * DampenFactors(strength, deltaTime, out float decay);
        velocity *= decay;
        return distance;
    }

    static float DampenFactors(float strength, float deltaTime, out float decay)
    {
        int ms = SpringSteps(deltaTime);
        float f = 1f - strength * 0.001f;
        decay = MathF.Pow(f, ms);
        // Without damping (f = 1) the sum of the steps is the step count itself, the limit of the closed form.
        float steps = f == 1f ? ms : (decay - 1f) / MathF.Log(f);
        return steps * 0.06f;
    }

    /// The blend factor of a spring after the frame: 1 − (1 − k)^ms with k = strength / 1000 clamped to 0-1.
    public static float SpringLerp(float strength, float deltaTime)
    {
        int ms = SpringSteps(deltaTime);
        if (ms <= 0)
            return 0f;
        float k = Math.Clamp(strength * 0.001f, 0f, 1f);
        float s = 0f;
        for (int i = 0; i < ms; i++)
            s += k * (1f - s);
        return s;
    }

    public static float SpringLerp(float from, float to, float strength, float deltaTime)
    {
        int ms = SpringSteps(deltaTime);
        float k = Math.Clamp(strength * 0.001f, 0f, 1f);
        for (int i = 0; i < ms; i++)
            from += k * (to - from);
        return from;
    }

    public static Vector2 SpringLerp(Vector2 from, Vector2 to, float strength, float deltaTime) =>
        from + (to - from) * Math.Clamp(SpringLerp(strength, deltaTime), 0f, 1f);

    public static Vector3 SpringLerp(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        from + (to - from) * Math.Clamp(SpringLerp(strength, deltaTime), 0f, 1f);

    public static Quaternion SpringLerp(Quaternion from, Quaternion to, float strength, float deltaTime) =>
        Quaternion.Slerp(from, to, SpringLerp(strength, deltaTime));

    /// From <paramref name="from"/> toward <paramref name="to"/> the short way round, at most
    /// <paramref name="maxAngle"/> degrees.
    public static float RotateTowards(float from, float to, float maxAngle)
    {
        float d = WrapAngle(to - from);
        if (maxAngle < MathF.Abs(d))
            d = d >= 0f ? maxAngle : -maxAngle;
        return from + d;
    }
}
