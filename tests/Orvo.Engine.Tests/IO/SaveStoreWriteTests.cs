/*
 * Checks the order and durability of writes: rapid saves, loads and flushes during a save, failed
 * writes and a blocking flush at quit. Several tests give the store a GatedWriter, whose writes
 * stay pending until Release, so what happens during a write can be observed without timing. The
 * store hands its writer a path and the text, and puts the result in the record's place only once
 * the writer succeeds. Saves report failure through their result and the log, not by throwing.
 */
using Orvo.Engine.IO;

namespace Orvo.Engine.Tests.IO;

public sealed class SaveStoreWriteTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public async Task Of_three_rapid_saves_of_one_key_the_last_started_wins_and_the_middle_one_is_skipped()
    {
        var writer = new GatedWriter();
        var store = new SaveStore(_temp.Path, writer.WriteAsync);
        var model = new SampleModel();
        var saves = new List<Task<bool>>();
        for (int level = 1; level <= 3; level++)
        {
            // One instance is changed between saves, so each save must take its text at the call
            // and not when its write starts.
            model.Level = level;
            saves.Add(store.SaveAsync("Profile", model));
        }
        model.Level = 4; // changed after the last save: must not reach the record

        writer.Release();
        bool[] written = await Task.WhenAll(saves);
        // The skipped save also reports true, since the newer state that replaced it was written.
        Assert.Equal([true, true, true], written);

        Assert.Equal(3, (await store.LoadAsync<SampleModel>("Profile")).Model!.Level);
        // Level 1 was already at the gate when 2 and 3 arrived. Level 3 then took the place of the
        // waiting 2, so the writer was asked for 1 and 3 only.
        Assert.Equal([1, 3], writer.Texts.Select(t => System.Text.Json.JsonDocument.Parse(t).RootElement.GetProperty("Level").GetInt32()));
        Assert.Equal(["Profile.json"], _temp.Files());
    }

    [Fact]
    public async Task Rapid_saves_through_the_real_writer_leave_the_last_one_on_disk()
    {
        var store = new SaveStore(_temp.Path);
        var saves = Enumerable.Range(1, 3).Select(level => store.SaveAsync("Profile", new SampleModel { Level = level })).ToArray();

        await Task.WhenAll(saves);

        Assert.Equal(3, (await store.LoadAsync<SampleModel>("Profile")).Model!.Level);
    }

    [Fact]
    public async Task A_load_started_during_a_save_of_its_key_sees_that_save()
    {
        var writer = new GatedWriter();
        var store = new SaveStore(_temp.Path, writer.WriteAsync);
        _ = store.SaveAsync("Profile", new SampleModel { Level = 5 });

        var load = store.LoadAsync<SampleModel>("Profile");
        var exists = store.ExistsAsync("Profile");
        // The load queues behind the held write. Reading at once would have found no record.
        Assert.False(load.IsCompleted);

        writer.Release();
        Assert.Equal(5, (await load).Model!.Level);
        Assert.True(await exists);
    }

    [Fact]
    public async Task A_write_that_fails_halfway_leaves_the_previous_record_readable()
    {
        var store = new SaveStore(_temp.Path);
        await store.SaveAsync("Profile", new SampleModel { Level = 1 });
        var failing = new SaveStore(_temp.Path, async (path, text) =>
        {
            // Writes half the text to the path it was given, then fails. The old record survives
            // because that path is not the record's own, and the half-written file is removed
            // afterwards.
            await File.WriteAllTextAsync(path, text[..(text.Length / 2)]);
            throw new IOException("disk pulled out");
        });

        Assert.False(await failing.SaveAsync("Profile", new SampleModel { Level = 2 }));

        Assert.Equal(1, (await store.LoadAsync<SampleModel>("Profile")).Model!.Level);
        Assert.Equal(["Profile.json"], _temp.Files());
        Assert.True(_temp.LogRecorder.Contains("Save Data Error Profile"));
    }

    [Fact]
    public async Task A_temporary_file_left_by_a_killed_write_is_ignored_on_load_and_replaced_by_the_next_write()
    {
        var store = new SaveStore(_temp.Path);
        await store.SaveAsync("Profile", new SampleModel { Level = 1 });
        // Stands where a write puts its temporary text, as if the process had died before the
        // rename. A load ignores it, and the next save overwrites it and renames it away.
        File.WriteAllText(_temp.File("Profile.json.tmp"), """{"Level":2,"Ite""");

        Assert.Equal(1, (await store.LoadAsync<SampleModel>("Profile")).Model!.Level);

        await store.SaveAsync("Profile", new SampleModel { Level = 3 });
        Assert.Equal(["Profile.json"], _temp.Files());
        Assert.Equal(3, (await store.LoadAsync<SampleModel>("Profile")).Model!.Level);
    }

    [Fact]
    public async Task Flush_waits_for_the_writes_of_every_key()
    {
        var writer = new GatedWriter();
        var store = new SaveStore(_temp.Path, writer.WriteAsync);
        _ = store.SaveAsync("Profile", new SampleModel());
        _ = store.SaveAsync("Troops", new SampleModel());

        var flush = store.FlushAsync();
        // Two keys are held at once, so the flush has to wait for both and not just for the latest
        // save.
        Assert.False(flush.IsCompleted);

        writer.Release();
        await flush;
        Assert.Equal(["Profile.json", "Troops.json"], _temp.Files());
    }

    [Fact]
    public async Task Blocking_flush_on_a_thread_whose_context_is_never_pumped_does_not_deadlock()
    {
        var store = new SaveStore(_temp.Path);
        var quit = new Thread(() =>
        {
            // Stands in for a main thread that has stopped its loop: continuations posted to it
            // never run. If the save or the flush resumed on this context, the blocking Flush
            // would wait for ever.
            SynchronizationContext.SetSynchronizationContext(new NeverPumpedContext());
            _ = store.SaveAsync("Profile", new SampleModel { Level = 8 });
            store.Flush();
        });

        quit.Start();

        // The time limit turns a deadlock into a failed test instead of a hung run.
        Assert.True(quit.Join(TimeSpan.FromSeconds(30)), "Flush blocked on a context nobody pumps");
        Assert.Equal(8, (await store.LoadAsync<SampleModel>("Profile")).Model!.Level);
    }

    [Fact]
    public async Task A_model_that_cannot_be_serialised_is_logged_and_reported_as_not_written()
    {
        var store = new SaveStore(_temp.Path);
        var model = new SelfReferencing();
        // A model that holds itself has no finite JSON form, so serialising fails before any file
        // is made.
        model.Next = model;

        Assert.False(await store.SaveAsync("Loop", model));

        Assert.True(_temp.LogRecorder.Contains("Save Data Error Loop"));
        Assert.Empty(_temp.Files());
    }

    sealed class SelfReferencing
    {
        public SelfReferencing? Next;
    }

    sealed class NeverPumpedContext : SynchronizationContext
    {
        /// <summary>
        /// Drops the callback, as a loop that no longer runs would.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state)
        {
        }

        public override void Send(SendOrPostCallback d, object? state) =>
            throw new InvalidOperationException("nothing may run synchronously on the quit thread");
    }
}
