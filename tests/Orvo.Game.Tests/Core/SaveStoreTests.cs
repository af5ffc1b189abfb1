/*
 * Drives LocalPlayerData against the save folder of a TestGame and then looks at the files it
 * leaves. Models go in through UpdatePlayerData and come back through GetPlayerData, while Record
 * reads the JSON straight from disk. Writes are not taken to be on disk when the update call
 * returns, so a test flushes, restarts or disposes the host before it looks. The cases cover
 * version counting, pausing, unreadable records, bad keys and plain text files.
 */
using System.Text.Json;
using Orvo.Engine.Objects;
using Orvo.Game.Core.Save;

namespace Orvo.Game.Tests.Core;

public sealed class SaveStoreTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// SaveRecordFormatTests also uses this type and expects its JSON as Level, Stars, Version, so
    /// a new or reordered field changes that expected text.
    /// </summary>
    public sealed class Progress : LocalBaseModel
    {
        public int Level = 1;
        public Dictionary<string, int> Stars = [];
    }

    /// <summary>
    /// Reads the file and not the store's memory, so pending writes must be out first; a missing
    /// file throws.
    /// </summary>
    JsonElement Record(string key) => JsonDocument.Parse(File.ReadAllText(_game.RecordPath(key))).RootElement;

    [Fact]
    public void A_key_without_a_record_gives_a_new_model_and_writes_nothing()
    {
        var model = _game.Await(LocalPlayerData.GetPlayerData<Progress>("Progress"))!;

        Assert.Equal(0, model.Version);
        Assert.Equal(1, model.Level);
        _game.Flush();
        Assert.False(File.Exists(_game.RecordPath("Progress")));
        // An empty key gives null, unlike an unknown key, which gives a new model.
        Assert.Null(_game.Await(LocalPlayerData.GetPlayerData<Progress>("")));
    }

    [Fact]
    public void A_model_saved_three_times_has_version_three_on_disk_and_after_a_restart()
    {
        var model = new Progress();
        // Each update raises Version by one on the caller's own model: three passes take it from 0
        // to 3, and the last Level is 10 + 2 = 12.
        for (int i = 0; i < 3; i++)
        {
            model.Level = 10 + i;
            LocalPlayerData.UpdatePlayerData("Progress", model);
        }
        Assert.Equal(3, model.Version);

        // No Flush comes before this, so the restart itself has to bring the pending write to
        // disk.
        _game.Restart();

        Assert.Equal(3, Record("Progress").GetProperty("Version").GetInt32());
        var loaded = _game.Await(LocalPlayerData.GetPlayerData<Progress>("Progress"))!;
        Assert.Equal(3, loaded.Version);
        Assert.Equal(12, loaded.Level);
    }

    /// <summary>
    /// Saves from inside its own teardown, which puts the write later than anything the test body
    /// could request.
    /// </summary>
    sealed class SavesWhenTornDown : Component
    {
        protected override void OnDispose() => LocalPlayerData.UpdatePlayerData("Progress", new Progress { Level = 42 });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_made_just_before_quitting_or_while_the_scenes_are_torn_down_is_whole_on_disk_once_the_host_is_disposed(bool duringTeardown)
    {
        if (duringTeardown)
            new SceneObject("Saver").AddComponent<SavesWhenTornDown>();
        else
            LocalPlayerData.UpdatePlayerData("Progress", new Progress { Level = 42 });

        _game.Host.Dispose();

        Assert.Equal(42, Record("Progress").GetProperty("Level").GetInt32());
        // The record must be the only file left, so a write may not leave a temporary file beside
        // it.
        Assert.Equal(["Progress.json"], Directory.GetFiles(_game.SaveFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void An_unreadable_record_gives_a_new_model_and_is_kept_aside_untouched_by_later_writes()
    {
        Directory.CreateDirectory(_game.SaveFolder);
        File.WriteAllText(_game.RecordPath("Account"), "{ not json");

        var model = _game.Await(LocalPlayerData.GetPlayerData<PlayFabAccountModel>("Account"))!;
        // Saving under the same key after the failed read must start a fresh file at Version 1 and
        // leave the moved one with its old text.
        LocalPlayerData.UpdatePlayerData("Account", model);
        _game.Flush();

        Assert.Null(model.PlayFabId);
        Assert.Contains(_game.Host.LogLines.Errors, e => e.Message == "Load Data Error Account");
        var aside = Directory.GetFiles(_game.SaveFolder, "Account.corrupt-*");
        Assert.Single(aside);
        Assert.Equal("{ not json", File.ReadAllText(aside[0]));
        Assert.Equal(1, Record("Account").GetProperty("Version").GetInt32());
    }

    [Fact]
    public void While_paused_writes_are_dropped_and_the_next_write_stores_the_current_model()
    {
        var model = new Progress();
        LocalPlayerData.Pause = true;
        model.Level = 5;
        LocalPlayerData.UpdatePlayerData("Progress", model);
        _game.Flush();
        // A dropped write does not count: Version stays 0, so the number tells how many updates
        // were accepted.
        Assert.Equal(0, model.Version);
        Assert.False(File.Exists(_game.RecordPath("Progress")));

        LocalPlayerData.Pause = false;
        LocalPlayerData.UpdatePlayerData("Progress", model);
        _game.Flush();
        Assert.Equal(5, Record("Progress").GetProperty("Level").GetInt32());
    }

    [Fact]
    public void Account_info_is_stored_with_its_login_type_as_a_number()
    {
        _game.Await(LocalPlayerData.Init([]));
        LocalPlayerData.SetAccountInfo("pf-1", LoginType.Google, "custom-9");
        _game.Flush();

        var record = Record("Account");
        // The enum is stored by value, with Google as 3, so renumbering LoginType would change
        // what existing records mean.
        Assert.Equal(3, record.GetProperty("LoginType").GetInt32());
        Assert.Equal("pf-1", record.GetProperty("PlayFabId").GetString());
        Assert.Equal("custom-9", record.GetProperty("CustomId").GetString());
        Assert.Equal(LoginType.Google, LocalPlayerData.GetLoginType());
    }

    [Fact]
    public void A_bad_key_is_logged_not_thrown()
    {
        LocalPlayerData.UpdatePlayerData("../outside", new Progress());
        Assert.True(_game.Host.LogLines.Contains("Save Data Error ../outside"));
    }

    [Fact]
    public void Text_files_round_trip_and_a_missing_one_reads_as_none()
    {
        string path = Path.Combine(_game.Folder, "note.txt");
        Assert.Null(FileSaving.Load(path));
        FileSaving.Save(path, "héllo");
        Assert.Equal("héllo", FileSaving.Load(path));
        // FF FE is the UTF-16 little-endian byte order mark, so the text is stored in that
        // encoding; the accented letter shows that more than ASCII survives.
        Assert.Equal([0xFF, 0xFE], File.ReadAllBytes(path)[..2]);
    }
}
