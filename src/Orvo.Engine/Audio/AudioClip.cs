using Orvo.Engine.Logging;

namespace Orvo.Engine.Audio;

/// A sound: PCM samples in memory (from a WAV file, made in code, or rendered in code on first use), or an OGG
/// file that the backend decodes. <see cref="Length"/> is known either way, so the headless backend times
/// playback exactly.
public sealed class AudioClip
{
    static int _nextId = 1;

    // Null for a file clip. Rendered at most once, by the first thread that asks.
    readonly Lazy<float[]>? _samples;
    readonly long _fileFrames;

    AudioClip(string name, int channels, int sampleRate, Lazy<float[]>? samples, long fileFrames, string? filePath)
    {
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        _samples = samples;
        _fileFrames = fileFrames;
        FilePath = filePath;
        Id = Interlocked.Increment(ref _nextId) - 1;
    }

    public string Name { get; }

    /// Unique for the process; backends key their loaded copies by it.
    public int Id { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// Samples per channel. Reading it renders a clip made by <see cref="FromRender"/>.
    public long Frames => _samples is null ? _fileFrames : _samples.Value.Length / Channels;

    /// Duration in seconds.
    public float Length => SampleRate <= 0 ? 0f : (float)(Frames / (double)SampleRate);

    /// Interleaved samples in -1..1; null for a clip the backend reads from <see cref="FilePath"/>. Reading it
    /// renders a clip made by <see cref="FromRender"/>.
    public float[]? Samples => _samples?.Value;

    /// Whether the samples are in memory: false only for a rendered clip nothing has read yet.
    public bool IsRendered => _samples is null || _samples.IsValueCreated;

    public string? FilePath { get; }

    /// A clip from samples made in code (interleaved when <paramref name="channels"/> is 2).
    public static AudioClip FromSamples(string name, float[] samples, int channels = 1, int sampleRate = 44100)
    {
        CheckFormat(channels, sampleRate);
        return new AudioClip(name, channels, sampleRate, new Lazy<float[]>(samples), 0, null);
    }

    /// A clip whose samples <paramref name="render"/> makes the first time anything reads them (its first play,
    /// or its <see cref="Length"/>), so a sound made in code costs nothing until it is needed. The render may run
    /// on any thread, once; an exception it throws reaches the reader, and every later reader.
    public static AudioClip FromRender(string name, Func<float[]> render, int channels = 1, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(render);
        CheckFormat(channels, sampleRate);
        return new AudioClip(name, channels, sampleRate, new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication), 0, null);
    }

    static void CheckFormat(int channels, int sampleRate)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 or 2 channels");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive");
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
                return new AudioClip(name, channels, rate, new Lazy<float[]>(samples), 0, null);
            if (OggInfo.TryRead(bytes, out channels, out rate, out long frames))
                return new AudioClip(name, channels, rate, null, frames, Path.GetFullPath(path));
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
