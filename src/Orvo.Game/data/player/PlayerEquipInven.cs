/*
 * Keeps the hero's owned pieces as one saved list, where a piece is told apart by its Uid while
 * several pieces may share a config Id. A change is made to the list in memory first, then the
 * upgrade notice is recomputed, then the record is saved; AddItem can leave that save to its
 * caller. The id of the last grant taken sits in the same model as the pieces, so one save writes
 * both.
 */
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// The hero's owned pieces of equipment.
public sealed class PlayerEquipInven : PlayerBase<EquipInvenModel>, IGrantPayee
{
    public PlayerEquipInven()
        : base(nameof(ModelKey.EquipInven))
    {
    }

    /// <summary>
    /// PayUnpaid in PlayerDataManager compares this with a grant's id: at 7, grant 7 is passed over
    /// and grant 8 is paid. Setting it changes the model only, and the payout calls Save
    /// afterwards.
    /// </summary>
    public long LastGrant
    {
        get => Model.LastGrant;
        set => Model.LastGrant = value;
    }

    public override async Task Load()
    {
        await base.Load();
        // The lookups read fields of every entry, so a missing list or a null entry has to go
        // before the notice is computed.
        Model.Items ??= [];
        Model.Items.RemoveAll(i => i == null);
        UpdateNotiEquipment();
    }

    public IReadOnlyList<EquipItemInfo> Items => Model.Items;

    public EquipItemInfo? GetItem(string? uid) => uid == null ? null : Model.Items.Find(i => string.Equals(i.Uid, uid, StringComparison.Ordinal));

    /// <summary>
    /// A piece whose Id has no config row has no type and is left out. The list is new, but its
    /// entries are the live pieces.
    /// </summary>
    public List<EquipItemInfo> GetLstItemsByType(EquipmentType type) =>
        Model.Items.Where(i => ConfigManager.Equipment?.GetById(i.Id)?.Type == type).ToList();

    public EquipItemInfo AddItem(string id, EquipmentRarity rarity, int level, bool isSave)
    {
        var item = new EquipItemInfo { Uid = Guid.NewGuid().ToString("D"), Id = id, Level = level, Rarity = rarity };
        Model.Items.Add(item);
        UpdateNotiEquipment();
        if (isSave)
            Save();
        return item;
    }

    public bool RemoveItem(string? uid)
    {
        var item = GetItem(uid);
        if (item == null)
            return false;
        Model.Items.Remove(item);
        UpdateNotiEquipment();
        Save();
        return true;
    }

    public bool RemoveLstItem(IReadOnlyCollection<string> uids)
    {
        // Everything is looked up before anything is removed, so one unknown uid leaves the whole
        // list as it was. An empty collection passes and still saves.
        var items = uids.Select(GetItem).ToList();
        if (items.Any(i => i == null))
            return false;
        foreach (var item in items)
            Model.Items.Remove(item!);
        UpdateNotiEquipment();
        Save();
        return true;
    }

    public bool CanEnhance(string? uid)
    {
        var item = GetItem(uid);
        if (item == null || item.Level >= ConfigEquipmentLevel.MaxLevel)
            return false;
        var next = ConfigManager.EquipmentLevel?.GetByLevel(item.Level + 1);
        return next != null && PlayerParts.Manager?.EnhanceMat?.IsEnough(next.Cost) == true;
    }

    /// <summary>
    /// Only the level cap is checked here: the price in EnhanceMat is neither tested nor taken.
    /// </summary>
    public void Enhance(string? uid)
    {
        var item = GetItem(uid);
        if (item == null || item.Level >= ConfigEquipmentLevel.MaxLevel)
            return;
        item.Level++;
        UpdateNotiEquipment();
        Save();
    }

    /// Raises the main piece one rarity by eating three other pieces of its id and rarity. The foods must
    /// be three distinct pieces, none of them the main piece and none worn: otherwise nothing changes.
    public bool Merge(string? uid, IReadOnlyList<string>? lstFoods)
    {
        var main = GetItem(uid);
        if (main == null || VelkorUtils.IsMaxEquipRarity(main.Rarity) || lstFoods == null || lstFoods.Count != Define.EquipMergeFoodCount)
            return false;
        // Without this, one uid given three times would pass each check below and cost a single
        // piece.
        if (lstFoods.Distinct(StringComparer.Ordinal).Count() != lstFoods.Count)
            return false;
        var equipment = PlayerParts.Manager?.Equipment;
        var foods = new List<EquipItemInfo>();
        foreach (string foodUid in lstFoods)
        {
            var food = GetItem(foodUid);
            if (food == null || ReferenceEquals(food, main) || food.Id != main.Id || food.Rarity != main.Rarity)
                return false;
            if (equipment?.GetLocalModel() != null && equipment.IsEquipped(food.Uid))
                return false;
            foods.Add(food);
        }
        // Removal starts only once all foods have passed, so a bad third food cannot cost the
        // first two.
        foreach (var food in foods)
            Model.Items.Remove(food);
        // The main piece keeps its Uid and level, so a slot wearing it still finds it.
        main.Rarity++;
        UpdateNotiEquipment();
        Save();
        return true;
    }

    public bool HasEquipmentCanUpgrade() => Model.Items.Any(i => CanEnhance(i.Uid));

    public void UpdateNotiEquipment() => PlayerNotices.Set(NoticeKey.UpgradeEquipment, HasEquipmentCanUpgrade());

    /// Developer helper: a random piece at level 1, not saved.
    public EquipItemInfo? RandomAItem()
    {
        var rows = ConfigManager.Equipment?.Records;
        if (rows == null || rows.Count == 0)
            return null;
        var row = rows[Core.Utils.VxUtils.RandomInt(rows.Count)];
        // The upper bound is taken as exclusive, like the row count above, so the + 1 lets
        // Mythical be rolled.
        var rarity = (EquipmentRarity)Core.Utils.VxUtils.RandomInt((int)EquipmentRarity.Common, (int)EquipmentRarity.Mythical + 1);
        return AddItem(row.Id, rarity, 1, isSave: false);
    }

    /// <summary>
    /// Saves once after the loop rather than once per piece.
    /// </summary>
    public void Cheat(int count)
    {
        for (int i = 0; i < count; i++)
            RandomAItem();
        Save();
    }
}
