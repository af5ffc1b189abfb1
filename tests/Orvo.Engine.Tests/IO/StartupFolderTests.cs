/*
 * Checks what a start needs from the disk: a data folder that can be made, a single claim on it
 * and a log file that opens. The calls report a fault as one sentence naming the path, not as an
 * exception, so the tests compare whole messages. AppPaths takes its folder from an override that
 * has to be set before the check is asked, while the lock and the log sink are given their paths
 * directly.
 */
using Orvo.Engine.IO;
using Orvo.Engine.Logging;

namespace Orvo.Engine.Tests.IO;

/// The folders a start needs. Tests run as root here, where permissions stop nothing, so the faults are made of
/// files and folders standing where the other kind should be.
public sealed class StartupFolderTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    // Only this test's flow looks at the folder: tests beside it keep theirs.
    string? ProblemWith(string folder)
    {
        AppPaths.OverrideUserDataFolderInFlow(folder);
        return AppPaths.FindUserDataFolderProblem();
    }

    [Fact]
    public void A_missing_folder_is_created_and_left_empty()
    {
        string folder = _temp.File("a/b/Orvo");

        Assert.Null(ProblemWith(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// In the messages {0} is the folder asked for and {1} the file in its way. In the last case
    /// data/x does not exist either, so the check must climb past it to name data.
    /// </summary>
    [Theory]
    [InlineData("data", "data", "the data folder {0} is a file, not a folder")]
    [InlineData("data", "data/Orvo", "the data folder {0} cannot be created ({1} is a file, not a folder)")]
    [InlineData("data", "data/x/Orvo", "the data folder {0} cannot be created ({1} is a file, not a folder)")]
    public void A_file_in_the_way_names_the_folder_and_the_file(string file, string folder, string expected)
    {
        File.WriteAllText(_temp.File(file), "");

        Assert.Equal(string.Format(expected, _temp.File(folder), _temp.File(file)), ProblemWith(_temp.File(folder)));
    }

    [Fact]
    public void A_file_in_place_of_a_named_subfolder_is_named_and_a_missing_one_is_left_to_its_first_write()
    {
        string folder = _temp.File("Orvo");
        AppPaths.OverrideUserDataFolderInFlow(folder);
        // The check creates the data folder itself but only inspects the named subfolder, and a
        // missing one is no problem. The write of the file "save" below relies on the data folder
        // being there.
        Assert.Null(AppPaths.FindUserDataFolderProblem("save"));
        Assert.False(Directory.Exists(Path.Combine(folder, "save")));

        File.WriteAllText(Path.Combine(folder, "save"), "");
        Assert.Equal($"the save folder {Path.Combine(folder, "save")} is a file, not a folder", AppPaths.FindUserDataFolderProblem("save"));
    }

    [Fact]
    public void A_second_claim_on_a_data_folder_is_refused_in_one_sentence_until_the_first_lets_go()
    {
        string folder = _temp.File("Orvo");
        Directory.CreateDirectory(folder);

        Assert.True(DataFolderLock.TryAcquire(folder, out var first, out _));
        // The claim is refused even within the same process, so two holders can be tested here
        // without starting a second program.
        Assert.False(DataFolderLock.TryAcquire(folder, out var second, out string? problem));
        Assert.Null(second);
        Assert.Equal($"another Orvo is already running on the data folder {folder}", problem);

        // Disposing the claim gives the folder up. The third attempt succeeds only because of
        // this.
        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(folder, out var again, out _));
        again.Dispose();
    }

    [Fact]
    public void A_folder_where_the_log_file_should_be_is_named_and_nothing_is_opened()
    {
        string log = _temp.File("orvo.log");
        // A folder at the log's path cannot be opened as a file, and root's rights do not change
        // that.
        Directory.CreateDirectory(log);

        Assert.False(FileLogSink.TryOpen(log, out var sink, out string? problem));
        Assert.Null(sink);
        Assert.Equal($"the log file {log} is a folder", problem);
    }

    [Fact]
    public void A_log_file_opens_for_appending()
    {
        string log = _temp.File("orvo.log");
        File.WriteAllText(log, "earlier\n");

        Assert.True(FileLogSink.TryOpen(log, out var sink, out _));
        using (sink)
            sink.Write(LogLevel.Warning, "now");

        // Splitting on "] " and keeping the last piece drops whatever prefix the sink puts before
        // the message. The line "earlier" has no such mark and stays whole, which shows that
        // opening did not truncate the file. The sink is closed before the file is read.
        Assert.Equal(["earlier", "now"], File.ReadAllLines(log).Select(l => l.Split("] ").Last()));
    }
}
