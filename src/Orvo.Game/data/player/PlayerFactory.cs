/*
 * Keeps a level and an evolve level for each unlocked factory, in a dictionary keyed by the id
 * that ResolveWeaponId returns. Load waits for the profile, runs the unlock pass over the config
 * rows, then listens to Coin so that the upgrade notice follows the balance. The level setters go
 * through Change, which stores the record, saves, raises the event and refreshes the notice in
 * that order. Shutdown ends the Coin subscription and has to run before another instance takes
 * over the save.
 */
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// One record per unlocked energy-weapon factory. Factories unlock by stage progress and level up with
/// Coin; a blank weapon id stands for the first energy weapon of the table.
public sealed class PlayerFactory : PlayerBase<FactoryModel>
{
    /// <summary>
    /// The very handle Load subscribed to, kept so that Shutdown leaves that one whatever the
    /// manager's Coin is by then.
    /// </summary>
    VelkorCurrency? _coin;

    public PlayerFactory()
        : base(nameof(ModelKey.Factory))
    {
    }

    public event Action<string, FactoryData>? OnFactoryDataChange;

    /// <summary>
    /// Creates the dictionary on first use when the save holds none, so callers need no null check.
    /// </summary>
    Dictionary<string, FactoryData> Factories => Model.FactoryData ??= [];

    public override async Task Load()
    {
        await base.Load();
        // The unlock pass reads the current stage, so the profile must be loaded first.
        var manager = PlayerParts.Manager;
        if (manager != null)
            await manager.ProfileLoaded;
        EnsureDefaultData();
        UpdateNotiFactory();
        // Loading twice without a Shutdown between would subscribe twice, and Shutdown takes off
        // only one subscription.
        _coin = manager?.Coin;
        if (_coin != null)
            _coin.OnChangeValue += OnCoinChange;
    }

    internal void Shutdown()
    {
        if (_coin != null)
            _coin.OnChangeValue -= OnCoinChange;
        _coin = null;
    }

    /// <summary>
    /// Null when the id resolves to nothing or the factory has no record, which is how a locked
    /// factory is recognised.
    /// </summary>
    public FactoryData? GetFactoryData(string? weaponId)
    {
        string id = FactoryRuntimeUtils.ResolveWeaponId(weaponId);
        return id.Length == 0 ? null : Factories.GetValueOrDefault(id);
    }

    /// <summary>
    /// A factory without a record also reads as level 1, so this cannot tell locked from unlocked;
    /// GetFactoryData can.
    /// </summary>
    public int GetFactoryLevel(string? weaponId) => GetFactoryData(weaponId) is { } data ? Math.Max(1, data.Level) : 1;

    public int GetFactoryEvolveLevel(string? weaponId) => GetFactoryData(weaponId) is { } data ? Math.Max(0, data.EvolveLevel) : 0;

    public void SetFactoryLevel(string? weaponId, int level) => Change(weaponId, d => d.Level = Math.Max(1, level));

    public void SetFactoryEvolveLevel(string? weaponId, int evolveLevel) => Change(weaponId, d => d.EvolveLevel = Math.Max(0, evolveLevel));

    /// <summary>
    /// Creates the record when there is none, so setting a level on a locked factory unlocks it.
    /// Callers that must respect the stage progress check GetFactoryData first, as
    /// TryUpgradeFactory does.
    /// </summary>
    void Change(string? weaponId, Action<FactoryData> change)
    {
        string id = FactoryRuntimeUtils.ResolveWeaponId(weaponId);
        if (id.Length == 0)
            return;
        var data = Factories.GetValueOrDefault(id) ?? new FactoryData { WeaponId = id };
        change(data);
        Factories[id] = data;
        Save();
        OnFactoryDataChange?.Invoke(id, data);
        UpdateNotiFactory();
    }

