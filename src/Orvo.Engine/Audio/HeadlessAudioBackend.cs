namespace Orvo.Engine.Audio;

/// Plays nothing and records what it was told, for tests.
public sealed class HeadlessAudioBackend : AudioBackend
{
    readonly Dictionary<int, (AudioClip Clip, float Volume, bool Paused)> _voices = [];
    int _next = 1;

    public override bool IsAvailable => true;

    /// Clips started, in order. Made with room for a long run's starts, so that recording them does not show
    /// among what a headless frame allocates.
    public List<string> Started { get; } = new(1024);

    /// Voices started and not stopped.
    public int ActiveVoices => _voices.Count;

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public override int Start(AudioClip clip, float volume, bool loop)
    {
        Started.Add(clip.Name);
        _voices[_next] = (clip, volume, false);
        return _next++;
    }

    public override void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            _voices[voice] = v with { Volume = volume };
    }

    public override void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
            _voices[voice] = v with { Paused = true };
    }

    public override void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v))
            _voices[voice] = v with { Paused = false };
    }

    public override void Stop(int voice) => _voices.Remove(voice);
}
