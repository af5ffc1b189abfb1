using Orvo.Game.Core.Utils;

namespace Orvo.Game.Core.Save;

/// Told when a quest point operation changed a model: (action, the operation's value).
public delegate void OnQuestPointChange(string action, int point);

/// Turns game actions into quest progress: every registered item of the action whose window holds now is
/// updated, each touched model is written under its key (unless it opted out) and that key's callbacks run.
/// The registry belongs to the running game: a new host starts with none.
public static class QuestCenter
{
    static Dictionary<string, QuestModel> Models => GameContext.Current.Get<QuestRegistry>().Models;

    static Dictionary<string, OnQuestPointChange?> Callbacks => GameContext.Current.Get<QuestRegistry>().Callbacks;

    public static bool IsContainModel(string modelKey) => Models.ContainsKey(modelKey);

    /// Registers the model under the key, replacing (with the error "Model {key} exist") an earlier one.
    public static void AddModel(string modelKey, QuestModel? model)
    {
        if (model is null)
            return;
        if (Models.ContainsKey(modelKey))
            Log.Error(string.Format("Model {0} exist", modelKey));
        Models[modelKey] = model;
    }

    public static void RemoveModel(string modelKey) => Models.Remove(modelKey);

    /// Removes every model; callbacks stay.
    public static void ClearAll() => Models.Clear();

    public static void AddCallBack(string modelKey, OnQuestPointChange cb) =>
        Callbacks[modelKey] = Callbacks.GetValueOrDefault(modelKey) + cb;

    public static void RemoveCallBack(string modelKey, OnQuestPointChange cb)
    {
        if (Callbacks.TryGetValue(modelKey, out var existing) && existing is not null)
            Callbacks[modelKey] = existing - cb;
    }

    /// Adds the points to every matching item. A sum a 32-bit point cannot hold is refused for that item.
    public static void AddQuestPoint(string action, int point) =>
        Run(action, (QuestItem item, ref int _) =>
        {
            long sum = (long)item.Point + point;
            if (sum is > int.MaxValue or < int.MinValue)
            {
                Log.Error($"[QuestCenter] {item.Id}: adding {point} to {item.Point} would overflow; refused");
                return Outcome.Unchanged;
            }
            item.Point = (int)sum;
            return Outcome.Changed;
        }, point);

    /// Raises every matching item below <paramref name="point"/> to it; the callback gets the last rise.
    public static void SetQuestPoint(string action, int point) =>
        Run(action, (QuestItem item, ref int value) =>
        {
            if (item.Point >= point)
                return Outcome.Unchanged;
            value = point - item.Point;
            item.Point = point;
            return Outcome.Changed;
        }, point);

    public static void AddQuestBestRecord(string action, int point) =>
        Run(action, (QuestItem item, ref int _) =>
        {
            if (item.Point >= point)
                return Outcome.Unchanged;
            item.Point = point;
            return Outcome.Changed;
        }, point);

    public static void AddQuestStreakPoint(string action, int point) =>
        Run(action, (QuestItem item, ref int _) =>
        {
            item.Point = point;
            return Outcome.Changed;
        }, point);

    /// Adds the points, saturating at 2147483647; an item already there stops the whole call before any
    /// write or callback.
    public static void AddQuestPointHasCheckPointInput(string action, int point) =>
        Run(action, (QuestItem item, ref int _) =>
        {
            if (item.Point == int.MaxValue)
                return Outcome.StopCall;
            long sum = (long)item.Point + point;
            item.Point = sum is > int.MaxValue or < int.MinValue ? int.MaxValue : (int)sum;
            return Outcome.Changed;
        }, point);

    enum Outcome
    {
        Unchanged,
        Changed,
        StopCall,
    }

    delegate Outcome ItemRule(QuestItem item, ref int callbackValue);

    static void Run(string action, ItemRule rule, int point)
    {
        long now = DateUtils.UtcSecondNow;
        var touched = new List<(string Key, QuestModel Model, int Value)>();
        foreach (var (key, model) in Models)
        {
            bool changed = false;
            int value = point;
            foreach (var item in model.DctItems.Values)
            {
                if (!item.Matches(action, now))
                    continue;
                var outcome = rule(item, ref value);
                if (outcome == Outcome.StopCall)
                    return;
                if (outcome == Outcome.Unchanged)
                    continue;
                item.UpdateTime = now;
                changed = true;
            }
            if (changed)
                touched.Add((key, model, value));
        }
        foreach (var (key, model, value) in touched)
        {
            if (model.CanSaveAsModel)
                LocalPlayerData.UpdatePlayerData(key, model);
            Callbacks.GetValueOrDefault(key)?.Invoke(action, value);
        }
    }
}
