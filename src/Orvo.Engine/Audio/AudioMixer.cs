using Orvo.Engine.Hosting;

namespace Orvo.Engine.Audio;

/// The voices of one host. Each frame, at the end of the frame, every playing voice advances by the frame's
/// unscaled time (sound ignores the game's time scale); a voice past its clip's end stops unless it loops.
/// The backend only mirrors this state, so whether a source plays is the same headless and in the window.
public sealed class AudioMixer : IHostService
{
    // Room for a busy moment's sounds at once, so the first volley that outnumbers the ones before grows nothing.
    readonly List<AudioVoice> _voices = new(32);
    // Voices that ended, for the next plays: a battle plays sounds every few frames. A source drops its
    // reference to a voice the moment the voice stops or ends, so a voice handed out again is nobody else's.
    readonly Stack<AudioVoice> _spare = new();
    GameHost? _host;

    public AudioMixer()
        : this(new HeadlessAudioBackend())
    {
    }

    public AudioMixer(AudioBackend backend) => Backend = backend;

    public AudioBackend Backend { get; }

    public int VoiceCount => _voices.Count;

    public void Attach(GameHost host)
    {
        _host = host;
        host.Loop.Assign(FrameSlot.Audio, Advance);
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float scale, bool loop, bool oneShot)
    {
        var voice = _spare.Count > 0 ? _spare.Pop() : new AudioVoice { Clip = clip, Source = source };
        voice.Clip = clip;
        voice.Source = source;
        voice.Scale = scale;
        voice.Loop = loop;
        voice.IsOneShot = oneShot;
        voice.IsPaused = false;
        voice.Position = 0;
        voice.Handle = Backend.Start(clip, source.EffectiveVolume * scale, loop);
        _voices.Add(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (_voices.Remove(voice))
        {
            Backend.Stop(voice.Handle);
            _spare.Push(voice);
        }
    }

    internal void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.IsPaused == paused || !_voices.Contains(voice))
            return;
        voice.IsPaused = paused;
        if (paused)
            Backend.Pause(voice.Handle);
        else
            Backend.Resume(voice.Handle);
    }

    internal void Refresh(AudioVoice voice) => Backend.SetVolume(voice.Handle, voice.Source.EffectiveVolume * voice.Scale);

    internal bool IsLive(AudioVoice voice) => _voices.Contains(voice);

    void Advance()
    {
        float dt = _host?.Clock.UnscaledDeltaTime ?? 0f;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.IsPaused)
                continue;
            v.Position += dt;
            float length = v.Clip.Length;
            if (v.Position < length)
                continue;
            if (v.Loop && length > 0f)
            {
                v.Position %= length;
                continue;
            }
            _voices.RemoveAt(i);
            Backend.Stop(v.Handle);
            v.Source.OnVoiceEnded(v);
            _spare.Push(v);
        }
        Backend.Update();
    }
}
