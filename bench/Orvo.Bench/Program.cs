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
// "wave-frames [FRAMES]" steps the heaviest wave and prints its per-frame time and allocations.
if (args is ["wave-frames", ..])
{
    Orvo.Bench.Flow.WaveFrames.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3000);
    return;
}
// "wave-window [FRAMES]" steps the heaviest wave in a window (under xvfb-run) and prints its frame times.
if (args is ["wave-window", ..])
{
    Orvo.Bench.Flow.WaveWindow.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1200);
    return;
}
// "stage-speed [STAGE] [SPEED] [REPEATS] [nodraw]" plays a whole stage headless and prints game seconds per real second.
if (args is ["stage-speed", ..])
{
    var culture = System.Globalization.CultureInfo.InvariantCulture;
    Orvo.Bench.Flow.StageSpeed.Run(args.Length > 1 ? args[1] : "1", args.Length > 2 ? float.Parse(args[2], culture) : 4f, args.Length > 3 ? int.Parse(args[3], culture) : 3, draw: args is not [.., "nodraw"]);
    return;
}
// "round-trips [TRIPS]" goes from the menu into a battle and back and prints the heap after each trip.
if (args is ["round-trips", ..])
{
    Orvo.Bench.Memory.RoundTrips.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100);
    return;
}
// "battle-scale [ROUNDS] [FRAMES] [UNITS...]" times the battle at 50, 200, 1,000 and 2,000 units (unless told) in
// one run, in rounds that take the counts in turn.
if (args is ["battle-scale", ..])
{
    var culture = System.Globalization.CultureInfo.InvariantCulture;
    Orvo.Bench.Battle.BattleScale.Run(args.Length > 1 ? int.Parse(args[1], culture) : 7, args.Length > 2 ? int.Parse(args[2], culture) : 300,
        args.Length > 3 ? [.. args[3..].Select(a => int.Parse(a, culture))] : null);
    return;
}
// "sprite-scale [FRAMES]" times the sprite field still, moving and toggled at 1,000, 10,000 and 50,000 sprites.
if (args is ["sprite-scale", ..])
{
    Orvo.Bench.Rendering.SpriteScale.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3000);
    return;
}
// "ui-frames [FRAMES]" times the headless frames of the UI gallery, the menu and a battle.
if (args is ["ui-frames", ..])
{
    Orvo.Bench.UI.UiSceneFrames.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600);
    return;
}
// "battle-alloc [STAGE...]" plays whole battles (stages 3 and 10 unless told) and fails when a frame allocates.
if (args is ["battle-alloc", ..])
{
    Environment.Exit(Orvo.Bench.Flow.BattleAllocations.Run(args.Length > 1 ? args[1..] : ["3", "10"]));
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
