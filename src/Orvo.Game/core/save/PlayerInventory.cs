namespace Orvo.Game.Core.Save;

/// Item counts under one key, with change events and earn/spend hooks. Every successful change updates
/// the model, raises its event, calls its hook, then starts the write.
public class PlayerInventory<P> : PlayerBase<InventoryModel<P>>, IGrantPayee
{
    /// (item id, old count, new count, reason) after every successful add or subtract.
    public event Action<string, int, int, string?>? OnCountChange;

    public event Action<P?>? OnParamChange;

    /// (item id, amount, inventory total, reason), called by <see cref="Add"/> when a reason is given; one per
    /// parameter type and host, set by the game's composition only.
    public static Action<string, int, int, string>? LogEarn
    {
        get => GameContext.CurrentOrNull?.Get<InventoryLogHooks<P>>().LogEarn;
        internal set => GameContext.Current.Get<InventoryLogHooks<P>>().LogEarn = value;
    }

    /// (item id, amount, inventory total, reason), called by <see cref="Subtract"/> when a reason is given.
    public static Action<string, int, int, string>? LogSpend
    {
        get => GameContext.CurrentOrNull?.Get<InventoryLogHooks<P>>().LogSpend;
        internal set => GameContext.Current.Get<InventoryLogHooks<P>>().LogSpend = value;
    }

    public PlayerInventory(string key)
        : base(key)
    {
    }

    public long LastGrant
    {
        get => Model.LastGrant;
        set => Model.LastGrant = value;
    }

    /// Loads, then adds each deposit entry whose id is not stored yet (the entry itself); writes nothing and
    /// leaves the total as it is.
    public async Task Load(Dictionary<string, InventoryItem<P>>? dcInitDeposit)
    {
        await Load();
        if (dcInitDeposit is null)
            return;
        foreach (var (id, item) in dcInitDeposit)
            Model.AllItems.TryAdd(id, item);
    }

    public int GetCount(string id) => Model.AllItems.TryGetValue(id, out var item) ? item.Count : 0;

    public InventoryItem<P>? GetItem(string id) => Model.AllItems.GetValueOrDefault(id);

    public P? GetParam(string id) => Model.AllItems.TryGetValue(id, out var item) ? item.Param : default;

    public bool New
    {
        get => Model.IsNew;
        set
        {
            Model.IsNew = value;
            Save();
        }
    }

    public int GetLimit() => Model.LimitCount;

    public void SetLimit(int value)
    {
        Model.LimitCount = value;
        Save();
    }

    public int GetTotal() => Model.TotalCount;

    /// Adds a positive count. Refused (false, nothing written) for a count of 0 or less, a total above the
    /// limit, or a sum that a 32-bit count cannot hold. A new id gets its empty entry even when refused.
    public bool Add(string id, int count, string? reason = null, P? param = default)
    {
        if (count <= 0)
            return false;
        var model = Model;
        if (!model.AllItems.TryGetValue(id, out var item))
        {
            item = new InventoryItem<P>();
            model.AllItems[id] = item;
        }
        long newTotal = (long)model.TotalCount + count;
        long newCount = (long)item.Count + count;
        if (newTotal > int.MaxValue || newCount > int.MaxValue)
        {
            Log.Error($"[PlayerInventory] {_key}: adding {count} of {id} would overflow the count; refused");
            return false;
        }
        if (model.LimitCount > 0 && newTotal > model.LimitCount)
            return false;
        if (param is not null)
            item.Param = param;
        int oldCount = item.Count;
        item.Count = (int)newCount;
        item.LastUpdate = Utils.DateUtils.UtcSecondNow;
        model.TotalCount = (int)newTotal;
        OnCountChange?.Invoke(id, oldCount, item.Count, reason);
        if (!string.IsNullOrEmpty(reason))
            LogEarn?.Invoke(id, count, model.TotalCount, reason);
        Save();
        return true;
    }

    /// Takes a positive count the item holds; false (nothing written) otherwise.
    public bool Subtract(string id, int count, string? reason = null)
    {
        if (count <= 0)
            return false;
        var model = Model;
        if (!model.AllItems.TryGetValue(id, out var item) || item.Count < count)
            return false;
        long newTotal = (long)model.TotalCount - count;
        if (newTotal < int.MinValue)
        {
            Log.Error($"[PlayerInventory] {_key}: subtracting {count} of {id} would overflow the total; refused");
            return false;
        }
        int oldCount = item.Count;
        item.Count -= count;
        item.LastUpdate = Utils.DateUtils.UtcSecondNow;
        model.TotalCount = (int)newTotal;
        OnCountChange?.Invoke(id, oldCount, item.Count, reason);
        if (!string.IsNullOrEmpty(reason))
            LogSpend?.Invoke(id, count, model.TotalCount, reason);
        Save();
        return true;
    }

    public bool SetParam(string id, P? param)
    {
        if (!Model.AllItems.TryGetValue(id, out var item))
            return false;
        item.Param = param;
        OnParamChange?.Invoke(param);
        Save();
        return true;
    }
}
