/*
 * Checks that preferences reach their JSON file as they are set, and that an unusable file does
 * not block a start. Each test writes through one instance and reads through a new one on the same
 * path, so a value held only in memory would fail. xUnit builds the class anew for each test,
 * which gives each its own folder and log recorder.
 */
using Orvo.Engine.IO;

namespace Orvo.Engine.Tests.IO;

public sealed class PreferencesTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    string PrefsPath => _temp.File("prefs.json");

    [Fact]
    public void Settings_survive_a_new_instance_on_the_same_file()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetInt("Orvo_MuteMusic", 1);
        prefs.SetInt("Orvo_MuteSFX", 1);
        prefs.SetInt("Orvo_MuteSFX", 0);
        prefs.SetString("Name", "hero");
        prefs.SetInt("Gone", 5);
        prefs.DeleteKey("Gone");

        var reread = new Preferences(PrefsPath);

        Assert.Equal(1, reread.GetInt("Orvo_MuteMusic"));
        // The default 7 differs from the stored 0, so a stored zero cannot pass for a missing key.
        Assert.Equal(0, reread.GetInt("Orvo_MuteSFX", 7));
        Assert.True(reread.HasKey("Orvo_MuteSFX"));
        Assert.Equal("hero", reread.GetString("Name"));
        Assert.False(reread.HasKey("Gone"));
        Assert.Equal(3, reread.GetInt("Gone", 3));
        // A value of the other type counts as absent: text read as an int, or an int read as text,
        // gives the caller's default.
        Assert.Equal(3, reread.GetInt("Name", 3));
        Assert.Equal("-", reread.GetString("Orvo_MuteMusic", "-"));
        Assert.Equal(["prefs.json"], _temp.Files());
    }

    /// <summary>
    /// In order: cut-off JSON, a root that is not an object, a boolean, a fraction and a repeated
    /// key. One bad entry condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"Orvo_MuteMusic\":1")]
    [InlineData("[1]")]
    [InlineData("{\"Orvo_MuteMusic\":true}")]
    [InlineData("{\"Orvo_MuteMusic\":1.5}")]
    [InlineData("{\"Orvo_MuteMusic\":1,\"Orvo_MuteMusic\":0}")]
    public void A_damaged_file_is_moved_aside_logged_and_the_settings_start_empty(string damaged)
    {
        File.WriteAllText(PrefsPath, damaged);

        var prefs = new Preferences(PrefsPath);

        Assert.False(prefs.HasKey("Orvo_MuteMusic"));
        Assert.Single(_temp.LogRecorder.Errors);
        string movedTo = Assert.Single(_temp.Files("prefs.corrupt-*.json"));
        Assert.Equal(damaged, File.ReadAllText(_temp.File(movedTo)));

        // Writing again makes a new file at the old path and must leave the moved copy as it was.
        prefs.SetInt("Orvo_MuteSFX", 1);
        Assert.Equal(1, new Preferences(PrefsPath).GetInt("Orvo_MuteSFX"));
        Assert.Equal(damaged, File.ReadAllText(_temp.File(movedTo)));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_moved_aside_once_and_writes_then_work()
    {
        Directory.CreateDirectory(PrefsPath);

        var prefs = new Preferences(PrefsPath);
        prefs.SetInt("Orvo_MuteMusic", 1);

        var error = Assert.Single(_temp.LogRecorder.Errors);
        Assert.Contains("could not be read", error.Message);
        Assert.Single(Directory.GetDirectories(_temp.Path, "prefs.corrupt-*.json"));
        Assert.Equal(1, new Preferences(PrefsPath).GetInt("Orvo_MuteMusic"));
    }
}
