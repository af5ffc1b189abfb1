using System.Runtime.CompilerServices;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Game.Core.Save;

namespace Orvo.Game.Tests;

/// A headless game put together as the shipped one is (<see cref="GameSetup.Register"/>), on its own
/// temporary user data folder and a fixed UTC clock. Every test host of the game starts here, so disposing
/// it is the whole reset. A restart quits and starts a new host on the same folder, as a player relaunching
/// the game would.
public sealed class TestGame : IDisposable
{
    /// A Wednesday noon.
    public static readonly DateTimeOffset DefaultNow = new(2024, 5, 15, 12, 0, 0, TimeSpan.Zero);

    readonly GameOptions _options;
    readonly int _width;
    readonly int _height;
    readonly Action<HeadlessHost>? _started;

    /// <paramref name="started"/> runs on every new host, after its composition and its empty scene.
    public TestGame(GameOptions? options = null, int width = 540, int height = 960, Action<HeadlessHost>? started = null)
    {
        Folder = HeadlessHost.UseTemporaryUserData();
        Clock = new FixedClock(DefaultNow);
        _options = (options ?? new GameOptions()) with { Clock = Clock };
        _width = width;
        _height = height;
        _started = started;
        Host = StartHost();
    }

    public string Folder { get; }

    public FixedClock Clock { get; }

    public HeadlessHost Host { get; private set; }

    public DateTimeOffset Now
    {
        get => Clock.Now;
        set => Clock.Now = value;
    }

    public string SaveFolder => Path.Combine(Folder, "save");

    public string RecordPath(string key) => Path.Combine(SaveFolder, key + ".json");

    /// Quits the running game (its writes are flushed) and starts a new one on the same data;
    /// <paramref name="whileStopped"/> runs in between, on the data as the quit left it.
    public void Restart(Action? whileStopped = null)
    {
        Host.Dispose();
        whileStopped?.Invoke();
        Host = StartHost();
    }

    /// Runs until the task ends. Storage reads and writes finish on pool threads: while one is in flight this
    /// blocks for it and runs its continuation without stepping a frame, so game time moves only for work
    /// that waits on frames. Fails, naming the task, after <paramref name="maxFrames"/> frames.
    public void Await(Task task, int maxFrames = 600, [CallerArgumentExpression(nameof(task))] string? what = null)
    {
        RunUntil(() => task.IsCompleted, maxFrames, what);
        task.GetAwaiter().GetResult();
    }

    /// Runs until <paramref name="done"/> holds, waiting for storage as <see cref="Await(Task, int, string?)"/>
    /// does; fails, naming the condition, after <paramref name="maxFrames"/> frames.
    public void RunUntil(Func<bool> done, int maxFrames = 600, [CallerArgumentExpression(nameof(done))] string? what = null)
    {
        int frames = 0;
        while (!done())
        {
            if (Host.MainThread.Pending > 0)
            {
                Host.MainThread.Pump();
                continue;
            }
            if (LocalPlayerData.ReadsInFlight > 0)
            {
                if (!Host.MainThread.WaitForPost(StorageHangGuard))
                    throw new TimeoutException($"A storage read never came back while waiting for: {what}");
                continue;
            }
            // Work waiting for a save to land (the win popup's grant) goes on once the disk is done with it.
            if (LocalStorage.Current.Store.IsWriting)
            {
                LocalStorage.Current.Store.Flush();
                continue;
            }
            if (frames++ == maxFrames)
                throw new TimeoutException($"Still waiting after {maxFrames} frames for: {what}");
            Host.StepFrame();
        }
    }

    public T Await<T>(Task<T> task, int maxFrames = 600, [CallerArgumentExpression(nameof(task))] string? what = null)
    {
        Await((Task)task, maxFrames, what);
        return task.GetAwaiter().GetResult();
    }

    /// Waits for every write started so far to reach the disk.
    public void Flush() => LocalStorage.Current.Store.Flush();

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // Only a hang guard: a read that takes this long is broken, and waiting for it never moves game time.
    static readonly TimeSpan StorageHangGuard = TimeSpan.FromSeconds(30);

    HeadlessHost StartHost()
    {
        var host = new HeadlessHost(_width, _height);
        GameSetup.Register(host, _options);
        host.LoadEmptyScene("t");
        _started?.Invoke(host);
        return host;
    }
}
