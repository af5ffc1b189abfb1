using Orvo.Desktop;
using Orvo.Engine.Hosting;
using Orvo.Engine.Logging;
using Orvo.Engine.RaylibBackend;
using Orvo.Game;

var options = LaunchOptions.Parse(args);
if (options.Error is not null)
{
    Console.Error.WriteLine(options.Error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

using var logFile = new FileLogSink(Path.Combine(Orvo.Engine.IO.AppPaths.UserDataFolder, "orvo.log"));
Log.AddSink(logFile);
using GameHost host = options.Headless ? new HeadlessHost(quietConsole: false) : RaylibHost.Create();
GameSetup.Register(host);
if (!host.Scenes.Load(options.Scene))
    return 1;

// Reading frames back costs time, so only a run that ends in a screenshot keeps them.
host.Renderer.KeepsFrames = options.ScreenshotPath is not null;
if (host is RaylibHost window)
    window.Run(options.Frames);
else
    for (int i = 0; (options.Frames is null || i < options.Frames) && !host.IsQuitRequested; i++)
        host.Step(HeadlessHost.DefaultFrameSeconds);

if (options.ScreenshotPath is not null && !host.Renderer.SaveScreenshot(options.ScreenshotPath))
    return 1;
Log.Info($"Ran {host.Clock.FrameCount} frames");
return 0;
