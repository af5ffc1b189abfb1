using Orvo.Engine.Logging;

namespace Orvo.Engine.Audio;

/// A sound: PCM samples in memory (from a WAV file or made in code), or an OGG file that the backend decodes.
/// <see cref="Length"/> is known either way, so the headless backend times playback exactly.
public sealed class AudioClip
{
    static int _nextId = 1;

    AudioClip(string name, int channels, int sampleRate, long frames, float[]? samples, string? filePath)
    {
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = frames;
        Samples = samples;
        FilePath = filePath;
        Id = Interlocked.Increment(ref _nextId) - 1;
    }

    public string Name { get; }

    /// Unique for the process; backends key their loaded copies by it.
    public int Id { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// Samples per channel.
    public long Frames { get; }

    /// Duration in seconds.
    public float Length => SampleRate <= 0 ? 0f : (float)(Frames / (double)SampleRate);

    /// Interleaved samples in -1..1; null for a clip the backend reads from <see cref="FilePath"/>.
    public float[]? Samples { get; }

    public string? FilePath { get; }

    /// A clip from samples made in code (interleaved when <paramref name="channels"/> is 2).
    public static AudioClip FromSamples(string name, float[] samples, int channels = 1, int sampleRate = 44100)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 or 2 channels");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive");
        return new AudioClip(name, channels, sampleRate, samples.Length / channels, samples, null);
    }

    /// Loads a .wav (PCM 8, 16, 24 or 32 bits, or 32-bit float) or an .ogg (Vorbis) file; null (with an error
    /// line) when it is missing or not a sound this engine reads.
    public static AudioClip? Load(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (WavReader.TryRead(bytes, out var samples, out int channels, out int rate, out string? wavError))
                return new AudioClip(name, channels, rate, samples.Length / channels, samples, null);
            if (OggInfo.TryRead(bytes, out channels, out rate, out long frames))
                return new AudioClip(name, channels, rate, frames, null, Path.GetFullPath(path));
            Log.Error($"Sound could not be read: {path} ({wavError ?? "not a WAV or OGG Vorbis file"})");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sound could not be read: {path} ({e.Message})");
            return null;
        }
    }

    public override string ToString() => $"AudioClip '{Name}' {Length:0.###}s";
}
