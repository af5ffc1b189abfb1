using Orvo.Engine.Audio;
using Orvo.Engine.Logging;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// Plays voices through the audio device: clips in memory become one sound each, and every voice is an alias
/// of it (aliases share the samples, so one-shots overlap cheaply); file clips are streamed. Without a device
/// (a server, Xvfb) every call is accepted and nothing is heard.
internal sealed class RaylibAudio : AudioBackend
{
    readonly Dictionary<int, Sound> _sounds = [];
    readonly Dictionary<int, (Sound Alias, bool Loop, bool Paused)> _aliases = [];
    readonly Dictionary<int, (Music Stream, bool Paused)> _streams = [];
    bool _opened;
    bool _available;
    readonly ManualResetEventSlim _deviceOpened = new();
    int _next = 1;

    /// The window whose opening thread opens the device; the device is used once the window is open.
    public RaylibWindow? Window { get; set; }

    /// Opens the audio device (once: a window opened again does not open it again). It runs on the thread that
    /// opens the window, right after the window, as the library is called from one thread at a time.
    public void OpenDevice()
    {
        if (_opened)
            return;
        _opened = true;
        try
        {
            AlsaErrors.Silence();
            // A missing device is reported once, below, in the game's own log rather than by the library.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(RaylibWindow.TraceLevel);
            _available = Raylib.IsAudioDeviceReady();
            if (!_available)
                Log.Warning("No audio device: sound is silent");
        }
        finally
        {
            _deviceOpened.Set();
        }
    }

    // Sound asked for while the window is still opening waits for it, and for the device opened after it.
    bool Ready
    {
        get
        {
            if (Window is null)
                return _available;
            if (!Window.TryWaitUntilOpen())
                return false;
            _deviceOpened.Wait();
            return _available;
        }
    }

    public override bool IsAvailable => Ready;

    public override int Start(AudioClip clip, float volume, bool loop)
    {
        int handle = _next++;
        if (!Ready)
            return handle;
        if (clip.Samples is null)
        {
            if (clip.FilePath is null)
                return handle;
            var music = Raylib.LoadMusicStream(clip.FilePath);
            music.Looping = loop;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            _streams[handle] = (music, false);
            return handle;
        }
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        _aliases[handle] = (alias, loop, false);
        return handle;
    }

    unsafe Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip.Id, out var sound))
            return sound;
        var src = clip.Samples!;
        var pcm = new short[src.Length];
        for (int i = 0; i < src.Length; i++)
            pcm[i] = (short)Math.Clamp((int)MathF.Round(src[i] * 32767f), short.MinValue, short.MaxValue);
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = p,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip.Id] = sound;
        return sound;
    }

    public override void SetVolume(int voice, float volume)
    {
        if (_aliases.TryGetValue(voice, out var a))
            Raylib.SetSoundVolume(a.Alias, volume);
        else if (_streams.TryGetValue(voice, out var s))
            Raylib.SetMusicVolume(s.Stream, volume);
    }

    public override void Pause(int voice)
    {
        if (_aliases.TryGetValue(voice, out var a))
        {
            Raylib.PauseSound(a.Alias);
            _aliases[voice] = a with { Paused = true };
        }
        else if (_streams.TryGetValue(voice, out var s))
        {
            Raylib.PauseMusicStream(s.Stream);
            _streams[voice] = s with { Paused = true };
        }
    }

    public override void Resume(int voice)
    {
        if (_aliases.TryGetValue(voice, out var a))
        {
            Raylib.ResumeSound(a.Alias);
            _aliases[voice] = a with { Paused = false };
        }
        else if (_streams.TryGetValue(voice, out var s))
        {
            Raylib.ResumeMusicStream(s.Stream);
            _streams[voice] = s with { Paused = false };
        }
    }

    public override void Stop(int voice)
    {
        if (_aliases.Remove(voice, out var a))
        {
            Raylib.StopSound(a.Alias);
            Raylib.UnloadSoundAlias(a.Alias);
        }
        else if (_streams.Remove(voice, out var s))
        {
            Raylib.StopMusicStream(s.Stream);
            Raylib.UnloadMusicStream(s.Stream);
        }
    }

    public override void Update()
    {
        if (!Ready)
            return;
        foreach (var (stream, _) in _streams.Values)
            Raylib.UpdateMusicStream(stream);
        // Sounds do not loop by themselves: a looping voice that ran out starts again.
        foreach (var (alias, loop, paused) in _aliases.Values)
        {
            if (loop && !paused && !Raylib.IsSoundPlaying(alias))
                Raylib.PlaySound(alias);
        }
    }

    public override void Dispose()
    {
        foreach (var voice in _aliases.Keys.ToArray())
            Stop(voice);
        foreach (var voice in _streams.Keys.ToArray())
            Stop(voice);
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
        if (Ready)
            Raylib.CloseAudioDevice();
        base.Dispose();
    }
}
