using System.Runtime.CompilerServices;
using Orvo.Engine.Audio;
using Orvo.Engine.Input;
using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Hosting;

/// Runs the engine with no window on a manual clock, for tests, benchmarks and headless runs.
/// It records every line of its log (whatever the filter), worker threads' lines included, in
/// <see cref="LogLines"/>, and seeds the random generator.
public sealed class HeadlessHost : GameHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(int width = 540, int height = 960, int seed = 12345, bool quietConsole = true)
        : this(new HeadlessWindow(width, height), seed, quietConsole)
    {
    }

    HeadlessHost(HeadlessWindow window, int seed, bool quietConsole)
        : base(window, new HeadlessRenderer(window), new Logger(console: !quietConsole))
    {
        LogLines = new RecordingLogSink();
        Logger.AddSink(LogLines);
        Rng.Seed(seed);
        Input = new InputState();
        SetService(Input);
        Audio = new HeadlessAudioBackend();
        SetService(new AudioMixer(Audio));
    }

    /// The input this host reads; tests inject events through it or the helpers below, which queue them for
    /// the next frame's input phase.
    public InputState Input { get; }

    /// What the audio mixer asked to be heard.
    public HeadlessAudioBackend Audio { get; }

    /// Puts the first touch down at <paramref name="screen"/> (pixels, origin bottom left).
    public void PressPointer(Vector2 screen) => Input.PointerDown(screen);

    public void MovePointer(Vector2 screen) => Input.PointerMove(screen);

    public void ReleasePointer(Vector2 screen) => Input.PointerUp(screen);

    /// A press and release at one point, queued together: the next frame sees it begin, the one after end.
    public void Tap(Vector2 screen)
    {
        Input.PointerDown(screen);
        Input.PointerUp(screen);
    }

    public void PressKey(Key key) => Input.KeyDown(key);

    public void ReleaseKey(Key key) => Input.KeyUp(key);

    public void Scroll(float notches) => Input.Wheel(new Vector2(0f, notches));

    public RecordingLogSink LogLines { get; }

    /// Off, frames skip their draw phase: the game plays on as before, but nothing is gathered, laid out for
    /// drawing or counted by <see cref="HeadlessRenderer"/>. For runs that only want the outcome, fast.
    public bool DrawFrames
    {
        get => DrawsFrames;
        set => DrawsFrames = value;
    }


    public HeadlessWindow HeadlessWindow => (HeadlessWindow)Window;

    public HeadlessRenderer HeadlessRenderer => (HeadlessRenderer)Renderer;

    /// One frame of <paramref name="realDelta"/> real seconds; the scaled delta follows the time scale unless given.
    public void StepFrame(float realDelta = DefaultFrameSeconds, float? scaledDelta = null) => Step(realDelta, scaledDelta);

    public void StepFrames(int frames, float realDelta = DefaultFrameSeconds)
    {
        for (int i = 0; i < frames; i++)
            Step(realDelta);
    }

    /// Steps frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.
    public void StepSeconds(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        double end = Clock.RealTimeSinceStart + seconds - 1e-6;
        while (Clock.RealTimeSinceStart < end)
            Step(frameSeconds);
    }

    /// Steps frames until <paramref name="condition"/> holds; throws naming the condition after
    /// <paramref name="maxFrames"/> frames, so a scenario test fails with what it was waiting for.
    public void RunUntil(Func<bool> condition, int maxFrames = 600, float frameSeconds = DefaultFrameSeconds,
        [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return;
            Step(frameSeconds);
        }
        if (!condition())
            throw new TimeoutException($"Still waiting after {maxFrames} frames for: {description}");
    }

    /// Makes a fresh, empty user data folder and points the calling flow at it: the test that calls it, the
    /// hosts it makes and the work they start, not tests running beside it.
    public static string UseTemporaryUserData()
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvo-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        AppPaths.OverrideUserDataFolderInFlow(folder);
        return folder;
    }
}
