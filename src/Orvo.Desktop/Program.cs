using Orvo.Desktop;
using Orvo.Engine.Hosting;
using Orvo.Engine.Logging;
using Orvo.Engine.RaylibBackend;
using Orvo.Game;
using Orvo.Game.Data.Config;

var options = LaunchOptions.Parse(args);
if (options.ShowHelp)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}
if (options.Error is not null)
    return Startup.Fail(2, options.Error + Environment.NewLine + LaunchOptions.Usage);
// The window takes longest of all to open, so it starts first, on a thread of its own, while the log, the
// compile record and the game are set up.
if (!Startup.TryCreateHost(options.Headless, out var created, out var problem))
    return Startup.Fail(1, "Orvo cannot start: " + problem);
if (!Startup.TryOpenLog(out var logFile, out var folderLock, out problem))
{
    // Closed before the process ends, not torn down with it halfway open.
    created.Dispose();
    return Startup.Fail(1, "Orvo cannot start: " + problem);
}
Startup.CompileAhead(options.Scene, options.Headless);

using var log = logFile;
// Held to the process's end: the operating system lets go of it however the process ends.
using var heldFolder = folderLock;
GameHost host = created;
Task? compileRecord = null;
try
{
    GameSetup.Register(host, new GameOptions
    {
        DeveloperControls = options.Cheats || Environment.GetEnvironmentVariable("ORVO_CHEATS") == "1",
        // A scripted run in the window fixes the shops' offers; a player's are drawn afresh each session.
        ShopSeed = int.TryParse(Environment.GetEnvironmentVariable("ORVO_SHOP_SEED"), out int shopSeed) ? shopSeed : null,
    });
    if (options.ValidateData)
        return Orvo.Game.Tools.Validation.ShippedDataValidator.Report(Console.Out, Console.Error);
    if (!host.Scenes.IsRegistered(options.Scene))
        return Startup.Fail(2, $"unknown scene {options.Scene}; the scenes are: {string.Join(", ", host.Scenes.Names)}");
    // Every scene stands on the shipped tables: a start without one of them stops here, not half-built.
    if (ConfigManager.FindMissingTable() is { } missing)
        return Startup.Fail(1, $"Orvo cannot start: the shipped table {missing} is missing (no {missing}.csv under {ConfigManager.TableFolder}); reinstall the game");
    if (options.Stage is not null)
    {
        // The stage table is read for this one check; the scene then finds it loaded.
        if (!ConfigManager.Init() || Orvo.Game.Battle.Flow.BattleLaunch.FindStage(options.Stage) is null)
            return Startup.Fail(2, $"--stage {options.Stage} names no stage; give chapter-index (1-1) or a stage number");
        host.GetService<Orvo.Game.Battle.Flow.BattleLaunch>().StageText = options.Stage;
    }
    if (options.Wave is not null)
        host.GetService<Orvo.Game.Battle.Flow.BattleLaunch>().Wave = options.Wave;
    host.Scenes.Load(options.Scene);

    // Reading frames back costs time, so only a run that ends in a screenshot keeps them.
    host.Renderer.KeepsFrames = options.ScreenshotPath is not null;
    if (host is RaylibHost window)
    {
        // The window opened while the game was built; the first frame learns whether it did.
        window.Run(options.Frames);
        if (window.OpenProblem is { } openProblem)
            return Startup.Fail(1, "Orvo cannot start: " + openProblem);
    }
    else
        for (int i = 0; (options.Frames is null || i < options.Frames) && !host.IsQuitRequested; i++)
            host.Step(HeadlessHost.DefaultFrameSeconds);
    // While the runtime writes the record it holds back every first call to a method, so the game's own shutdown
    // would stall behind it; closing the window is native work, and hides most of the write.
    host.WindowClosing += () => compileRecord = Startup.FinishCompileRecord();

    if (options.ScreenshotPath is not null && !host.Renderer.SaveScreenshot(options.ScreenshotPath))
        return 1;
    Log.Info($"Ran {host.Clock.FrameCount} frames");
    return 0;
}
finally
{
    // Disposing the host closes the window while the compile record and the saves are written, then waits for the
    // saves; the record is waited for here, as an exit in the middle of its write would leave one the next start
    // must discard.
    host.Dispose();
    compileRecord?.GetAwaiter().GetResult();
}
