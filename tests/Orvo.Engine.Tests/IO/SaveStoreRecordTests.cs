/*
 * Pins down what a record looks like on disk, how it maps back to a model and which keys may name
 * one. Most tests save or hand-write a record in a temporary folder, then load it through the
 * store or parse the raw JSON. The shape matters because records already on disk must stay
 * readable when the model or the serialiser options change.
 */
using System.Text.Json;
using Orvo.Engine.IO;

namespace Orvo.Engine.Tests.IO;

public sealed class SaveStoreRecordTests : IDisposable
{
    readonly TempFolder _temp = new();
    readonly SaveStore _store;

    public SaveStoreRecordTests() => _store = new SaveStore(_temp.Path);

    public void Dispose() => _temp.Dispose();

    [Fact]
    public async Task A_saved_model_reads_back_equal_with_its_record_in_the_agreed_shape()
    {
        var saved = new SampleModel
        {
            Version = 7,
            Name = "hero",
            Tint = SampleTint.Blue,
            SavedAtUtc = new DateTime(2024, 3, 9, 22, 15, 30, 125, DateTimeKind.Utc),
            Gold = 12.5,
            Counts = { ["zeta"] = 1, ["alpha"] = 2, ["mid"] = 3 },
            Items = [4, 5],
            Nested = { Id = 1L << 40, IsNew = false },
            Level = 9,
        };

        Assert.True(await _store.SaveAsync("Profile", saved));
        var loaded = await _store.LoadAsync<SampleModel>("Profile");

        Assert.Equal(LoadStatus.Loaded, loaded.Status);
        var model = loaded.Model!;
        // The model defines no equality, so both sides are serialised with the store's own options
        // and compared as text.
        Assert.Equal(JsonSerializer.Serialize(saved, SaveStore.RecordOptions()), JsonSerializer.Serialize(model, SaveStore.RecordOptions()));
        // The keys were added out of alphabetical order, so a sorted map would show here.
        Assert.Equal(["zeta", "alpha", "mid"], model.Counts.Keys);
        Assert.Equal(DateTimeKind.Utc, model.SavedAtUtc.Kind);
        Assert.Equal(saved.SavedAtUtc, model.SavedAtUtc);

        using var record = JsonDocument.Parse(File.ReadAllText(_temp.File("Profile.json")));
        var root = record.RootElement;
        Assert.Equal(7, root.GetProperty("Version").GetInt32());
        Assert.Equal(JsonValueKind.Number, root.GetProperty("Tint").ValueKind);
        // Enums are stored by number: Blue is the third member, so 2. Reordering the members would
        // change what existing records mean.
        Assert.Equal(2, root.GetProperty("Tint").GetInt32());
        Assert.Equal(JsonValueKind.Object, root.GetProperty("Counts").ValueKind);
        Assert.Equal(["zeta", "alpha", "mid"], root.GetProperty("Counts").EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public async Task A_record_lacking_members_keeps_defaults_and_its_lists_replace_the_constructed_ones()
    {
        File.WriteAllText(_temp.File("Partial.json"), """{"Version":2,"Items":[9],"Unknown":true}""");

        var model = (await _store.LoadAsync<SampleModel>("Partial")).Model!;

        Assert.Equal(2, model.Version);
        // The constructor fills Items with 1, 2, 3. The record's list takes its place, giving 9
        // alone and not 1, 2, 3, 9. The member named Unknown is passed over without an error.
        Assert.Equal([9], model.Items);
        Assert.Equal("unnamed", model.Name);
        Assert.True(model.Nested.IsNew);
        Assert.Empty(model.Counts);
    }

    [Fact]
    public async Task A_model_saved_as_its_base_type_keeps_its_own_fields()
    {
        // The variable's type makes the save's type argument SampleBase, which has only Version.
        // Name survives only if the store serialises by the runtime type.
        SampleBase model = new SampleModel { Version = 1, Name = "derived" };

        await _store.SaveAsync("Quest", model);

        Assert.Equal("derived", (await _store.LoadAsync<SampleModel>("Quest")).Model!.Name);
    }

    [Fact]
    public async Task A_key_without_a_record_is_missing_until_saved()
    {
        Assert.False(await _store.ExistsAsync("Account"));
        Assert.Equal(LoadStatus.Missing, (await _store.LoadAsync<SampleModel>("Account")).Status);

        await _store.SaveAsync("Account", new SampleModel());

        Assert.True(await _store.ExistsAsync("Account"));
        Assert.Equal(["Account.json"], _temp.Files());
    }

    [Fact]
    public async Task A_store_in_a_folder_not_yet_made_creates_it_on_the_first_write()
    {
        var store = new SaveStore(Path.Combine(_temp.Path, "save"));

        // Loading from a folder that does not exist counts as missing, not as a failure.
        Assert.Equal(LoadStatus.Missing, (await store.LoadAsync<SampleModel>("Account")).Status);
        Assert.True(await store.SaveAsync("Account", new SampleModel()));
        Assert.True(File.Exists(Path.Combine(_temp.Path, "save", "Account.json")));
    }

    /// <summary>
    /// Covers blank keys, a leading space, dot names, both slashes, a rooted path, a drive prefix,
    /// a trailing dot, control characters and a wildcard. They are refused whatever the platform
    /// running the test would allow in a file name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(" Account")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../Account")]
    [InlineData("..\\Account")]
    [InlineData("save/Account")]
    [InlineData("/etc/passwd")]
    [InlineData("C:Account")]
    [InlineData("Account.")]
    [InlineData("Acc\0ount")]
    [InlineData("Acc\nount")]
    [InlineData("Acc*ount")]
    public void A_key_that_is_not_a_plain_file_name_is_refused(string key)
    {
        // Refused at the call, before any task exists, so a bad key cannot go unnoticed in a discarded task.
        Assert.ThrowsAny<ArgumentException>(() => { _ = _store.SaveAsync(key, new SampleModel()); });
        Assert.ThrowsAny<ArgumentException>(() => { _ = _store.LoadAsync<SampleModel>(key); });
        Assert.ThrowsAny<ArgumentException>(() => { _ = _store.ExistsAsync(key); });
        Assert.Empty(Directory.GetFileSystemEntries(_temp.Path));
        // A key such as "../Account" would land beside the temporary folder, so the parent is
        // searched as well.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(_temp.Path)!, "Account*"));
    }

    /// <summary>
    /// A dot inside a key is fine; only names like "Account." with the dot at the end are refused.
    /// </summary>
    [Theory]
    [InlineData("Account")]
    [InlineData("Quest_Daily-2")]
    [InlineData("Inventory.v2")]
    public async Task Plain_keys_are_accepted(string key)
    {
        Assert.True(await _store.SaveAsync(key, new SampleModel()));
        Assert.True(await _store.ExistsAsync(key));
    }
}
