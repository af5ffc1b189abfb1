using System.Diagnostics;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tests.Core;

/// A headless game on an empty scene with its own user data folder and a fixed wall clock; a restart makes
/// a new host on the same folder, as a player relaunching the game would.
public sealed class CoreHost : IDisposable
{
    public static readonly DateTimeOffset DefaultNow = new(2024, 5, 15, 12, 0, 0, TimeSpan.Zero);

    public CoreHost()
    {
        Folder = HeadlessHost.UseTemporaryUserData();
        Clock = new FixedClock(DefaultNow);
        DateUtils.Clock = Clock;
        LocalPlayerData.Pause = false;
        QuestCenter.ClearAll();
        Host = StartHost();
    }

    public string Folder { get; }

    public FixedClock Clock { get; }

    public HeadlessHost Host { get; private set; }

    public string SaveFolder => Path.Combine(Folder, "save");

    public string RecordPath(string key) => Path.Combine(SaveFolder, key + ".json");

    /// Quits the running game (its writes are flushed) and starts a new one on the same data.
    public void Restart()
    {
        Host.Dispose();
        Host = StartHost();
    }

    /// Steps frames until the task ends (storage finishes on pool threads, so the bound is wall time).
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        var watch = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("The task did not end within 10 s");
            // Frames of no length: however long the disk takes, no game time passes while the test waits.
            Host.StepFrame(0f);
        }
        task.GetAwaiter().GetResult();
    }

    /// Waits for every write started so far to reach the disk.
    public void Flush() => LocalStorage.Current.Store.Flush();

    public void Dispose()
    {
        Host.Dispose();
        DateUtils.Clock = TimeProvider.System;
        LocalPlayerData.Pause = false;
        QuestCenter.ClearAll();
        AppPaths.OverrideUserDataFolder(null);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    static HeadlessHost StartHost()
    {
        var host = new HeadlessHost();
        host.LoadEmptyScene("t");
        return host;
    }
}

public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
