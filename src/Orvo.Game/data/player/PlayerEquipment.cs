using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// The hero's slots and the piece worn in each.
public sealed class PlayerEquipment : PlayerBase<EquipmentModel>
{
    const int RepairedSlotCount = 4;

    public PlayerEquipment()
        : base(nameof(ModelKey.Equipment))
    {
    }

    public override async Task Load()
    {
        await base.Load();
        Model.Slots ??= [];
        Model.Slots.RemoveAll(s => s == null);
    }

    public List<EquipmentSlot> Slots => Model.Slots;

    /// Gives slots 0 to 3 their fixed types and drops slots beyond the seven types; writes nothing.
    public void AutoFixData()
    {
        var types = Define.EquipmentSlotTypes;
        for (int index = 0; index < RepairedSlotCount; index++)
        {
            if (Slots.Count < index + 1)
                Slots.Add(new EquipmentSlot { Type = types[index] });
            if (Slots[index].Type != types[index])
            {
                Slots[index].EquipUid = null;
                Slots[index].Type = types[index];
            }
        }
        while (Slots.Count > types.Count)
            Slots.RemoveAt(Slots.Count - 1);
    }

    public EquipmentSlot GetSlotByIndex(int index) => Slots[index];

    public bool IsEquipped(string? uid) => !string.IsNullOrEmpty(uid) && Slots.Any(s => string.Equals(s.EquipUid, uid, StringComparison.Ordinal));

    static EquipItemInfo? Piece(PlayerEquipInven? inventory, string? uid) =>
        string.IsNullOrEmpty(uid) || inventory?.GetLocalModel() == null ? null : inventory.GetItem(uid);

    /// Puts the piece into a free slot of the type, else in place of the weakest piece of that type;
    /// false, with nothing changed, when the hero has no slot of the type.
    public bool Equip(EquipmentType type, string equipUid)
    {
        var slot = Slots.Find(s => s.Type == type && string.IsNullOrEmpty(s.EquipUid));
        if (slot == null)
        {
            var ofType = Slots.Where(s => s.Type == type).ToList();
            if (ofType.Count == 0)
                return false;
            var inventory = PlayerParts.Manager?.EquipInven;
            VxUtils.BubbleSort(ofType, (a, b) => IsWeaker(Piece(inventory, a.EquipUid), Piece(inventory, b.EquipUid)));
            slot = ofType[0];
        }
        slot.EquipUid = equipUid;
        Save();
        return true;
    }

    // A slot whose piece is gone sorts as the weakest, so it is the one refilled.
    static bool IsWeaker(EquipItemInfo? a, EquipItemInfo? b)
    {
        if (a == null || b == null)
            return a == null && b != null;
        return a.Rarity < b.Rarity || (a.Rarity == b.Rarity && a.Level < b.Level);
    }

    public void Remove(string? itemUid)
    {
        var slot = Slots.Find(s => !string.IsNullOrEmpty(itemUid) && string.Equals(s.EquipUid, itemUid, StringComparison.Ordinal));
        if (slot == null)
            return;
        slot.EquipUid = null;
        Save();
    }

    EquipItemInfo? WeaponPiece()
    {
        var slot = Slots.Find(s => s.Type == EquipmentType.Weapon);
        return Piece(PlayerParts.Manager?.EquipInven, slot?.EquipUid);
    }

    public string GetWeaponEquippedId() => WeaponPiece()?.Id ?? "";

    public int GetWeaponLevel() => WeaponPiece()?.Level ?? 0;

    /// The summed bonus of the worn pieces; a slot whose piece is no longer owned adds nothing.
    public EquipmentBonusData GetFullBonus()
    {
        var bonus = new EquipmentBonusData();
        var inventory = PlayerParts.Manager?.EquipInven;
        foreach (var slot in Slots)
        {
            if (Piece(inventory, slot.EquipUid) is not { } piece)
                continue;
            bonus.AtkAddValue += VelkorUtils.GetAtkOfEquipment(piece.Id, piece.Rarity, piece.Level);
            bonus.HpAddValue += VelkorUtils.GetHPOfEquipment(piece.Id, piece.Rarity, piece.Level);
            ConfigManager.Equipment?.GetById(piece.Id)?.GetFullPerkBonus(piece.Rarity, bonus);
        }
        return bonus;
    }
}
