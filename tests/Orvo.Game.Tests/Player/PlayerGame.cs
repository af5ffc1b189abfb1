using System.Diagnostics;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Objects;
using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta;
using Orvo.Game.Tests.Core;

namespace Orvo.Game.Tests.Player;

/// A headless game with the shipped tables (some replaced by the test), its own user data folder, a fixed
/// UTC clock and a player data manager. A restart quits and starts again on the same save.
public sealed class PlayerGame : IDisposable
{
    /// A Wednesday noon.
    public static readonly DateTimeOffset DefaultNow = new(2024, 5, 15, 12, 0, 0, TimeSpan.Zero);

    public PlayerGame(params (string Name, string Text)[] tables)
    {
        Folder = HeadlessHost.UseTemporaryUserData();
        Clock = new FixedClock(DefaultNow);
        DateUtils.Clock = Clock;
        ResetStatics();
        ConfigManager.ResetForTests();
        foreach (var (name, text) in tables)
            ConfigManager.Assets.Add(new ConfigTextAsset(name, text));
        if (!ConfigManager.Init())
            throw new InvalidOperationException(ConfigManager.LoadError);
        Host = StartHost();
    }

    public string Folder { get; }

    public FixedClock Clock { get; }

    public HeadlessHost Host { get; private set; }

    public PlayerDataManager Manager { get; private set; } = null!;

    public DateTimeOffset Now
    {
        get => Clock.Now;
        set => Clock.Now = value;
    }

    /// Runs the set-up and waits for it.
    public PlayerGame Setup()
    {
        Await(Manager.Setup());
        return this;
    }

    public void Restart()
    {
        Flush();
        SceneObject.DestroyImmediate(Manager);
        Host.Dispose();
        QuestCenter.ClearAll();
        Host = StartHost();
        Setup();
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

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Flush() => LocalStorage.Current.Store.Flush();

    public string RecordPath(string key) => Path.Combine(Folder, "save", key + ".json");

    public bool HasRecord(string key)
    {
        Flush();
        return File.Exists(RecordPath(key));
    }

    public string ReadRecord(string key)
    {
        Flush();
        return File.ReadAllText(RecordPath(key));
    }

    /// Writes a record before the set-up reads it.
    public void WriteRecord(string key, string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RecordPath(key))!);
        File.WriteAllText(RecordPath(key), json);
    }

    /// The saved model's version: the number of writes it has seen.
    public int SavedVersion(string key) =>
        System.Text.Json.JsonDocument.Parse(ReadRecord(key)).RootElement.GetProperty("Version").GetInt32();

    /// Steps frames of the given size for that many seconds of game time.
    public void StepSeconds(float seconds, float frame = 0.1f)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++)
            Host.StepFrame(frame);
    }

    public void Dispose()
    {
        try
        {
            Flush();
        }
        catch (InvalidOperationException)
        {
        }
        Host.Dispose();
        ResetStatics();
        DateUtils.Clock = TimeProvider.System;
        ConfigManager.ResetForTests();
        ConfigBlockRandomRecord.WeaponShopDataBuilder = EnergyWeaponShopDataBuilder.Build;
        AppPaths.OverrideUserDataFolder(null);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    static void ResetStatics()
    {
        LocalPlayerData.Pause = false;
        QuestCenter.ClearAll();
        PlayerNotices.Clear();
        PlayerNotices.Sink = null;
        PlayerPopups.ShowReward = null;
        PlayerPopups.ShowFeatureRewardAndWait = null;
        RunningBattle.Current = null;
        FeatureLockingManager.CurrentMaxStage = -1;
    }

    HeadlessHost StartHost()
    {
        var host = new HeadlessHost();
        host.LoadEmptyScene("t");
        Manager = new SceneObject("PlayerData").AddComponent<PlayerDataManager>();
        host.StepFrame();
        return host;
    }
}
