/*
 * Turns the command line into an immutable record that the program's start reads. Parsing begins
 * from the defaults and replaces the record with a changed copy for each option, until the
 * arguments end, help is asked for or something is wrong. Problems are not thrown: they come back
 * as a sentence in Error, which the caller has to check before using the rest. Scene and stage
 * names pass through unchecked here, since the caller looks them up once the game is registered.
 */
namespace Orvo.Desktop;

/// The command line: how players, CI, benchmarks and debugging sessions start the game.
internal sealed record LaunchOptions(string Scene, int? Frames, string? ScreenshotPath, bool Headless, bool ShowHelp, string? Error, string? Stage = null, bool ValidateData = false, bool Cheats = false)
{
    public const string Usage = """
        usage: Orvo.Desktop [--scene NAME] [--stage S] [--frames N] [--screenshot FILE.png] [--headless] [--validate-data] [--cheats] [--help]
          --scene NAME           start in that scene (default scene_main)
          --stage S              the stage a battle scene plays: chapter-index (1-1) or a stage number
          --frames N             exit after N frames
          --screenshot FILE.png  with --frames, save the last frame as a PNG before exiting
          --headless             run the same frames with no window (no screenshot)
          --validate-data        check every shipped table, print the problems, exit 1 if there are any
          --cheats               show the developer's shortcuts (also with ORVO_CHEATS=1)
          --help                 print this and exit
        The player's data lives in $ORVO_DATA_DIR, else $XDG_DATA_HOME/Orvo, else ~/.local/share/Orvo.
        """;

    // Digits only, read by hand: the number parser would load the globalization library here, before the window
    // starts opening, and that load would hold the window back by a few milliseconds.
    static bool TryParseCount(string? text, out int value)
    {
        // On failure this holds the digits read so far (12 for "12x"), so callers must go by the
        // result.
        value = 0;
        if (string.IsNullOrEmpty(text))
            return false;
        foreach (char c in text)
        {
            // Tests for overflow before multiplying. With 214748364 read, a 7 passes, as
            // (2147483647 - 7) / 10 is 214748364; an 8 lowers the limit to 214748363 and is
            // refused.
            if (c is < '0' or > '9' || value > (int.MaxValue - (c - '0')) / 10)
                return false;
            value = value * 10 + (c - '0');
        }
        return true;
    }

    public static LaunchOptions Parse(string[] args)
    {
        var options = new LaunchOptions(Orvo.Game.GameSetup.MainScene, null, null, false, false, null);
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's index past the value, so the value is not read as an option itself.
            // Null means the arguments ran out.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--scene":
                    options = Next() is { } scene ? options with { Scene = scene } : options with { Error = "--scene needs a name" };
                    break;
                case "--stage":
                    options = Next() is { } stage ? options with { Stage = stage } : options with { Error = "--stage needs a stage such as 1-1" };
                    break;
                case "--frames":
                    // A missing value arrives as null and fails the parse; 0 parses, and the
                    // second test refuses it.
                    options = TryParseCount(Next(), out int n) && n > 0
                        ? options with { Frames = n }
                        : options with { Error = "--frames needs a positive whole number" };
                    break;
                case "--screenshot":
                    options = Next() is { } path ? options with { ScreenshotPath = path } : options with { Error = "--screenshot needs a file name" };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--validate-data":
                    // Implies headless, so checking the tables opens no window.
                    options = options with { ValidateData = true, Headless = true };
                    break;
                case "--cheats":
                    options = options with { Cheats = true };
                    break;
                case "--help" or "-h":
                    // Returns at once: arguments after it are not looked at, while an error before
                    // it has already ended the loop.
                    return options with { ShowHelp = true };
                default:
                    options = options with { Error = $"unknown option {args[i]}" };
                    break;
            }
            // Stops at the first problem, so a later one cannot replace its message.
            if (options.Error is not null)
                return options;
        }
        // Checked after the loop because the two options may come in either order.
        if (options.ScreenshotPath is not null && options.Frames is null)
            return options with { Error = "--screenshot goes with --frames" };
        return options;
    }
}
