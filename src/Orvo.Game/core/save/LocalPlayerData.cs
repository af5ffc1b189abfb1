using Orvo.Engine.Hosting;
using Orvo.Engine.IO;

namespace Orvo.Game.Core.Save;

/// The local save store: models read and written as one JSON record per key, the framework's currencies,
/// statistics and account. Writes are started, never awaited; the store keeps writes of one key in order.
public static partial class LocalPlayerData
{
    const string _accountKey = "Account";

    /// The currency holder; null until <see cref="Init"/> or <see cref="Reset"/> has run on this host.
    public static PlayerCurrencies? Currencies => GameContext.CurrentOrNull?.Get<SaveState>().Currencies;

    /// The statistic holder; null until <see cref="Init"/> or <see cref="Reset"/> has run on this host.
    public static PlayerStatistics? Statistics => GameContext.CurrentOrNull?.Get<SaveState>().Statistics;

    /// While true, every write is dropped (not queued).
    public static bool Pause
    {
        get => SaveState.Current.Pause;
        set => SaveState.Current.Pause = value;
    }

    /// The model stored under <paramref name="key"/>, or a new one when there is none or it cannot be read
    /// ("Load Data Error " + key; the unreadable record is kept aside). Null for an empty key. Never writes.
    public static async Task<T?> GetPlayerData<T>(string? key) where T : LocalBaseModel, new()
    {
        if (string.IsNullOrEmpty(key))
            return null;
        var store = LocalStorage.Current.Store;
        var state = SaveState.Current;
        state.ReadsInFlight++;
        try
        {
            T? model = null;
            if (await store.ExistsAsync(key))
            {
                var result = await store.LoadAsync<T>(key);
                if (result.IsLoaded)
                    model = Repaired(key, result.Model);
                else if (result.Status == LoadStatus.Unreadable)
                    ReportUnreadable(key, result.MovedToPath, result.Error);
            }
            return model ?? new T();
        }
        finally
        {
            state.ReadsInFlight--;
        }
    }

    /// Loads started on this host whose result has not reached the main thread yet. A test waiting for a
    /// load blocks for the storage while this is above 0, instead of stepping game time.
    internal static int ReadsInFlight => GameContext.CurrentOrNull?.Get<SaveState>().ReadsInFlight ?? 0;

    /// Raises the model's <see cref="LocalBaseModel.Version"/> and starts writing it under the key; returns at
    /// once. A failed write is logged by the store and the next write of the key stores the model again. Callers
    /// need not wait; the task, which never faults, completes with true once the record is on disk, and with false
    /// when the write failed or was dropped (<see cref="Pause"/>).
    public static Task<bool> UpdatePlayerData<T>(string key, T data, LocalBaseModel? playFabModel = null) where T : LocalBaseModel
    {
        var state = SaveState.Current;
        if (state.Pause)
            return Task.FromResult(false);
        data.Version++;
        if (state.HeldWrites is { } held)
        {
            held[key] = data;
            return state.HeldWritesDone!.Task;
        }
        return Write(key, data);
    }

    /// Runs <paramref name="changes"/> with the writes they start held back, then writes each key they touched
    /// once, with its model as it then stands: changes made together reach each record in one write, never in
    /// part. Completes with true once every one of those writes is on disk. Called while another runs, it joins
    /// that one.
    public static Task<bool> WriteTogether(Action changes)
    {
        var state = SaveState.Current;
        if (state.HeldWrites is not null)
        {
            changes();
            return state.HeldWritesDone!.Task;
        }
        var held = state.HeldWrites = new Dictionary<string, LocalBaseModel>(StringComparer.Ordinal);
        var done = state.HeldWritesDone = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            changes();
        }
        finally
        {
            state.HeldWrites = null;
            state.HeldWritesDone = null;
            _ = CompleteWhenWritten(done, [.. held.Select(w => Write(w.Key, w.Value))]);
        }
        return done.Task;
    }

    // The writes never fault, so neither does this. Each await resumes on the main thread, posted there the moment
    // its write ends (a pool hop, as Task.WhenAll takes, would leave a frame stepped in between with nothing to run).
    static async Task CompleteWhenWritten(TaskCompletionSource<bool> done, Task<bool>[] writes)
    {
        SynchronizationContext.SetSynchronizationContext(GameHost.Current.MainThread);
        bool all = true;
        foreach (var write in writes)
            all &= await write;
        done.SetResult(all);
    }

    static Task<bool> Write(string key, LocalBaseModel data)
    {
        try
        {
            // The store logs a failed write itself and its task never faults.
            return LocalStorage.Current.Store.SaveAsync(key, data);
        }
        catch (ArgumentException e)
        {
            Log.Error("Save Data Error " + key + ": " + e.Message);
            return Task.FromResult(false);
        }
    }

    public static string? GetPlayFabId() => Account.PlayFabId;

    public static string? GetCustomId() => Account.CustomId;

    public static LoginType GetLoginType() => Account.LoginType;

    public static void SetAccountInfo(string? playfabId, LoginType loginType, string? customId)
    {
        var account = Account;
        account.PlayFabId = playfabId;
        account.CustomId = customId;
        account.LoginType = loginType;
        UpdatePlayerData(_accountKey, account);
    }

    // A record can be valid JSON and still hold nulls the game never writes (a hand edit, another tool): they are
    // mended here, once, so no part of the game meets them.
    static T? Repaired<T>(string key, T? model) where T : LocalBaseModel
    {
        if (model is null)
            return null;
        var repaired = RecordRepair.Repair(model, LocalStorage.Current.RecordOptions);
        if (repaired.Count > 0)
            Log.Warning($"[LocalPlayerData] {key}: {string.Join(", ", repaired)} held nothing and took the default");
        return model;
    }

    static void ReportUnreadable(string key, string? movedTo, string? error)
    {
        Log.Error("Load Data Error " + key);
        Log.Warning($"[LocalPlayerData] {key}: {error}; the record was kept as {movedTo ?? "it was (it could not be moved)"}");
    }

    static PlayFabAccountModel Account =>
        SaveState.Current.Account ?? throw new InvalidOperationException("LocalPlayerData.Init must complete before the account is used");
}
