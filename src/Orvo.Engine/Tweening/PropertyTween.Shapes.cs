using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Tweening;

/// Punch, shake, jump and typewriter shapes. Each is a function of the eased progress that is exactly zero
/// offset at the end, so these tweens finish on their start value (punch, shake) or their end point (jump).
internal sealed partial class PropertyTween
{
    internal int Vibrato;
    internal float Elasticity;
    internal float Randomness;
    internal bool FadeOut;
    internal float JumpPower;
    internal int JumpCount;
    internal Action<string>? TextSetter;
    internal string Message = "";

    // Kept across reuse so a pooled tween stops allocating once its buffers are big enough.
    Vector3[] _shakePath = new Vector3[16];
    int _shakePoints;
    int[] _revealEnds = new int[64];
    int _visibleCount;
    int _shownCount;

    void ResetShapes()
    {
        Vibrato = 10;
        Elasticity = 1f;
        Randomness = 90f;
        FadeOut = true;
        JumpPower = 0f;
        JumpCount = 1;
        TextSetter = null;
        Message = "";
        _shakePoints = 0;
        _visibleCount = 0;
        _shownCount = -1;
    }

    // Swings of decreasing size about the start: the first toward the amount, the ones back past the start
    // scaled by the elasticity; vibrato counts the whole oscillations (0 is a single push out and back).
    float PunchOffset(float e)
    {
        if (e <= 0f || e >= 1f)
            return 0f;
        float oscillations = Vibrato <= 0 ? 0.5f : Vibrato;
        float wave = MathF.Sin(2f * MathF.PI * oscillations * e);
        if (wave < 0f)
            wave *= Math.Clamp(Elasticity, 0f, 1f);
        return wave * (1f - e);
    }

    // Vibrato is shakes per second; each shake turns the direction half-way round, give or take the randomness.
    void BuildShakePath()
    {
        var strength = new Vector3(End.X, End.Y, End.Z);
        int segments = Math.Max(2, (int)MathF.Round(Math.Max(0, Vibrato) * (float)Duration));
        if (_shakePath.Length < segments + 1)
            _shakePath = new Vector3[Math.Max(segments + 1, _shakePath.Length * 2)];
        _shakePoints = segments + 1;
        _shakePath[0] = Vector3.Zero;
        float angle = Rng.Range(0f, 360f);
        float spread = Math.Clamp(Randomness, 0f, 180f);
        for (int k = 1; k < segments; k++)
        {
            if (k > 1)
                angle += 180f + Rng.Range(-spread, spread);
            float rad = angle * MathF.PI / 180f;
            float envelope = FadeOut ? 1f - (float)k / segments : 1f;
            var direction = new Vector3(MathF.Cos(rad), MathF.Sin(rad), MathF.Cos(rad + MathF.PI / 3f));
            _shakePath[k] = direction * strength * envelope;
        }
        _shakePath[segments] = Vector3.Zero;
    }

    Vector3 ShakeOffset(float e)
    {
        if (_shakePoints < 2 || e <= 0f || e >= 1f)
            return Vector3.Zero;
        float x = e * (_shakePoints - 1);
        int i = Math.Min((int)x, _shakePoints - 2);
        return Vector3.Lerp(_shakePath[i], _shakePath[i + 1], x - i);
    }

    // One parabolic hop of height JumpPower per jump, riding on the straight path.
    float JumpHop(float e)
    {
        if (e <= 0f || e >= 1f)
            return 0f;
        float u = e * Math.Max(1, JumpCount);
        float within = u - MathF.Floor(u);
        return JumpPower * 4f * within * (1f - within);
    }

    void BuildReveal()
    {
        if (_revealEnds.Length < Message.Length + 1)
            _revealEnds = new int[Math.Max(Message.Length + 1, _revealEnds.Length * 2)];
        _visibleCount = Typewriter.BuildRevealEnds(Message, _revealEnds);
        _shownCount = -1;
    }

    void ApplyReveal(float e)
    {
        int count = e >= 1f ? _visibleCount : Math.Clamp((int)(e * _visibleCount), 0, _visibleCount);
        if (count == _shownCount)
            return;
        _shownCount = count;
        string text = count == _visibleCount ? Message : count == 0 ? "" : Message[.._revealEnds[count]];
        TextSetter?.Invoke(text);
    }
}
