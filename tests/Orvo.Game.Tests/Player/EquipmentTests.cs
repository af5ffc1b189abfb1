using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Player;

public sealed class EquipmentTests : IDisposable
{
    readonly PlayerGame _game = new();

    public void Dispose() => _game.Dispose();

    PlayerDataManager M => _game.Manager;

    PlayerEquipInven Inven => M.EquipInven!;

    PlayerEquipment Slots => M.Equipment!;

    List<string> Pieces(string id, EquipmentRarity rarity, int count) =>
        Enumerable.Range(0, count).Select(_ => Inven.AddItem(id, rarity, 1, isSave: true).Uid).ToList();

    [Fact]
    public void A_fresh_save_has_four_free_slots_and_the_repair_fixes_types_and_cuts_extra_slots()
    {
        _game.Setup();
        Assert.Equal([EquipmentType.Helmet, EquipmentType.Armor, EquipmentType.Glove, EquipmentType.Shoes], Slots.Slots.Select(s => s.Type));
        Assert.All(Slots.Slots, s => Assert.Null(s.EquipUid));

        string nine = string.Join(",", Enumerable.Range(0, 9).Select(i => i == 1 ? """{"Type":1,"EquipUid":"x"}""" : """{"Type":2}"""));
        _game.WriteRecord("Equipment", "{\"Slots\":[" + nine + "]}");
        _game.Restart();
        Assert.Equal(7, Slots.Slots.Count);
        Assert.Equal((EquipmentType.Armor, null), (Slots.Slots[1].Type, Slots.Slots[1].EquipUid));
    }

    [Theory]
    [InlineData("Sword|Epic|0", "Sword", EquipmentRarity.Epic, 1)]
    [InlineData("Sword|Epic|7|x", "Sword", EquipmentRarity.Epic, 7)]
    [InlineData("Sword|Gold|2", "Sword|Gold|2", EquipmentRarity.Common, 1)]
    [InlineData("equip_sword_2", "equip_sword", EquipmentRarity.Rare, 1)]
    [InlineData("equip_sword_3_5", "equip_sword", EquipmentRarity.Epic, 5)]
    [InlineData("equip_sword_9_5", "equip_sword", EquipmentRarity.Common, 5)]
    public void Granted_equipment_ids_read_the_full_and_the_older_forms(string fullId, string id, EquipmentRarity rarity, int level)
    {
        _game.Setup();
        _game.Await(M.AddItem(new VelkorItemInfo(fullId, ItemType.Equipment, 1), SourceReason.None));
        var piece = Assert.Single(Inven.Items);
        Assert.Equal((id, rarity, level), (piece.Id, piece.Rarity, piece.Level));
    }

    [Fact]
    public void A_random_box_draws_a_piece_of_its_type()
    {
        _game.Setup();
        var granted = _game.Await(M.AddItem(new VelkorItemInfo("equipR_Helmet_basic", ItemType.EquipRan, 2), SourceReason.None));
        Assert.Equal(2, granted.Count);
        Assert.All(Inven.Items, i => Assert.Equal("Helm", i.Id));
    }

    [Fact]
    public void Three_foods_of_the_same_id_and_rarity_raise_the_main_piece_one_rarity()
    {
        _game.Setup();
        var rare = Pieces("Helm", EquipmentRarity.Rare, 4);
        Inven.AddItem("Helm", EquipmentRarity.Epic, 1, isSave: true);
        Assert.True(Inven.Merge(rare[2], [rare[3], rare[0], rare[1]]));
        var main = Assert.Single(Inven.Items, i => i.Rarity == EquipmentRarity.Epic && i.Uid == rare[2]);
        Assert.Equal(2, Inven.Items.Count);

        _game.Restart();
        Assert.Equal(EquipmentRarity.Epic, M.EquipInven!.GetItem(main.Uid)!.Rarity);
    }

