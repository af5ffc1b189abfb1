using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Player;

/// A composed headless game with the shipped tables (some replaced by the test), its own user data folder, a
/// fixed UTC clock and a player data manager. A restart quits and starts again on the same save.
public sealed class PlayerGame : IDisposable
{
    /// A Wednesday noon.
    public static readonly DateTimeOffset DefaultNow = TestGame.DefaultNow;

    readonly TestGame _game;
    readonly (string Name, string Text)[] _tables;

    public PlayerGame(params (string Name, string Text)[] tables)
        : this(null, tables)
    {
    }

    public PlayerGame(GameOptions? options, params (string Name, string Text)[] tables)
    {
        _tables = tables;
        // The game has no reward screens yet: stand-ins record what the save parts asked them to show.
        options = (options ?? new GameOptions()) with
        {
            RewardPopup = RewardPopups.Add,
            FeatureRewardPopup = r =>
            {
                FeatureRewardPopups.Add(r.Id);
                return FeatureRewardClosed.Task;
            },
        };
        _game = new TestGame(options, started: Start);
    }

    /// The items of every reward popup the grant routine opened, in order.
    public List<List<VelkorItemInfo>> RewardPopups { get; } = [];

    /// The feature rewards whose popup was opened, in order; each stays open until
    /// <see cref="FeatureRewardClosed"/> completes.
    public List<string> FeatureRewardPopups { get; } = [];

    public TaskCompletionSource FeatureRewardClosed { get; } = new();

    public string Folder => _game.Folder;

    public FixedClock Clock => _game.Clock;

    public HeadlessHost Host => _game.Host;

    public PlayerDataManager Manager { get; private set; } = null!;

    public DateTimeOffset Now
    {
        get => _game.Now;
        set => _game.Now = value;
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
        _game.Restart();
        Setup();
    }

    /// A copy of the save folder as it is on disk now: what a game killed at this moment leaves.
    public string SnapshotSave()
    {
        string copy = Path.Combine(Folder, "snapshot-" + Guid.NewGuid().ToString("N"));
        CopyFolder(Path.Combine(Folder, "save"), copy);
        return copy;
    }

    /// Starts again on a save folder taken with <see cref="SnapshotSave"/>, as a player does after a kill; what
    /// the running game did after the snapshot is lost.
    public void RestartFrom(string snapshot)
    {
        SceneObject.DestroyImmediate(Manager);
        string save = Path.Combine(Folder, "save");
        _game.Restart(() =>
        {
            Directory.Delete(save, recursive: true);
            CopyFolder(snapshot, save);
        });
        Setup();
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from))
            return;
        // A write in flight leaves only its temporary file, which no start reads.
        foreach (string file in Directory.GetFiles(from).Where(f => !f.EndsWith(".tmp", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    public void Await(Task task) => _game.Await(task);

    public T Await<T>(Task<T> task) => _game.Await(task);

    public void Flush() => _game.Flush();

    public string RecordPath(string key) => _game.RecordPath(key);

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
        _game.Dispose();
    }

    // Each new host loads the tables (with the test's replacements) and gets its player data manager.
    void Start(HeadlessHost host)
    {
        foreach (var (name, text) in _tables)
            ConfigManager.Assets.Add(new ConfigTextAsset(name, text));
        if (!ConfigManager.Init())
            throw new InvalidOperationException(ConfigManager.LoadError);
        Manager = new SceneObject("PlayerData").AddComponent<PlayerDataManager>();
        host.StepFrame();
    }
}
