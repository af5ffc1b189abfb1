/*
 * Checks troops, their desk and weapon identities against fresh and damaged saves, then the
 * helpers that turn card ids into roles and numbers into text. A damaged record is written before
 * Setup, because the repair runs as the save loads. The tests then read the repaired state through
 * the manager, and the troop test also restarts to see which changes last. The text helpers need
 * no Setup; they use _game only for its log.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Player;

public sealed class TroopAndIdentityTests : IDisposable
{
    readonly PlayerGame _game = new();

    public void Dispose() => _game.Dispose();

    PlayerDataManager M => _game.Manager;

    /// <summary>
    /// Lists desk slots 0 to 2 in order, with None for an empty slot.
    /// </summary>
    static string Desk(PlayerTroops troops) => string.Join(",", Enumerable.Range(0, 3).Select(troops.GetTroopInDesk));

    [Fact]
    public void A_fresh_save_has_the_three_roles_at_level_one_and_the_fixed_desk()
    {
        _game.Setup();
        var troops = M.Troops!;
        Assert.Equal(
            [(TroopRole.Defender, 1, 0), (TroopRole.Strike, 1, 0), (TroopRole.Shooter, 1, 0)],
            troops.GetAllTroopData().Select(d => (d.Id, d.Level, d.EvolveLevel)));
        Assert.Equal("Defender,Strike,Shooter", Desk(troops));
        Assert.Equal((1, 1), (troops.GetCastleLevel(), troops.GetCastleHPLevel()));
        // 5 is not a role the troops know, so its level reads as 0 and nothing is thrown.
        Assert.Equal(0, troops.GetTroopLevel((TroopRole)5));
        Assert.Equal(1, _game.SavedVersion("Troops"));
    }

    [Fact]
    public void The_repair_drops_unknown_roles_merges_duplicates_and_resets_the_desk_at_every_load()
    {
        // Role 7 is unknown and goes, Strike keeps level 4 while its evolve level of -2 rises to
        // 0, and the null Shooter and the missing Defender are made anew at level 1. The saved
        // desk has Strike and Defender swapped, so a reset can be seen.
        _game.WriteRecord("Troops", """
            {"Version":3,"TroopData":{"7":{"Id":7,"Level":9,"EvolveLevel":0},"Strike":{"Id":2,"Level":4,"EvolveLevel":-2},"Shooter":null},
             "DeskUnit":{"0":2,"1":1,"2":3},"CastleLevel":2,"CastleHPLevel":3}
            """);
        _game.Setup();
        var troops = M.Troops!;
        Assert.Equal([(TroopRole.Strike, 4, 0), (TroopRole.Defender, 1, 0), (TroopRole.Shooter, 1, 0)],
            troops.GetAllTroopData().OrderBy(d => d.Id == TroopRole.Strike ? 0 : 1).Select(d => (d.Id, d.Level, d.EvolveLevel)));
        Assert.Equal("Defender,Strike,Shooter", Desk(troops));
        // The record was written as version 3, so the whole repair costs one write.
        Assert.Equal(4, _game.SavedVersion("Troops"));

        // The desk is reset at every load, whatever was equipped in the run before.
        var changes = new List<(TroopRole, int)>();
        troops.OnTroopDeskChange += (r, s) => changes.Add((r, s));
        // Strike moves from slot 1 to slot 0, which pushes Defender off and leaves slot 1 empty.
        // Slots 3 and -1 lie outside the desk, so those calls change nothing and send no event.
        troops.EquipTroop(TroopRole.Strike, 0);
        troops.EquipTroop(TroopRole.Defender, 3);
        troops.EquipTroop(TroopRole.Defender, -1);
        Assert.Equal("Strike,None,Shooter", Desk(troops));
        Assert.Equal([(TroopRole.Strike, 0)], changes);
        Assert.Equal(1, troops.GetEmptyUnitSlotIndex());
        _game.Restart();
        Assert.Equal("Defender,Strike,Shooter", Desk(M.Troops!));
    }

    [Fact]
    public void A_troop_at_its_stars_level_cap_must_evolve_before_it_levels()
    {
        _game.Setup();
        var troops = M.Troops!;
        // Level 5 is the cap at evolve level 0. Material and coin are then plentiful, so only the
        // cap can refuse the upgrade.
        troops.SetTroopLevel(TroopRole.Defender, 5);
        M.Inventory!.Add("TroopMaterial", 999, "test");
        M.Coin!.Add(100_000, "test");
        Assert.False(troops.CanUpgradeTroop(TroopRole.Defender));
        Assert.False(troops.CanEvolveTroop(TroopRole.Defender));

        // Evolving was refused for want of the troop's own cards; these ten are enough.
        M.Inventory.Add(VelkorUtils.GetTroopCardId(TroopRole.Defender), 10, "test");
        Assert.True(troops.CanEvolveTroop(TroopRole.Defender));
        troops.SetTroopEvolveLevel(TroopRole.Defender, 1);
        Assert.True(troops.CanUpgradeTroop(TroopRole.Defender));
        Assert.True(PlayerNotices.IsRed(NoticeKey.UpgradeTroops));

        // A level below 1 is raised to 1.
        troops.SetTroopLevel(TroopRole.Shooter, 0);
        Assert.Equal(1, troops.GetTroopLevel(TroopRole.Shooter));
    }

    [Fact]
    public void Identities_start_equipped_keep_a_chosen_one_and_gain_mastery_up_to_the_cap()
    {
        // Strike's saved choice of 5 is valid and stays. Shooter's 0 and the missing Defender both
        // get their role's starting identity, and each equipped identity gets a progress entry.
        _game.WriteRecord("Identity", """{"RoleLoadout":{"Strike":5,"Shooter":0},"IdentityProgress":{}}""");
        _game.Setup();
        var identity = M.Identity!;
        Assert.Equal(WeaponIdentityId.Strike_CleaveBlade, identity.GetEquippedIdentity(TroopRole.Strike));
        Assert.Equal(WeaponIdentityId.Shooter_RapidBow, identity.GetEquippedIdentity(TroopRole.Shooter));
        Assert.Equal(WeaponIdentityId.Defender_ShieldWall, identity.GetEquippedIdentity(TroopRole.Defender));
        Assert.Equal(3, identity.GetAllProgress().Count);

        // FrostBow has not been gained yet, so equipping it leaves RapidBow in place.
        identity.EquipIdentity(TroopRole.Shooter, WeaponIdentityId.Shooter_FrostBow);
        Assert.Equal(WeaponIdentityId.Shooter_RapidBow, identity.GetEquippedIdentity(TroopRole.Shooter));

        // The first gain gives mastery 1 and the fifth reaches the cap of 5. The sixth cannot
        // raise it and pays one universal shard instead.
        var masteries = Enumerable.Range(0, 6).Select(_ => identity.GainIdentity(WeaponIdentityId.Shooter_FrostBow)!.Mastery).ToList();
        Assert.Equal([1, 2, 3, 4, 5, 5], masteries);
        Assert.Equal(1, M.UniversalShard!.Value);
        Assert.Null(identity.GainIdentity(WeaponIdentityId.None));
    }

    [Fact]
    public void The_loadout_lists_one_new_entry_per_role_with_its_equipped_identity()
    {
        _game.WriteRecord("Identity", """{"RoleLoadout":{"Strike":5,"Shooter":0},"IdentityProgress":{}}""");
        _game.Setup();
        var identity = M.Identity!;
        List<RoleLoadoutData> loadout = identity.GetRoleLoadoutData();
        Assert.Equal(3, loadout.Count);
        Assert.All(loadout, e => Assert.Equal(identity.GetEquippedIdentity(e.Role), e.IdentityId));
        // Changing a returned entry must not reach the stored loadout, so the next call has to
        // build new entries.
        loadout[0].IdentityId = WeaponIdentityId.None;
        Assert.NotEqual(WeaponIdentityId.None, identity.GetRoleLoadoutData()[0].IdentityId);
    }

    /// <summary>
    /// A prefix in any case is removed, and spaces around the name do not matter. Archer, Gunner
    /// and Axeman are older names that must match exactly, so unit_archer fails. A number counts
    /// only if it is a defined role: 3 is Shooter, 4 is nothing.
    /// </summary>
    [Theory]
    [InlineData("unit_Archer", TroopRole.Shooter)]
    [InlineData("UNIT_Archer", TroopRole.Shooter)]
    [InlineData("card_Shooter", TroopRole.Shooter)]
    [InlineData("Gunner", TroopRole.Shooter)]
    [InlineData("3", TroopRole.Shooter)]
    [InlineData("unit_Gunner ", TroopRole.Shooter)]
    [InlineData("unit_Axeman", TroopRole.Strike)]
    [InlineData("unit_archer", TroopRole.None)]
    [InlineData("unit_4", TroopRole.None)]
    public void Troop_cards_read_role_names_with_any_case_and_older_names_exactly(string cardId, TroopRole role)
    {
        Assert.Equal(role, VelkorUtils.GetTroopIdFromCard(cardId));
        // A failed read gives None and logs one line; a good one logs nothing.
        Assert.Equal(role == TroopRole.None ? 1 : 0, _game.Host.LogLines.Count("Troop Id not defined! "));
    }

    [Fact]
    public void Card_and_stat_helpers_follow_their_tables()
    {
        // Card ids are written with the older name Archer, so the reader has to keep accepting it.
        Assert.Equal("unit_Archer", VelkorUtils.GetTroopCardId(TroopRole.Shooter));
        Assert.Equal(PowerupId.Bomb, VelkorUtils.GetPowerupIdFromCard("card_Bomb"));
        Assert.Equal(WeaponIdentityId.Strike_CleaveBlade, VelkorUtils.GetIdentityIdFromCard("identity_Strike_CleaveBlade"));
        Assert.Equal(WeaponIdentityId.None, VelkorUtils.GetIdentityIdFromCard("identity_Nope"));
        Assert.Equal(1, _game.Host.LogLines.Count("Identity Id not defined! identity_Nope"));
        // A rate is a fraction shown as a percentage, 0.125 as 12.5%. HP drops its fraction
        // without rounding up, so 99.9 shows as 99.
        Assert.Equal("12.5%", VelkorUtils.GetTroopStatNumFormat(TroopStatType.CritRate, 0.125));
        Assert.Equal("99", VelkorUtils.GetTroopStatNumFormat(TroopStatType.HP, 99.9));
        Assert.Equal("2", VelkorUtils.GetTroopStatNumFormat(TroopStatType.AttackRange, 2));
        Assert.Equal("Energy Require", VelkorUtils.GetFactoryStatName(FactoryStatType.EnergyRequire));
        Assert.Null(RoleRuntimeUtils.GetRoleStat(TroopRole.None, 1));
    }
}
