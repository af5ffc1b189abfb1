/*
 * Pays reward items and reports what was really given. The public methods all end in Grant, which
 * picks a currency, the item inventory or the equipment inventory by item type. An item that
 * cannot be paid is left out of the result, and the rest of the list is still paid. The work is
 * synchronous, and the returned tasks are already complete.
 */
using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

// The grant routine: pays reward items into the currencies, the item inventory and the equipment inventory.
public sealed partial class PlayerDataManager
{
    /// Grants one item and returns what was granted. Every step is done when the call returns.
    public Task<List<VelkorItemInfo>> AddItem(VelkorItemInfo itemInfo, SourceReason reason) =>
        Task.FromResult(Grant(itemInfo, reason));

    /// <summary>
    /// Pays the items in list order; a null list counts as empty and null entries are skipped. The
    /// popup and the caller get the same list.
    /// </summary>
    public Task<List<VelkorItemInfo>> AddListItem(List<VelkorItemInfo>? lst, SourceReason reason, bool mergeSameId, bool showPopupReward)
    {
        var output = new List<VelkorItemInfo>();
        foreach (var item in lst ?? [])
        {
            if (item != null)
                output.AddRange(Grant(item, reason));
        }
        // Merging happens after paying, so it changes only what is reported and not what was paid.
        var result = mergeSameId ? VelkorUtils.MergeItemInList(output) : output;
        if (showPopupReward)
            PlayerPopups.ShowReward?.Invoke(result);
        return Task.FromResult(result);
    }

    /// <summary>
    /// Parses the reward text first, then follows the same path as a ready list.
    /// </summary>
    public Task<List<VelkorItemInfo>> AddListItem(string? str, SourceReason reason, bool mergeSameId, bool showPopupReward) =>
        AddListItem(VelkorUtils.ParseStringToListItemInfo(str), reason, mergeSameId, showPopupReward);

    /// <summary>
    /// Returns the items given, or an empty list when nothing was. A new item type needs a case
    /// here and a matching entry in PayeeOf, or the two disagree on where it is paid.
    /// </summary>
    List<VelkorItemInfo> Grant(VelkorItemInfo item, SourceReason reason)
    {
        string reasonText = reason.ToString();
        switch (item.Type)
        {
            case ItemType.Coin:
                return PayCurrency(Coin, item, reasonText);
            case ItemType.Gem:
                return PayCurrency(Gem, item, reasonText);
            case ItemType.EnhanceMat:
                return PayCurrency(EnhanceMat, item, reasonText);
            case ItemType.UniversalShard:
                return PayCurrency(UniversalShard, item, reasonText);
            // Pays nothing here and logs no error, unlike an unknown type.
            case ItemType.FeatureReward:
                return [];
            case ItemType.Equipment:
            case ItemType.EquipRan:
                return GrantEquipment(item);
            // The guard shares its type list with PayeeOf, so a type added to IsInventoryItem is
            // handled in both.
            case var type when IsInventoryItem(type):
                return GrantInventoryItem(item, reasonText);
            default:
                Log.Error("Item info not defined type: " + item.Type);
                return [];
        }
    }

    static bool IsInventoryItem(ItemType type) => type is ItemType.PipeItem or ItemType.CardPowerup or ItemType.CardUnit
        or ItemType.TroopMaterial or ItemType.RandomRareCard or ItemType.RandomEpicCard or ItemType.RandomLegendaryCard
        or ItemType.SummonTicket or ItemType.RandomCommonPowerup or ItemType.RandomRarePowerup or ItemType.RandomEpicPowerup
        or ItemType.RandomLegendaryPowerup or ItemType.CardIdentity;

    // The record an item of the type is paid into; null for one paid into none (a feature reward, an unknown type).
    IGrantPayee? PayeeOf(ItemType type) => type switch
    {
        ItemType.Coin or ItemType.Gem or ItemType.EnhanceMat or ItemType.UniversalShard => LocalPlayerData.Currencies,
        ItemType.Equipment or ItemType.EquipRan => EquipInven,
        _ => IsInventoryItem(type) ? Inventory : null,
    };

    /// <summary>
    /// Passes the quantity on as it stands, fractions included, and reports the same item object it
    /// was given.
    /// </summary>
    List<VelkorItemInfo> PayCurrency(VelkorCurrency? currency, VelkorItemInfo item, string reason)
    {
        if (currency == null)
        {
            Log.Error("[PlayerDataManager] Cannot grant " + item + " before the set-up");
            return [];
        }
        currency.Add(item.Quantity, reason);
        return [item];
    }

    // Cards, tickets and materials are counted by id; a count must be whole, so a fraction is cut off.
    List<VelkorItemInfo> GrantInventoryItem(VelkorItemInfo item, string reason)
    {
        if (Inventory == null || string.IsNullOrEmpty(item.Id))
        {
            Log.Error("[PlayerDataManager] Cannot grant " + item + (Inventory == null ? " before the set-up" : ": it has no id"));
            return [];
        }
        // 2.7 becomes 2, while 0.9 and negative amounts become 0 and grant nothing. The upper
        // clamp keeps the cast from overflowing.
        int count = (int)Math.Clamp(Math.Truncate(item.Quantity), 0, int.MaxValue);
        if (count <= 0)
            return [];
        if (!Inventory.Add(item.Id, count, reason))
        {
            Log.Error("[PlayerDataManager] The inventory refused " + item);
            return [];
        }
        // Reports the whole count that was added, not the requested quantity.
        return [new VelkorItemInfo(item.Id, item.Type, count)];
    }

    /// <summary>
    /// Adds equipment one copy at a time, because each copy becomes its own inventory entry and
    /// result line.
    /// </summary>
    List<VelkorItemInfo> GrantEquipment(VelkorItemInfo item)
    {
        var result = new List<VelkorItemInfo>();
        if (EquipInven == null)
        {
            Log.Error("[PlayerDataManager] Cannot grant " + item + " before the set-up");
            return result;
        }
        // The lower bound is 1, so a quantity of 0 or 0.5 still gives one copy; 3.8 gives 3.
        int copies = (int)Math.Clamp(Math.Truncate(item.Quantity), 1, int.MaxValue);
        for (int i = 0; i < copies; i++)
        {
            // Opened inside the loop, so each copy of a random item is resolved by its own call.
            string? fullId = item.Type == ItemType.EquipRan ? VelkorUtils.OpenEquipRan(item.Id) : item.Id;
            // An id that is blank here or cannot be read below drops only this copy; the loop goes
            // on.
            if (string.IsNullOrWhiteSpace(fullId))
                continue;
            var info = VelkorUtils.GetEquipInfoFromFullId(fullId);
            if (info == null || string.IsNullOrWhiteSpace(info.Id))
                continue;
            var added = EquipInven.AddItem(info.Id, info.Rarity, info.Level, isSave: true);
            // Built from the entry the inventory returned and typed Equipment, so a random item is
            // reported as the piece it became.
            result.Add(new VelkorItemInfo(VelkorUtils.GetFullEquipId(added), ItemType.Equipment, 1));
        }
        return result;
    }
}
