/*
 * Holds troop and castle levels and decides whether a troop can be upgraded or evolved right now.
 * Load repairs the stored data first, saves if that changed anything, and then listens to the coin
 * balance until Shutdown. Level and star setters go through Change, which saves, tells listeners
 * and refreshes the badge. The Can methods combine the stored record with the config tables, the
 * inventory and the coins, but spend nothing. The badge is lit when any role passes either check.
 */
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// The three troop roles with their levels and evolve stars, the three-slot desk and the two castle
/// levels. Every operation maps its troop id to a role first; an unknown role reads 0, null, false or -1
/// and changes nothing.
public sealed partial class PlayerTroops : PlayerBase<TroopsModel>
{
    /// <summary>
    /// The enum member's name doubles as the inventory id under which the upgrade material is
    /// counted.
    /// </summary>
    const string TroopMaterialId = nameof(ItemType.TroopMaterial);

    VelkorCurrency? _coin;

    public PlayerTroops()
        : base(nameof(ModelKey.Troops))
    {
    }

    public event Action<TroopRole, int>? OnTroopDeskChange;

    public event Action<TroopRole, TroopData>? OnTroopDataChange;

    /// <summary>
    /// A missing dictionary is created and stored in the model, so later writes through this
    /// property are saved with it.
    /// </summary>
    Dictionary<TroopRole, TroopData?> Troops => Model.TroopData ??= [];

    Dictionary<int, TroopRole> Desk => Model.DeskUnit ??= [];

    public override async Task Load()
    {
        await base.Load();
        // The repair runs before the coin subscription, so a coin change never evaluates
        // unrepaired troops.
        if (EnsureRoleOnlyTroopData())
            Save();
        _coin = PlayerParts.Manager?.Coin;
        if (_coin != null)
            _coin.OnChangeValue += OnCoinChange;
    }

    /// <summary>
    /// Detaches from the currency object taken at load; without it that object would keep calling
    /// this instance.
    /// </summary>
    internal void Shutdown()
    {
        if (_coin != null)
            _coin.OnChangeValue -= OnCoinChange;
        _coin = null;
    }

    void OnCoinChange(double oldValue, double newValue) => UpdateNotiTroop();

    static TroopRole Normalize(TroopRole troopId) => RoleRuntimeUtils.NormalizeTroopId(troopId);

    public TroopData? GetTroopData(TroopRole troopId)
    {
        var role = Normalize(troopId);
        return role == TroopRole.None ? null : Troops.GetValueOrDefault(role);
    }

    /// <summary>
    /// The list follows the order of the supported roles, not the order in the save.
    /// </summary>
    public List<TroopData> GetAllTroopData()
    {
        var result = new List<TroopData>();
        foreach (var role in RoleRuntimeUtils.SupportedTroopIds)
        {
            if (Troops.GetValueOrDefault(role) is { } data)
                result.Add(data);
        }
        return result;
    }

    public List<TroopData> GetListTroopUnlocked() => GetAllTroopData().Where(d => d.Level > 0).ToList();

    /// <summary>
    /// An unknown role gives 0, while a known role without a record gives 1, the level a new record
    /// starts with.
    /// </summary>
    public int GetTroopLevel(TroopRole troopId)
    {
        var role = Normalize(troopId);
        if (role == TroopRole.None)
            return 0;
        return Troops.GetValueOrDefault(role)?.Level ?? 1;
    }

    public void SetTroopLevel(TroopRole troopId, int level) => Change(troopId, d => d.Level = Math.Max(1, level));

    public int GetTroopEvolveLevel(TroopRole troopId)
    {
        var role = Normalize(troopId);
        return role == TroopRole.None ? 0 : Troops.GetValueOrDefault(role)?.EvolveLevel ?? 0;
    }

    public void SetTroopEvolveLevel(TroopRole troopId, int evolveLevel) => Change(troopId, d => d.EvolveLevel = Math.Max(0, evolveLevel));

