using Orvo.Engine.Audio;

namespace Orvo.Game.Core.Audio;

/// The game's built-in sounds: the interface effects and a looping menu tune, each synthesised when it first
/// plays, so the start does not wait for sounds nobody has heard yet. The
/// battle's music is rendered when the first battle is built (<see cref="BattleMusicBank"/>).
public static class CoreSoundBank
{
    public const string Button = "button";
    public const string TapButton = nameof(AudioName.TapButton);
    public const string Tap = "Tap";
    public const string MenuMusic = "MenuMusic";

    // One bar of the tune is four beats at 100 beats a minute.
    const float Beat = 0.6f;
    const int Bars = 4;

    public static AudioDataManager Build() => new()
    {
        database =
        [
            new AudioDatabase
            {
                name = "UI",
                database =
                [
                    Effect(Button, RenderButton, 0.9f),
                    Effect(TapButton, RenderTapButton, 0.8f),
                    Effect(Tap, RenderTap, 0.7f),
                ],
            },
            new AudioDatabase
            {
                name = "Music",
                database =
                [
                    new AudioData
                    {
                        audioName = MenuMusic,
                        type = AudioType.BGM,
                        audioClip = AudioClip.FromRender(MenuMusic, RenderMenuMusic, 1, SoundSynth.SampleRate),
                        volume = 0.6f,
                        isLooping = true,
                    },
                ],
            },
            BattleSoundBank.Build(),
        ],
    };

    internal static AudioData Effect(string name, Func<float[]> render, float volume) => new()
    {
        audioName = name,
        type = AudioType.SFX,
        audioClip = AudioClip.FromRender(name, render, 1, SoundSynth.SampleRate),
        volume = volume,
    };

    // A bright, rising blip with a click on top.
    static float[] RenderButton()
    {
        var synth = new SoundSynth(0.1f);
        synth.Note(0f, 0.09f, 880f, 1320f, Waveform.Square, 0.35f, Envelope.Pluck(0.08f));
        synth.Note(0f, 0.09f, 880f, 1320f, Waveform.Sine, 0.6f, Envelope.Pluck(0.08f));
        synth.Note(0f, 0.012f, 0f, 0f, Waveform.Noise, 0.3f, Envelope.Pluck(0.01f));
        return synth.Normalised();
    }

    // A softer, rounder blip for taps outside a popup.
    static float[] RenderTapButton()
    {
        var synth = new SoundSynth(0.08f);
        synth.Note(0f, 0.075f, 700f, 560f, Waveform.Triangle, 0.7f, Envelope.Pluck(0.07f));
        synth.Note(0f, 0.075f, 1400f, 1120f, Waveform.Sine, 0.2f, Envelope.Pluck(0.05f));
        return synth.Normalised(0.7f);
    }

    // A short tick.
    static float[] RenderTap()
    {
        var synth = new SoundSynth(0.05f);
        synth.Note(0f, 0.04f, 1250f, 1100f, Waveform.Sine, 0.6f, Envelope.Pluck(0.035f));
        synth.Note(0f, 0.008f, 0f, 0f, Waveform.Noise, 0.4f, Envelope.Pluck(0.007f));
        return synth.Normalised(0.7f);
    }

    // Four bars in C major: a triangle arpeggio over a sine bass and a soft noise hat. Every note ends inside
    // the tune, so the loop point is silent on both sides and the repeat does not click.
    static float[] RenderMenuMusic()
    {
        float length = Bars * 4 * Beat;
        var synth = new SoundSynth(length);
        // Roots of C, A minor, F and G, in semitones from A4.
        int[] roots = [-9, -12, -16, -14];
        int[][] chords = [[0, 4, 7, 12], [0, 3, 7, 12], [0, 4, 7, 12], [0, 4, 7, 11]];
        int[] pattern = [0, 1, 2, 3, 2, 1, 2, 3];
        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = bar * 4 * Beat;
            int root = roots[bar];
            synth.Note(barStart, 2 * Beat - 0.05f, SoundSynth.Pitch(root - 24), SoundSynth.Pitch(root - 24), Waveform.Sine, 0.5f, new Envelope(0.02f, 0.3f, 0.6f, 0.15f));
            synth.Note(barStart + 2 * Beat, 2 * Beat - 0.05f, SoundSynth.Pitch(root - 17), SoundSynth.Pitch(root - 17), Waveform.Sine, 0.45f, new Envelope(0.02f, 0.3f, 0.6f, 0.15f));
            for (int step = 0; step < pattern.Length; step++)
            {
                float at = barStart + step * Beat / 2f;
                float hz = SoundSynth.Pitch(root + chords[bar][pattern[step]]);
                synth.Note(at, Beat / 2f - 0.02f, hz, hz, Waveform.Triangle, 0.3f, new Envelope(0.005f, 0.18f, 0.25f, 0.06f));
                synth.Note(at, 0.03f, 0f, 0f, Waveform.Noise, step % 2 == 0 ? 0.06f : 0.035f, Envelope.Pluck(0.025f));
            }
        }
        return synth.Normalised(0.7f);
    }
}
