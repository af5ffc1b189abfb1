using Orvo.Engine.Hosting;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

/// The real game headless (<see cref="TestGame"/>), started on the main menu with its own user data folder.
public sealed class MenuGame : IDisposable
{
    public const string AllTutorialsDone = "{\"Factory\":true,\"Equipment\":true,\"Blessing\":true,\"Quest\":true}";
    public const string NoTutorialDone = "{}";

    readonly TestGame _game;

    public MenuGame(string? profileJson = null, params (string Key, string Json)[] records)
        : this(null, waitForStartUp: true, profileJson, records)
    {
    }

    /// The menu of a game put together with <paramref name="options"/> (stand-ins the test watches).
    public MenuGame(GameOptions options, string? profileJson = null, params (string Key, string Json)[] records)
        : this(options, waitForStartUp: true, profileJson, records)
    {
    }

    MenuGame(GameOptions? options, bool waitForStartUp, string? profileJson, (string Key, string Json)[] records)
    {
        _game = new TestGame(options, width: 1080, height: 1920);
        Directory.CreateDirectory(_game.SaveFolder);
        if (profileJson is not null)
            File.WriteAllText(_game.RecordPath(nameof(ModelKey.Profile)), profileJson);
        // Menu tests meet the menu tutorials only when they bring a tutorial record of their own.
        if (!records.Any(r => r.Key == nameof(ModelKey.Tutorial)))
            records = [.. records, (nameof(ModelKey.Tutorial), AllTutorialsDone)];
        foreach (var (key, json) in records)
            File.WriteAllText(_game.RecordPath(key), json);
        // The menu is tested on its own: a Start enters a battle only where a test puts one.
        Host.Scenes.Unregister(Game.Core.Scene.SceneTransition.GameplayScene);
        Host.Scenes.Load(GameSetup.MainScene);
        var main = First = Main!;
        if (!waitForStartUp)
            return;
        RunUntil(() => main.StartUp?.IsCompleted == true, maxFrames: 600);
        if (main.StartUp?.Exception is { } e)
            throw new InvalidOperationException("The start-up failed: " + string.Join(" / ", Host.LogLines.Errors.Select(x => x.Message)), e);
        // The screens opened by the start-up finish their show animations.
        Host.StepSeconds(0.5f);
    }

    /// A game whose start-up is left running (a popup it shows waits for the player).
    public static MenuGame Starting(string? profileJson, GameOptions? options = null) => new(options, waitForStartUp: false, profileJson, []);

    /// A game whose start-up is left running, on a save that holds these records too.
    public static MenuGame StartingWith(string? profileJson, GameOptions? options, params (string Key, string Json)[] records) =>
        new(options, waitForStartUp: false, profileJson, records);

    public HeadlessHost Host => _game.Host;

    public SceneMain? Main => Host.Scenes.FindFirst<SceneMain>();

    /// The menu the game started on.
    public SceneMain First { get; }

    public PlayerDataManager Data => PlayerDataManager.Instance!;

    public UIPopup? Visible(PopupName name) => UIManager.GetVisiblePopup(name.ToString());

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// Steps frames until <paramref name="done"/> holds; while a save record is being read it waits for the
    /// read instead, so a slow disk never costs game time.
    public void RunUntil(Func<bool> done, int maxFrames = 600, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string? what = null) =>
        _game.RunUntil(done, maxFrames, what);

    public void Dispose()
    {
        _game.Flush();
        _game.Dispose();
    }
}
