using System.Diagnostics;
using System.Globalization;

namespace Orvo.Game.Tests.Desktop;

/// The desktop app of this build, started as a player starts it, in a process of its own, on a data folder the
/// test names. The test project builds it first.
public static class DesktopApp
{
    // Long enough for a start on a loaded machine, short enough that a hang fails the test instead of the run.
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// The app's entry assembly, built in the configuration of these tests.
    public static string Path
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            string configuration = dir.Parent!.Name;
            while (dir is not null && !File.Exists(System.IO.Path.Combine(dir.FullName, "Orvo.sln")))
                dir = dir.Parent;
            if (dir is null)
                throw new InvalidOperationException("No Orvo.sln above " + AppContext.BaseDirectory);
            return System.IO.Path.Combine(dir.FullName, "src", "Orvo.Desktop", "bin", configuration, "net10.0", "Orvo.Desktop.dll");
        }
    }

    /// Starts the app at <paramref name="app"/> (this build's by default) on <paramref name="dataFolder"/>, its
    /// output read as it comes.
    public static Process Start(string dataFolder, IEnumerable<string> args, IDictionary<string, string>? environment = null, string? app = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(app ?? Path);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["ORVO_DATA_DIR"] = dataFolder;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// A finished run: its exit code (null when it timed out and was killed) and what it wrote.
    public sealed record Run(int? ExitCode, string Output, string Errors)
    {
        public override string ToString() =>
            $"exit {(ExitCode is { } code ? code.ToString(CultureInfo.InvariantCulture) : "none (timed out)")}, out: {Output.Trim()} err: {Errors.Trim()}";
    }

    /// Runs the app to its end (killing it after <see cref="Timeout"/>).
    public static Run RunToEnd(string dataFolder, IEnumerable<string> args, IDictionary<string, string>? environment = null, string? app = null)
    {
        using var child = Start(dataFolder, args, environment, app);
        return Finish(child);
    }

    /// Waits for a started app to end (killing it after <see cref="Timeout"/>) and collects what it wrote.
    public static Run Finish(Process child)
    {
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEndAsync();
        bool ended = child.WaitForExit(Timeout);
        if (!ended)
            child.Kill(entireProcessTree: true);
        child.WaitForExit();
        return new(ended ? child.ExitCode : null, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }
}
