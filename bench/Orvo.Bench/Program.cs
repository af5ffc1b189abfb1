using BenchmarkDotNet.Running;
using Orvo.Bench.Replay;

// "plain-window" is the cold-start yardstick: a plain program opening a window and drawing one frame.
if (args is ["plain-window"])
{
    PlainWindow.OpenAndDrawOneFrame();
    return;
}
// "shots FOLDER [FRAMES]" saves each screen after a fixed number of fixed-length frames.
if (args is ["shots", var folder, ..])
{
    SceneShots.Take(folder, args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 30);
    return;
}
// "paired [FRAMES]" runs the benchmark pair frame against frame in one window.
if (args is ["paired", ..])
{
    PairedFrames.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 300);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