    /// <summary>
    /// False with a cost of 0 when the id resolves to nothing or the table has no row for the
    /// level, which is what stops upgrades past the last row. A negative price counts as 0.
    /// </summary>
    public bool TryGetUpgradeCost(string? weaponId, int nextLevel, out int cost)
    {
        cost = 0;
        string id = FactoryRuntimeUtils.ResolveWeaponId(weaponId);
        var record = id.Length == 0 ? null : ConfigManager.FactoryLevel?.GetByLevel(nextLevel);
        if (record == null)
            return false;
        cost = Math.Max(0, record.Cost);
        return true;
    }

    /// <summary>
    /// Anything below level 2, or no record, is treated as level 1: a stored 0 or 1 gives 2, and a
    /// stored 4 gives 5.
    /// </summary>
    int GetNextLevel(string? weaponId) => GetFactoryData(weaponId) is { Level: >= 2 } data ? data.Level + 1 : 2;

    /// <summary>
    /// Does not ask whether the factory is unlocked: a locked one is priced as a step to level 2.
    /// HasFactoryCanUpgrade passes in only ids that have a record.
    /// </summary>
    public bool CanUpgradeFactory(string? weaponId) =>
        TryGetUpgradeCost(weaponId, GetNextLevel(weaponId), out int cost) && PlayerParts.Manager?.Coin?.IsEnough(cost) == true;

    /// Raises an unlocked factory one level, paying Coin unless <paramref name="skipCost"/>; false, with
    /// nothing changed, for a factory never unlocked, at the level cap or without enough Coin.
    public bool TryUpgradeFactory(string? weaponId, bool skipCost)
    {
        // Upgrading would otherwise create the record, unlocking a factory the stages have not opened.
        if (GetFactoryData(weaponId) == null)
            return false;
        int next = GetNextLevel(weaponId);
        if (!TryGetUpgradeCost(weaponId, next, out int cost))
            return false;
        if (!skipCost)
        {
            var coin = PlayerParts.Manager?.Coin;
            // A price of 0 skips the subtraction, though the Coin handle must still exist. A
            // refused subtraction returns before the level is touched.
            if (coin == null || (cost > 0 && !coin.Subtract(cost, nameof(SinkReason.FactoryUpgrade))))
                return false;
        }
        SetFactoryLevel(weaponId, next);
        return true;
    }

    public bool HasFactoryCanUpgrade() => Factories.Keys.Any(CanUpgradeFactory);

    public void UpdateNotiFactory() => PlayerNotices.Set(NoticeKey.UpgradeFactory, HasFactoryCanUpgrade());

    public void OnCoinChange(double oldValue, double newValue) => UpdateNotiFactory();

    public void EnsureDefaultData() => EnsureUnlockedFactoryData(PlayerParts.CurrentStage);

    /// <summary>
    /// Opens every factory whose unlock stage has been reached: at stage 5, rows with StageUnlock 5
    /// or less qualify, and a negative value counts as 0. It may be run again at any stage, since
    /// existing records keep their progress and none is removed.
    /// </summary>
    public void EnsureUnlockedFactoryData(int currentStage)
    {
        var unlocks = ConfigManager.FactoryUnlock;
        bool changed = false;
        if (unlocks != null)
        {
            int stage = Math.Max(0, currentStage);
            foreach (var record in unlocks.Records)
            {
                if (string.IsNullOrWhiteSpace(record.FactoryId) || Math.Max(0, record.StageUnlock) > stage)
                    continue;
                string id = FactoryRuntimeUtils.ResolveWeaponId(record.FactoryId);
                if (id.Length == 0)
                    continue;
                // Two rows may resolve to the same id; the second then finds the record the first
                // one made.
                if (Factories.GetValueOrDefault(id) is { } data)
                {
                    if (data.Level < 1 || data.WeaponId != id)
                        changed = true;
                    data.Level = Math.Max(1, data.Level);
                    data.EvolveLevel = Math.Max(0, data.EvolveLevel);
                    data.WeaponId = id;
                }
                else
                {
                    Factories[id] = new FactoryData { WeaponId = id, Level = 1, EvolveLevel = 0 };
                    changed = true;
                }
            }
            // One save covers the whole pass, and a pass that marked no change writes nothing.
            if (changed)
                Save();
        }
        UpdateNotiFactory();
    }
}
