using BenchmarkDotNet.Running;
using Orvo.Bench.Replay;

// "plain-window" is the cold-start yardstick: a plain program opening a window and drawing one frame.
if (args is ["plain-window"])
{
    PlainWindow.OpenAndDrawOneFrame();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
