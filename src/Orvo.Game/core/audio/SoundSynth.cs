namespace Orvo.Game.Core.Audio;

/// Shape of an oscillator.
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}

/// Attack, decay and release in seconds; sustain as a level 0..1 held until the note's release begins.
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.01f);

    /// The level at <paramref name="t"/> seconds into a note of <paramref name="length"/> seconds.
    public float LevelAt(float t, float length)
    {
        if (t < 0f || t >= length)
            return 0f;
        float level;
        if (t < Attack)
            level = t / Attack;
        else if (t < Attack + Decay)
            level = 1f - (1f - Sustain) * ((t - Attack) / Decay);
        else
            level = Sustain;
        float releaseStart = length - Release;
        if (Release > 0f && t > releaseStart)
            level *= (length - t) / Release;
        return level;
    }
}

/// A tiny synthesiser: notes from oscillators and noise with envelopes, mixed into mono PCM.
public sealed class SoundSynth
{
    public const int SampleRate = 22050;

    // Noise comes from a fixed generator: the same sounds every run, and no draw from the game's random.
    uint _noise = 0x9E3779B9u;

    public SoundSynth(float seconds) => Samples = new float[(int)MathF.Ceiling(seconds * SampleRate)];

    public float[] Samples { get; }

    /// Adds a note starting at <paramref name="start"/> seconds whose pitch glides from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/>. Parts past the end of the buffer are dropped.
    public void Note(float start, float length, float fromHz, float toHz, Waveform wave, float gain, Envelope envelope)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        double phase = 0;
        for (int i = 0; i < count && first + i < Samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float hz = fromHz + (toHz - fromHz) * (t / length);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            Samples[first + i] += Oscillator(wave, (float)phase) * gain * envelope.LevelAt(t, length);
        }
    }

    /// Scales the mix so its loudest sample reaches <paramref name="peak"/>.
    public float[] Normalised(float peak = 0.8f)
    {
        float max = 0f;
        foreach (var s in Samples)
            max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            float k = peak / max;
            for (int i = 0; i < Samples.Length; i++)
                Samples[i] *= k;
        }
        return Samples;
    }

    float Oscillator(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => NextNoise(),
    };

    float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }

    /// The frequency of a note counted in semitones from A4 (440 Hz).
    public static float Pitch(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}