    /// <summary>
    /// The single write path for troop records. An unknown role returns before anything is touched,
    /// and a missing record is created at level 1 before the change is applied. The record is
    /// stored and Save called before listeners run, and the badge comes last.
    /// </summary>
    void Change(TroopRole troopId, Action<TroopData> change)
    {
        var role = Normalize(troopId);
        if (role == TroopRole.None)
            return;
        var data = Troops.GetValueOrDefault(role) ?? new TroopData { Id = role, Level = 1, EvolveLevel = 0 };
        change(data);
        Troops[role] = data;
        Save();
        OnTroopDataChange?.Invoke(role, data);
        UpdateNotiTroop();
    }

    /// <summary>
    /// Takes the level to be reached, not the present one: going from 4 to 5 asks for 5. The costs
    /// come from that level's record alone; the role is only checked for being known. Both costs
    /// are 0 when the result is false.
    /// </summary>
    public bool TryGetUpgradeCost(TroopRole troopId, int nextLevel, out int costMaterial, out int costCoin)
    {
        costMaterial = 0;
        costCoin = 0;
        var record = ConfigManager.TroopLevel?.GetTroopLevel(nextLevel);
        if (Normalize(troopId) == TroopRole.None || record == null)
            return false;
        costMaterial = RoleRuntimeUtils.GetUpgradeMaterialCost(record);
        costCoin = RoleRuntimeUtils.GetUpgradeCoinCost(record);
        return true;
    }

    /// <summary>
    /// Passes when a next level exists, no evolve is due, and both the material and the coins cover
    /// the cost. The tests go from stored level to config to holdings, and the first failure ends
    /// them.
    /// </summary>
    public bool CanUpgradeTroop(TroopRole troopId)
    {
        var role = Normalize(troopId);
        if (role == TroopRole.None)
            return false;
        int level = GetTroopLevel(role);
        if (level <= 0 || ConfigManager.TroopLevel?.GetTroopLevel(level + 1) == null)
            return false;
        // A troop at its star's level cap must evolve before it can level further.
        var evolve = ConfigManager.TroopEvolve?.GetTroopEvolve(role, GetTroopEvolveLevel(role) + 1);
        // If the next star requires level 10, a troop at level 10 stops here. Once it has evolved,
        // the lookup uses the requirement of the star after that. With no further star there is no
        // such stop.
        if (evolve != null && level == evolve.RequireLevel)
            return false;
        if (!TryGetUpgradeCost(role, level + 1, out int material, out int coin))
            return false;
        if (PlayerParts.InventoryCount(TroopMaterialId) < material)
            return false;
        return PlayerParts.CoinValue >= coin;
    }

    /// <summary>
    /// Looks up the record of the next star, so a troop at the last star finds none and gets false.
    /// The level may be above the required one, and the cards counted are those of this role.
    /// </summary>
    public bool CanEvolveTroop(TroopRole troopId)
    {
        var role = Normalize(troopId);
        var data = role == TroopRole.None ? null : Troops.GetValueOrDefault(role);
        if (data == null)
            return false;
        var record = ConfigManager.TroopEvolve?.GetTroopEvolve(role, data.EvolveLevel + 1);
        if (record == null || data.Level < record.RequireLevel)
            return false;
        if (PlayerParts.InventoryCount(VelkorUtils.GetTroopCardId(role)) < record.CostCard)
            return false;
        return PlayerParts.CoinValue >= record.CostCoin;
    }

    public bool HasUpgradeOrEvolve() => RoleRuntimeUtils.SupportedTroopIds.Any(r => CanUpgradeTroop(r) || CanEvolveTroop(r));

    /// <summary>
    /// Runs after each troop change and each coin change; a change in the inventory alone does not
    /// call it from here.
    /// </summary>
    public void UpdateNotiTroop() => PlayerNotices.Set(NoticeKey.UpgradeTroops, HasUpgradeOrEvolve());

    public int GetCastleLevel() => Model.CastleLevel;

    public void SetCastleLevel(int level)
    {
        Model.CastleLevel = level;
        Save();
    }

    public int GetCastleHPLevel() => Model.CastleHPLevel;

    public void SetCastleHPLevel(int level)
    {
        Model.CastleHPLevel = level;
        Save();
    }
}