    [Fact]
    public void A_merge_with_repeated_main_worn_too_few_or_unlike_foods_changes_nothing()
    {
        _game.Setup();
        var rare = Pieces("Helm", EquipmentRarity.Rare, 4);
        string epic = Inven.AddItem("Helm", EquipmentRarity.Epic, 1, isSave: true).Uid;
        string mythical = Inven.AddItem("Helm", EquipmentRarity.Mythical, 1, isSave: true).Uid;
        Slots.Equip(EquipmentType.Helmet, rare[3]);

        Assert.False(Inven.Merge(rare[0], [rare[1], rare[1], rare[2]]));
        Assert.False(Inven.Merge(rare[0], [rare[0], rare[1], rare[2]]));
        Assert.False(Inven.Merge(rare[0], [rare[1], rare[2], rare[3]]));
        Assert.False(Inven.Merge(rare[0], [rare[1], rare[2]]));
        Assert.False(Inven.Merge(rare[0], [rare[1], rare[2], epic]));
        Assert.False(Inven.Merge(mythical, [rare[1], rare[2], epic]));
        Assert.Equal(6, Inven.Items.Count);
        Assert.Equal(EquipmentRarity.Rare, Inven.GetItem(rare[0])!.Rarity);
        Assert.True(Slots.IsEquipped(rare[3]));
    }

    [Fact]
    public void Equipping_fills_a_free_slot_then_replaces_the_weakest_and_refuses_a_type_without_slot()
    {
        _game.Setup();
        string weak = Inven.AddItem("Helm", EquipmentRarity.Common, 1, isSave: true).Uid;
        string strong = Inven.AddItem("Helm", EquipmentRarity.Epic, 3, isSave: true).Uid;
        Assert.True(Slots.Equip(EquipmentType.Helmet, weak));
        Assert.True(Slots.Equip(EquipmentType.Helmet, strong));
        Assert.Equal(strong, Slots.GetSlotByIndex(0).EquipUid);
        Assert.NotNull(Inven.GetItem(weak));

        string sword = Inven.AddItem("Sword", EquipmentRarity.Rare, 1, isSave: true).Uid;
        Assert.False(Slots.Equip(EquipmentType.Weapon, sword));
        Assert.DoesNotContain(Slots.Slots, s => s.EquipUid == sword);
    }

    [Fact]
    public void The_bonus_sums_worn_pieces_and_skips_a_slot_whose_piece_is_gone()
    {
        _game.Setup();
        Assert.Equal(0, Slots.GetFullBonus().HpAddValue);
        string helm = Inven.AddItem("Helm", EquipmentRarity.Common, 2, isSave: true).Uid;
        string boots = Inven.AddItem("Boots", EquipmentRarity.Common, 1, isSave: true).Uid;
        Slots.Equip(EquipmentType.Helmet, helm);
        Slots.Equip(EquipmentType.Shoes, boots);
        double expected = VelkorUtils.GetHPOfEquipment("Helm", EquipmentRarity.Common, 2) + VelkorUtils.GetHPOfEquipment("Boots", EquipmentRarity.Common, 1);
        Assert.Equal(expected, Slots.GetFullBonus().HpAddValue);

        Inven.RemoveItem(boots);
        Assert.Equal(VelkorUtils.GetHPOfEquipment("Helm", EquipmentRarity.Common, 2), Slots.GetFullBonus().HpAddValue);
        Assert.Equal(1f, VelkorUtils.GetHeroAttackSpeedTotal(), 3);
    }

    [Fact]
    public void Enhancing_needs_the_next_level_row_and_stops_at_the_max_level()
    {
        _game.Setup();
        string helm = Inven.AddItem("Helm", EquipmentRarity.Common, ConfigEquipmentLevel.MaxLevel, isSave: true).Uid;
        string low = Inven.AddItem("Helm", EquipmentRarity.Common, 1, isSave: true).Uid;
        Inven.Enhance(helm);
        Assert.Equal(ConfigEquipmentLevel.MaxLevel, Inven.GetItem(helm)!.Level);
        Assert.False(Inven.CanEnhance(low));
        M.EnhanceMat!.Add(1000, "test");
        Assert.True(Inven.CanEnhance(low));
        Inven.Enhance(low);
        Assert.Equal(2, Inven.GetItem(low)!.Level);
        Assert.Equal(Inven.HasEquipmentCanUpgrade(), PlayerNotices.IsRed(NoticeKey.UpgradeEquipment));
    }

#if DEBUG
    [Fact]
    public void The_cheat_adds_level_one_pieces_and_saves_once()
    {
        _game.Setup();
        Inven.Cheat(5);
        Assert.Equal(5, Inven.Items.Count);
        Assert.All(Inven.Items, i => Assert.Equal(1, i.Level));
        Assert.Equal(1, _game.SavedVersion("EquipInven"));
    }
#endif
}
