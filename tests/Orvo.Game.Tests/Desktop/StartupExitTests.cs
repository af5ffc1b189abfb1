using Orvo.Engine.IO;

namespace Orvo.Game.Tests.Desktop;

/// Starts of the desktop app that cannot go on: each stops before its first frame with one sentence on the error
/// output and its exit code, whether the cause is the data folder, a second game on it, the shipped tables or the
/// command line.
public sealed class StartupExitTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "orvo-start-" + Guid.NewGuid().ToString("N"));

    public StartupExitTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    static void AssertStopped(DesktopApp.Run run, int exitCode, string sentence)
    {
        Assert.True(run.ExitCode == exitCode, run.ToString());
        Assert.Equal(sentence, run.Errors.Trim());
        Assert.DoesNotContain("[Error]", run.Output);
    }

    // The folder is held here as a running game holds it. That the lock goes with a killed game is the kill test's
    // to show: each of its restarts runs on the folder of a game killed a moment before.
    [Fact]
    public void A_second_game_on_a_data_folder_stops_in_one_sentence_and_starts_once_the_first_lets_go()
    {
        Assert.True(DataFolderLock.TryAcquire(_folder, out var running, out _));
        using (running)
        {
            AssertStopped(DesktopApp.RunToEnd(_folder, ["--headless", "--frames", "1"]), 1,
                $"Orvo cannot start: another Orvo is already running on the data folder {_folder}");
        }
        var after = DesktopApp.RunToEnd(_folder, ["--headless", "--frames", "1"]);
        Assert.True(after.ExitCode == 0, after.ToString());
    }

    [Fact]
    public void A_file_in_place_of_the_records_folder_stops_the_start_in_one_sentence()
    {
        string save = Path.Combine(_folder, "save");
        File.WriteAllText(save, "");

        AssertStopped(DesktopApp.RunToEnd(_folder, ["--headless", "--frames", "1"]), 1,
            $"Orvo cannot start: the save folder {save} is a file, not a folder; set ORVO_DATA_DIR to use another folder");
    }

    [Fact]
    public void A_missing_shipped_table_stops_the_start_in_one_sentence_naming_it()
    {
        // This build's app with one table taken out: its assemblies copied, its art and tables linked.
        string build = Path.GetDirectoryName(DesktopApp.Path)!;
        string app = Path.Combine(_folder, "app");
        Directory.CreateDirectory(app);
        foreach (string entry in Directory.EnumerateFileSystemEntries(build))
        {
            string name = Path.GetFileName(entry);
            string target = Path.Combine(app, name);
            if (name == "_Velkor")
                continue;
            if (Directory.Exists(entry))
                Directory.CreateSymbolicLink(target, entry);
            else
                File.Copy(entry, target);
        }
        string shipped = Path.Combine(build, "_Velkor", "_GameResources", "ConfigCsv");
        string tables = Path.Combine(app, "_Velkor", "_GameResources", "ConfigCsv");
        Directory.CreateDirectory(tables);
        foreach (string entry in Directory.EnumerateFileSystemEntries(shipped).Where(e => Path.GetFileName(e) != "ConfigStage.csv"))
            File.CreateSymbolicLink(Path.Combine(tables, Path.GetFileName(entry)), entry);

        AssertStopped(DesktopApp.RunToEnd(Path.Combine(_folder, "data"), ["--headless", "--frames", "1"], app: Path.Combine(app, "Orvo.Desktop.dll")), 1,
            $"Orvo cannot start: the shipped table ConfigStage is missing (no ConfigStage.csv under {tables}); reinstall the game");
    }

    [Theory]
    [InlineData("99")]
    [InlineData("9-9")]
    [InlineData("first")]
    public void A_stage_that_names_none_stops_the_start_in_one_sentence(string stage)
    {
        AssertStopped(DesktopApp.RunToEnd(_folder, ["--headless", "--frames", "1", "--scene", "scene_gameplay", "--stage", stage]), 2,
            $"--stage {stage} names no stage; give chapter-index (1-1) or a stage number");
    }
}
