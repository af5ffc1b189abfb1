namespace Orvo.Engine.Audio;

/// Where voices are heard. The mixer keeps the truth (what plays, where in the clip, by the host's clock) and
/// tells the backend to start, change and stop voices; a backend that cannot play stays silent.
public abstract class AudioBackend : IDisposable
{
    /// False when no device could be opened: everything still works, silently.
    public abstract bool IsAvailable { get; }

    /// Starts a voice of <paramref name="clip"/>; returns a handle for the other calls.
    public abstract int Start(AudioClip clip, float volume, bool loop);

    public abstract void SetVolume(int voice, float volume);

    public abstract void Pause(int voice);

    public abstract void Resume(int voice);

    public abstract void Stop(int voice);

    /// Once a frame, after the mixer advanced (streams refill here).
    public virtual void Update() { }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
