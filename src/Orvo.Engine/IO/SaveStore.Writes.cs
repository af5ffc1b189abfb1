using System.Text.Json;
using Orvo.Engine.Logging;

namespace Orvo.Engine.IO;

public sealed partial class SaveStore
{
    readonly Lock _gate = new();

    // Keys with a write on its way to disk. Guarded by _gate: writes end on pool threads.
    readonly Dictionary<string, KeyWrites> _writes = [];

    /// Turns the model into its record now, on the caller's thread, so later changes to the model do not
    /// leak into this write, and writes it in the background. Writes of one key run one at a time and the
    /// last one started wins: a save made while another of its key is in flight replaces any save still
    /// waiting behind it. The task completes with true once this record, or a newer one that replaced it,
    /// is on disk; with false when the write failed (logged as "Save Data Error " + key), the previous
    /// record then staying intact. Throws ArgumentException for a key that is not a plain file name.
    public Task<bool> SaveAsync<T>(string key, T model)
        where T : class
    {
        string path = RecordPath(key);
        ArgumentNullException.ThrowIfNull(model);
        string snapshot;
        try
        {
            snapshot = JsonSerializer.Serialize(model, _json.GetTypeInfo(model.GetType()));
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Save Data Error " + key);
            return Task.FromResult(false);
        }

        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            if (_writes.TryGetValue(key, out var writes))
            {
                writes.QueuedSnapshot = snapshot;
                writes.QueuedDone ??= done;
                return writes.QueuedDone.Task;
            }
            writes = new KeyWrites();
            _writes.Add(key, writes);
            // Task.Run keeps the write loop off the caller's context, so a blocking Flush on the main
            // thread cannot starve it.
            writes.Drained = Task.Run(() => WriteLoopAsync(key, path, writes, snapshot, done));
        }
        return done.Task;
    }

    /// Completes when every save started before this call (and any started while waiting) is on disk
    /// or has failed. Never faults: failures were logged by the writes.
    public async Task FlushAsync()
    {
        while (true)
        {
            Task[] running;
            lock (_gate)
            {
                if (_writes.Count == 0)
                    return;
                running = [.. _writes.Values.Select(w => w.Drained)];
            }
            await Task.WhenAll(running).ConfigureAwait(false);
        }
    }

    /// True while a save started through this store has not reached the disk (or failed) yet.
    public bool IsWriting
    {
        get
        {
            lock (_gate)
                return _writes.Count > 0;
        }
    }

    /// Blocks the calling thread until <see cref="FlushAsync"/> completes. For the quit path only, where
    /// the frame loop has stopped; anywhere else it stalls the frame. Safe on the main thread: the writes
    /// never need it to finish.
    public void Flush() => FlushAsync().GetAwaiter().GetResult();

    Task WritesInFlight(string key)
    {
        lock (_gate)
            return _writes.TryGetValue(key, out var writes) ? writes.Drained : Task.CompletedTask;
    }

    async Task WriteLoopAsync(string key, string path, KeyWrites writes, string snapshot, TaskCompletionSource<bool> done)
    {
        while (true)
        {
            bool written = await WriteRecordAsync(key, path, snapshot).ConfigureAwait(false);
            done.TrySetResult(written);
            lock (_gate)
            {
                if (writes.QueuedDone is null)
                {
                    _writes.Remove(key);
                    return;
                }
                snapshot = writes.QueuedSnapshot!;
                done = writes.QueuedDone;
                writes.QueuedSnapshot = null;
                writes.QueuedDone = null;
            }
        }
    }

    async Task<bool> WriteRecordAsync(string key, string path, string snapshot)
    {
        // The same temporary name every time: whatever a killed write left there is simply overwritten.
        string tempPath = AtomicFile.TempPathFor(path);
        try
        {
            Directory.CreateDirectory(Folder);
            await _writeTempFile(tempPath, snapshot).ConfigureAwait(false);
            AtomicFile.Commit(tempPath, path);
            return true;
        }
        catch (Exception ex)
        {
            AtomicFile.TryDelete(tempPath);
            Log.Exception(ex, "Save Data Error " + key);
            return false;
        }
    }

    sealed class KeyWrites
    {
        public Task Drained = Task.CompletedTask;

        // The newest save waiting behind the one in flight, and the task every save it replaced returned.
        public string? QueuedSnapshot;
        public TaskCompletionSource<bool>? QueuedDone;
    }
}
