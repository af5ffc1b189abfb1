using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

/// The real game headless, started on the main menu with its own user data folder.
public sealed class MenuGame : IDisposable
{
    public const string AllTutorialsDone = "{\"Factory\":true,\"Equipment\":true,\"Blessing\":true,\"Quest\":true}";
    public const string NoTutorialDone = "{}";

    readonly string _folder;

    public MenuGame(string? profileJson = null, params (string Key, string Json)[] records)
        : this(waitForStartUp: true, profileJson, records)
    {
    }

    MenuGame(bool waitForStartUp, string? profileJson, (string Key, string Json)[] records)
    {
        _folder = HeadlessHost.UseTemporaryUserData();
        ConfigManager.ResetForTests();
        FeatureLockingManager.ResetForNewRun();
        Game.UI.Hud.UIGlobalAnimationSettingManager.Instance.Clear();
        Directory.CreateDirectory(Path.Combine(_folder, "save"));
        if (profileJson is not null)
            File.WriteAllText(Path.Combine(_folder, "save", nameof(ModelKey.Profile) + ".json"), profileJson);
        // Menu tests meet the menu tutorials only when they bring a tutorial record of their own.
        if (!records.Any(r => r.Key == nameof(ModelKey.Tutorial)))
            records = [.. records, (nameof(ModelKey.Tutorial), AllTutorialsDone)];
        foreach (var (key, json) in records)
            File.WriteAllText(Path.Combine(_folder, "save", key + ".json"), json);
        Host = new HeadlessHost(1080, 1920);
        GameSetup.Register(Host);
        Host.Scenes.Load(GameSetup.MainScene);
        var main = First = Main!;
        if (!waitForStartUp)
            return;
        Host.RunUntil(() => main.StartUp?.IsCompleted == true, maxFrames: 600);
        if (main.StartUp?.Exception is { } e)
            throw new InvalidOperationException("The start-up failed: " + string.Join(" / ", Host.LogLines.Errors.Select(x => x.Message)), e);
        // The screens opened by the start-up finish their show animations.
        Host.StepSeconds(0.5f);
    }

    /// A game whose start-up is left running (a popup it shows waits for the player).
    public static MenuGame Starting(string? profileJson, params (string Key, string Json)[] records) => new(waitForStartUp: false, profileJson, records);

    public HeadlessHost Host { get; }

    public SceneMain? Main => Host.Scenes.FindFirst<SceneMain>();

    /// The menu the game started on.
    public SceneMain First { get; }

    public PlayerDataManager Data => PlayerDataManager.Instance!;

    public UIPopup? Visible(PopupName name) => UIManager.GetVisiblePopup(name.ToString());

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public void Dispose()
    {
        LocalStorage.Current.Store.Flush();
        Host.Dispose();
        Game.UI.Hud.UIGlobalAnimationSettingManager.Instance.Clear();
        PlayerPopups.ShowReward = null;
        PlayerPopups.ShowFeatureRewardAndWait = null;
        PlayerNotices.Sink = null;
        FeatureLockingManager.ResetForNewRun();
        ConfigManager.ResetForTests();
        Orvo.Engine.Logging.Log.MinimumLevel = Orvo.Engine.Logging.LogLevel.Info;
        AppPaths.OverrideUserDataFolder(null);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
