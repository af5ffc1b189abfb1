using System.Globalization;
using System.Text;
using Orvo.Engine.Hosting;
using Orvo.Engine.Logging;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Core.Scene;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Tutorial.Engine;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Career;

/// A newcomer's whole road, headless: a fresh data folder, the game started on the menu, every lesson followed
/// and every stage played in order through the menu's Start, with the pointer only. A win goes back by
/// Continue; a loss is replayed up to <see cref="MaxTries"/> tries, and a stage lost that often ends the road.
/// The game is quit and started again on the same folder after the stages in <see cref="Relaunches"/>, and
/// what the player had must come back. Bounded everywhere: a wait that runs out names what it waited for.
public sealed class Career : IDisposable
{
    public const int MaxTries = 3;

    /// The shops' seed of the road: the window's road (docs/screenshots/newcomer_road.sh) starts the game with
    /// it, so its clicks meet the offers this road met.
    public const int ShopSeed = 10;
    public static readonly int[] Relaunches = [2, 5, 10];

    // One battle's waves are short: a stage that lasts longer than this is stuck.
    const int MaxBattleFrames = 60 * 60 * 6;
    const int MaxMenuFrames = 60 * 60;

    readonly TestGame _game;
    readonly Pointer _pointer;
    readonly LessonFollower _lessons;
    readonly ShopPlayer _shop;
    readonly MenuPlayer _menu;
    readonly List<LogEntry> _earlierLines = [];
    readonly int? _seed;

    /// <paramref name="seed"/>, when given, seeds the game's random draws (the shop's offers, the enemies' landing spots) for the whole
    /// road; without one the shop follows <see cref="ShopSeed"/>.
    public Career(int? seed = null)
    {
        _game = new TestGame(new GameOptions { ShopSeed = seed ?? ShopSeed });
        _seed = seed;
        if (seed is { } value)
            Orvo.Engine.Mathematics.Rng.Seed(value);
        _pointer = new Pointer(() => _game.Host);
        _lessons = new LessonFollower(_pointer, () => _game.Host);
        _shop = new ShopPlayer(_pointer, () => _game.Host);
        _menu = new MenuPlayer(_pointer, () => _game.Host);
        Host.Scenes.Load(GameSetup.MainScene);
    }

    /// What one stage came to; the waves, health, moves and seconds are those of its last try.
    public sealed record StageResult(int Stage, bool Won, int Tries, int WavesCleared, int TotalWaves, double HeroHealth, double HeroMaxHealth, int Moves, double Seconds);

    /// One check made after a relaunch, with what the game had before it quit and what came back.
    public sealed record RelaunchCheck(int AfterStage, string Before, string After);

    public HeadlessHost Host => _game.Host;

    public List<StageResult> Results { get; } = [];

    public List<RelaunchCheck> RelaunchChecks { get; } = [];

    public IReadOnlyList<string> Misses => _shop.Misses;

    public MenuPlayer Menu => _menu;

    /// Every line logged on the road, those of the games quit on the way first.
    public IReadOnlyList<LogEntry> LogLines => [.. _earlierLines, .. Host.LogLines.Entries];

    public ShopPlayer Shop => _shop;

    /// Plays the stages from the first up to <paramref name="lastStage"/>, or until one is lost every try.
    public void Play(int lastStage)
    {
        for (int stage = 1; stage <= lastStage; stage++)
        {
            var result = PlayStage(stage);
            Results.Add(result);
            if (!result.Won)
                return;
            if (Relaunches.Contains(stage))
                Relaunch(stage);
        }
    }

    StageResult PlayStage(int stage)
    {
        RunUntil(() => IsInBattle || _menu.TryAct() && IsInBattle, MaxMenuFrames, $"the menu to lead into stage {stage}");
        for (int tries = 1; ; tries++)
        {
            RunUntil(() => GamePlayManager.Instance is { GameConfig: not null }, MaxMenuFrames, $"stage {stage}'s battle to be set up");
            int playing = GamePlayManager.Instance!.GameConfig!.Stage;
            if (playing != stage)
                throw new InvalidOperationException($"Start led into stage {playing} where stage {stage} was next");
            var (won, result) = PlayBattle(stage, tries);
            if (won || tries == MaxTries)
            {
                TapResult(won ? nameof(PopupName.BattleWin) : nameof(PopupName.BattleLose), won ? "Continue" : "Home");
                RunUntil(() => !IsInBattle && MenuHasData, MaxMenuFrames, $"the way back to the menu after stage {stage}");
                return result;
            }
            var lost = GamePlayManager.Instance;
            TapResult(nameof(PopupName.BattleLose), "Replay");
            RunUntil(() => GamePlayManager.Instance is { } next && !ReferenceEquals(next, lost), MaxMenuFrames, $"stage {stage}'s replay to begin");
        }
    }

    static bool IsInBattle => GameHost.Current.Scenes.Active?.Name == SceneTransition.GameplayScene;

