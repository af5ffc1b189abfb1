namespace Orvo.Game.Core.Audio;

/// The battle's built-in sounds, each synthesised when it first plays: shots, hits, blasts, deaths, coins and
/// the wave and result stings. Battle objects name them in their sound components.
public static class BattleSoundBank
{
    public const string Shoot = "BattleShoot";
    public const string Hit = "BattleHit";
    public const string Explosion = "BattleExplosion";
    public const string Death = "BattleDeath";
    public const string Coin = "BattleCoin";
    public const string WaveStart = "BattleWaveStart";
    // The result popups ask for their stings by these names.
    public const string Win = "sfx_victory";
    public const string Lose = "sfx_lose";
    public const string Step = "BattleStep";

    public static AudioDatabase Build() => new()
    {
        name = "Battle",
        database =
        [
            CoreSoundBank.Effect(Shoot, RenderShoot, 0.45f),
            CoreSoundBank.Effect(Hit, RenderHit, 0.5f),
            CoreSoundBank.Effect(Explosion, RenderExplosion, 0.7f),
            CoreSoundBank.Effect(Death, RenderDeath, 0.55f),
            CoreSoundBank.Effect(Coin, RenderCoin, 0.6f),
            CoreSoundBank.Effect(WaveStart, RenderWaveStart, 0.7f),
            CoreSoundBank.Effect(Win, RenderWin, 0.8f),
            CoreSoundBank.Effect(Lose, RenderLose, 0.8f),
            CoreSoundBank.Effect(Step, RenderStep, 0.25f),
        ],
    };

    // A quick falling zap.
    static float[] RenderShoot()
    {
        var synth = new SoundSynth(0.12f);
        synth.Note(0f, 0.11f, 1500f, 420f, Waveform.Square, 0.3f, Envelope.Pluck(0.1f));
        synth.Note(0f, 0.02f, 0f, 0f, Waveform.Noise, 0.25f, Envelope.Pluck(0.018f));
        return synth.Normalised(0.6f);
    }

    // A dull thud with a crack of noise.
    static float[] RenderHit()
    {
        var synth = new SoundSynth(0.1f);
        synth.Note(0f, 0.09f, 220f, 90f, Waveform.Triangle, 0.7f, Envelope.Pluck(0.08f));
        synth.Note(0f, 0.03f, 0f, 0f, Waveform.Noise, 0.35f, Envelope.Pluck(0.025f));
        return synth.Normalised(0.65f);
    }

    // A low boom under a long noise tail.
    static float[] RenderExplosion()
    {
        var synth = new SoundSynth(0.5f);
        synth.Note(0f, 0.45f, 120f, 35f, Waveform.Sine, 0.8f, new Envelope(0.005f, 0.35f, 0f, 0.08f));
        synth.Note(0f, 0.48f, 0f, 0f, Waveform.Noise, 0.5f, new Envelope(0.003f, 0.4f, 0f, 0.06f));
        return synth.Normalised(0.8f);
    }

    // A sagging two-tone groan.
    static float[] RenderDeath()
    {
        var synth = new SoundSynth(0.3f);
        synth.Note(0f, 0.14f, 520f, 380f, Waveform.Saw, 0.3f, Envelope.Pluck(0.13f));
        synth.Note(0.12f, 0.17f, 380f, 160f, Waveform.Saw, 0.3f, Envelope.Pluck(0.16f));
        return synth.Normalised(0.6f);
    }

    // Two bright pings a fourth apart.
    static float[] RenderCoin()
    {
        var synth = new SoundSynth(0.22f);
        synth.Note(0f, 0.07f, SoundSynth.Pitch(14), SoundSynth.Pitch(14), Waveform.Square, 0.25f, Envelope.Pluck(0.06f));
        synth.Note(0.06f, 0.15f, SoundSynth.Pitch(19), SoundSynth.Pitch(19), Waveform.Square, 0.25f, Envelope.Pluck(0.14f));
        return synth.Normalised(0.6f);
    }

    // A rising horn call of three notes.
    static float[] RenderWaveStart()
    {
        var synth = new SoundSynth(0.6f);
        int[] notes = [-2, 3, 7];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = SoundSynth.Pitch(notes[i]);
            synth.Note(i * 0.14f, i == 2 ? 0.3f : 0.13f, hz, hz, Waveform.Saw, 0.25f, new Envelope(0.01f, 0.08f, 0.6f, 0.05f));
        }
        return synth.Normalised(0.7f);
    }

    // A major arpeggio that rings out.
    static float[] RenderWin()
    {
        var synth = new SoundSynth(1f);
        int[] notes = [3, 7, 10, 15];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = SoundSynth.Pitch(notes[i]);
            synth.Note(i * 0.12f, 1f - i * 0.12f, hz, hz, Waveform.Triangle, 0.35f, new Envelope(0.01f, 0.3f, 0.3f, 0.3f));
        }
        return synth.Normalised(0.75f);
    }

    // A falling minor line.
    static float[] RenderLose()
    {
        var synth = new SoundSynth(1f);
        int[] notes = [3, 0, -4, -9];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = SoundSynth.Pitch(notes[i]);
            synth.Note(i * 0.2f, i == 3 ? 0.4f : 0.19f, hz, hz * 0.98f, Waveform.Saw, 0.25f, new Envelope(0.01f, 0.1f, 0.5f, 0.08f));
        }
        return synth.Normalised(0.7f);
    }

    // A soft footstep thump.
    static float[] RenderStep()
    {
        var synth = new SoundSynth(0.05f);
        synth.Note(0f, 0.045f, 140f, 80f, Waveform.Sine, 0.6f, Envelope.Pluck(0.04f));
        synth.Note(0f, 0.01f, 0f, 0f, Waveform.Noise, 0.15f, Envelope.Pluck(0.008f));
        return synth.Normalised(0.5f);
    }
}
