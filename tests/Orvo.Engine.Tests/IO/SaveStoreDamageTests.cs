/*
 * Puts damaged records where the store expects good ones and checks that a load reports them,
 * moves them aside intact and frees the key for the next save. The move happens during the load,
 * so each test loads before it looks for the moved copy or saves again. Store and test files share
 * one temporary folder, new for each test.
 */
using Orvo.Engine.IO;

namespace Orvo.Engine.Tests.IO;

public sealed class SaveStoreDamageTests : IDisposable
{
    readonly TempFolder _temp = new();
    readonly SaveStore _store;

    public SaveStoreDamageTests() => _store = new SaveStore(_temp.Path);

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Cut-off, empty, wrong root, a bare null, and two members of the wrong type. The null parses
    /// as JSON but yields no model, so it counts as unreadable, not as missing.
    /// </summary>
    [Theory]
    [InlineData("{\"Version\":1,\"Name\":")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"Version\":\"three\"}")]
    [InlineData("{\"Items\":{\"a\":1}}")]
    public async Task An_unreadable_record_is_moved_aside_reported_and_kept_through_the_next_save(string damaged)
    {
        File.WriteAllText(_temp.File("Account.json"), damaged);

        var result = await _store.LoadAsync<SampleModel>("Account");

        Assert.Equal(LoadStatus.Unreadable, result.Status);
        Assert.Null(result.Model);
        Assert.False(string.IsNullOrEmpty(result.Error));
        Assert.NotNull(result.MovedToPath);
        Assert.Matches(@"^Account\.corrupt-\d{8}T\d{9}Z\.json$", Path.GetFileName(result.MovedToPath));
        // Moving the record leaves the key without one, so it no longer exists until the next
        // save.
        Assert.False(await _store.ExistsAsync("Account"));

        await _store.SaveAsync("Account", new SampleModel { Level = 1 });

        Assert.Equal(damaged, File.ReadAllText(result.MovedToPath!));
        Assert.Equal(1, (await _store.LoadAsync<SampleModel>("Account")).Model!.Level);
    }

    [Fact]
    public async Task A_second_damaged_record_of_one_key_never_overwrites_the_first()
    {
        var moved = new List<string>();
        // Three damaged records of one key are moved in quick succession. Distinct paths, still
        // holding their texts in order, show that no move replaced an earlier copy.
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(_temp.File("Account.json"), "broken " + i);
            moved.Add((await _store.LoadAsync<SampleModel>("Account")).MovedToPath!);
        }

        Assert.Equal(3, moved.Distinct().Count());
        Assert.Equal(["broken 0", "broken 1", "broken 2"], moved.Select(File.ReadAllText));
    }

    [Fact]
    public async Task A_folder_in_place_of_a_record_is_moved_aside_with_what_it_holds_and_the_next_save_lands()
    {
        Directory.CreateDirectory(_temp.File("Account.json"));
        File.WriteAllText(Path.Combine(_temp.File("Account.json"), "inside"), "kept");

        // Existence is true for a folder at the record's path too; the load then finds it
        // unreadable.
        Assert.True(await _store.ExistsAsync("Account"));
        var result = await _store.LoadAsync<SampleModel>("Account");

        Assert.Equal(LoadStatus.Unreadable, result.Status);
        Assert.Matches(@"^Account\.corrupt-\d{8}T\d{9}Z\.json$", Path.GetFileName(result.MovedToPath));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(result.MovedToPath!, "inside")));
        Assert.True(await _store.SaveAsync("Account", new SampleModel { Level = 2 }));
        Assert.Equal(2, (await _store.LoadAsync<SampleModel>("Account")).Model!.Level);
    }
}