    // The menu has read the save: its start-up is done, or waits on the player (a dialog, a lesson).
    static bool MenuHasData =>
        GameHost.Current.Scenes.FindFirst<SceneMain>()?.StartUp is { } startUp && PlayerDataManager.Instance is { Profile: not null, Tutorial: not null }
        && (startUp.IsCompleted || TutorialManager.Instance?.CurrentStep is not null || UIManager.GetTopVisiblePopup() is { Name: not nameof(PopupName.Adventure) });

    (bool Won, StageResult Result) PlayBattle(int stage, int tries)
    {
        var driver = GamePlayManager.Instance!;
        double start = Host.Clock.Time;
        int moves = _shop.Moves + _lessons.Moves;
        _shop.BeginBattle();
        int frames = 0;
        while (driver.State != GameState.End)
        {
            if (frames++ > MaxBattleFrames)
                throw new TimeoutException($"Stage {stage} try {tries} is stuck in wave {driver.WaveIndex + 1} ({driver.State}), the lesson showing '{_lessons.Showing}'");
            if (driver.State != GameState.Prepare || _lessons.TryFollow())
            {
                Host.StepFrame();
                continue;
            }
            if (LessonFollower.IsHolding || MenuPlayer.IsLoading)
            {
                Host.StepFrame();
                continue;
            }
            _shop.PlayPrepare();
            if (driver.State == GameState.Prepare)
                _shop.StartWave();
        }
        double seconds = Host.Clock.Time - start;
        var hero = driver.MainHero!.Unit!;
        bool won = hero.IsAlive && driver.WaveIndex >= driver.TotalWave;
        RunUntil(() => UIManager.GetVisiblePopup(won ? nameof(PopupName.BattleWin) : nameof(PopupName.BattleLose)) is { IsShowRunning: false }, MaxMenuFrames, $"stage {stage}'s result");
        return (won, new StageResult(stage, won, tries, driver.WaveIndex, driver.TotalWave, Math.Max(0, hero.GetRemainHp()), hero.GetMaxHP(), _shop.Moves + _lessons.Moves - moves, seconds));
    }

    void TapResult(string popup, string button)
    {
        var shown = UIManager.GetVisiblePopup(popup) ?? throw new InvalidOperationException($"No {popup} to tap {button} on");
        _pointer.Tap(Pointer.FindButton(shown.SceneObject, button) ?? throw new InvalidOperationException($"{popup} shows no {button}"));
    }

    // Quits and starts the game again on the same folder: the stage, the currencies and the lessons done must be
    // what they were.
    void Relaunch(int stage)
    {
        string before = Saved();
        _game.Flush();
        _earlierLines.AddRange(Host.LogLines.Entries);
        _game.Restart();
        // A relaunched game draws from a fresh generator; a seeded road goes on from its own seed.
        if (_seed is { } seed)
            Orvo.Engine.Mathematics.Rng.Seed(seed * 100 + stage);
        Host.Scenes.Load(GameSetup.MainScene);
        RunUntil(() => MenuHasData, MaxMenuFrames, $"the game to start again after stage {stage}");
        RelaunchChecks.Add(new RelaunchCheck(stage, before, Saved()));
    }

    static string Saved()
    {
        var data = PlayerDataManager.Instance!;
        var tutorial = data.Tutorial!;
        var currencies = Enum.GetValues<CurrencyName>().Where(c => c != CurrencyName.None)
            .Select(c => string.Format(CultureInfo.InvariantCulture, "{0} {1}", c, data.GetCurrency(c)!.Value));
        return string.Format(CultureInfo.InvariantCulture, "completed stage {0}, {1}, lessons done: factory {2}, equipment {3}, blessing {4}, quest {5}",
            data.Profile!.GetCompletedStage(), string.Join(", ", currencies),
            tutorial.IsCompleteFactory(), tutorial.IsCompleteEquipment(), tutorial.IsCompleteBlessing(), tutorial.IsCompleteQuest());
    }

    void RunUntil(Func<bool> done, int maxFrames, string what) => _game.RunUntil(done, maxFrames, what);

    /// The per-stage table, in markdown, up to <paramref name="lastStage"/>: a stage the road did not reach
    /// says so.
    public string Table(int lastStage)
    {
        var text = new StringBuilder();
        text.AppendLine("| Stage | Result | Tries | Waves | Hero health | Moves | Game seconds |");
        text.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var r in Results)
        {
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, "| {0} | {1} | {2} | {3}/{4} | {5:0}/{6:0} | {7} | {8:0} |",
                r.Stage, r.Won ? "won" : "lost", r.Tries, r.WavesCleared, r.TotalWaves, r.HeroHealth, r.HeroMaxHealth, r.Moves, r.Seconds));
        }
        for (int stage = Results.Count + 1; stage <= lastStage; stage++)
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, "| {0} | not reached | | | | | |", stage));
        return text.ToString();
    }

    public void Dispose() => _game.Dispose();
}
