using Orvo.Engine.Audio;

namespace Orvo.Game.Core.Audio;

/// The battle scene's music, synthesised when the first battle is built, so starting the game does not wait
/// for it: a calm loop while the player builds the board, a
/// driving loop while the wave fights and a faster, lower form of it for boss waves. All run over A minor, F,
/// C and G, so the change between them sounds like one piece changing pace.
public static class BattleMusicBank
{
    public const string PrepareMusic = "BattlePrepareMusic";
    public const string BattleMusic = "BattleMusic";
    public const string BossMusic = "BattleBossMusic";

    // Semitones from A4 of the bars' chord roots, two octaves down: A, F, C, G.
    static readonly int[] Roots = [-24, -28, -21, -26];
    static readonly int[][] Chords = [[0, 3, 7], [0, 4, 7], [0, 4, 7], [0, 4, 7]];

    public const string DatabaseName = "BattleMusic";

    public static AudioDatabase Build() => new()
    {
        name = DatabaseName,
        database =
        [
            Loop(PrepareMusic, RenderPrepare(), 0.5f),
            Loop(BattleMusic, RenderBattle(132f, 0), 0.55f),
            Loop(BossMusic, RenderBattle(150f, -3), 0.6f),
        ],
    };

    /// Gives the sound player the battle music, rendering it once per game: the loaded sound databases keep
    /// it for every later player, and a player made before keeps it from now on.
    public static void EnsureIn(AudioManager? audio)
    {
        var databases = AudioDataManager.Instance?.database;
        var music = databases?.Find(d => d.name == DatabaseName);
        if (music is null)
        {
            music = Build();
            databases?.Add(music);
        }
        audio?.AddAudioDatabase(music);
    }

    static AudioData Loop(string name, float[] samples, float volume) => new()
    {
        audioName = name,
        type = AudioType.BGM,
        audioClip = AudioClip.FromSamples(name, samples, 1, SoundSynth.SampleRate),
        volume = volume,
        isLooping = true,
    };

    // Soft sine chords under a slow triangle arpeggio at 90 beats a minute. Every note ends inside the loop, so
    // the repeat does not click.
    static float[] RenderPrepare()
    {
        const float beat = 60f / 90f;
        const int bars = 4;
        var synth = new SoundSynth(bars * 4 * beat);
        int[] arpeggio = [0, 1, 2, 1, 2, 3, 2, 1];
        var pad = new Envelope(0.4f, 0.6f, 0.5f, 0.6f);
        for (int bar = 0; bar < bars; bar++)
        {
            float start = bar * 4 * beat;
            int root = Roots[bar] + 12;
            foreach (int step in Chords[bar])
                synth.Note(start, 4 * beat - 0.05f, SoundSynth.Pitch(root + step), SoundSynth.Pitch(root + step), Waveform.Sine, 0.18f, pad);
            synth.Note(start, 4 * beat - 0.05f, SoundSynth.Pitch(Roots[bar]), SoundSynth.Pitch(Roots[bar]), Waveform.Sine, 0.35f, pad);
            for (int i = 0; i < arpeggio.Length; i++)
            {
                int degree = arpeggio[i];
                int note = root + 12 + (degree < 3 ? Chords[bar][degree] : 12);
                float hz = SoundSynth.Pitch(note);
                synth.Note(start + i * beat / 2f, beat / 2f - 0.02f, hz, hz, Waveform.Triangle, 0.22f, new Envelope(0.01f, 0.25f, 0.2f, 0.08f));
            }
        }
        return synth.Normalised(0.6f);
    }

    // Kick and snare under running eighth-note bass and a square-lead riff, moved by some semitones.
    static float[] RenderBattle(float beatsPerMinute, int transpose)
    {
        float beat = 60f / beatsPerMinute;
        const int bars = 4;
        var synth = new SoundSynth(bars * 4 * beat);
        // The riff's steps in the bar's chord, one per eighth; -1 rests.
        int[] riff = [2, -1, 1, 2, 0, -1, 1, -1];
        int[] answer = [0, 1, 2, -1, 2, 1, 0, -1];
        for (int bar = 0; bar < bars; bar++)
        {
            float start = bar * 4 * beat;
            int chord = bar % Roots.Length;
            int root = Roots[chord] + transpose;
            for (int eighth = 0; eighth < 8; eighth++)
            {
                float at = start + eighth * beat / 2f;
                int bassNote = root + (eighth % 4 == 3 ? 7 : 0);
                synth.Note(at, beat / 2f - 0.03f, SoundSynth.Pitch(bassNote), SoundSynth.Pitch(bassNote), Waveform.Saw, 0.22f, new Envelope(0.005f, 0.12f, 0.4f, 0.03f));
                synth.Note(at, 0.025f, 0f, 0f, Waveform.Noise, eighth % 2 == 0 ? 0.05f : 0.08f, Envelope.Pluck(0.02f));
                int[] line = bar % 2 == 0 ? riff : answer;
                if (line[eighth] >= 0)
                {
                    float hz = SoundSynth.Pitch(root + 24 + Chords[chord][line[eighth]]);
                    synth.Note(at, beat / 2f - 0.04f, hz, hz, Waveform.Square, 0.09f, new Envelope(0.005f, 0.1f, 0.5f, 0.04f));
                    synth.Note(at, beat / 2f - 0.04f, hz * 2f, hz * 2f, Waveform.Triangle, 0.07f, new Envelope(0.005f, 0.1f, 0.3f, 0.04f));
                }
            }
            for (int b = 0; b < 4; b++)
            {
                float at = start + b * beat;
                synth.Note(at, 0.16f, 150f, 45f, Waveform.Sine, 0.8f, Envelope.Pluck(0.15f));
                if (b % 2 == 1)
                {
                    synth.Note(at, 0.14f, 0f, 0f, Waveform.Noise, 0.3f, Envelope.Pluck(0.12f));
                    synth.Note(at, 0.08f, 220f, 180f, Waveform.Triangle, 0.25f, Envelope.Pluck(0.07f));
                }
            }
        }
        return synth.Normalised(0.65f);
    }
}
