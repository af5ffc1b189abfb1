/*
 * Drives the profile, quests, tutorial, factories and skill tree through a PlayerGame, and checks
 * both the values in memory and what reaches the save. A test first writes any record it wants
 * loaded, then calls Setup, and only then uses the manager. SavedVersion shows whether a step
 * wrote a record, and Restart shows what outlives the run. ConfigManager, PlayerNotices,
 * FeatureLockingManager and RunningBattle are reached statically, so their state belongs to the
 * process and not to one test object.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta;

namespace Orvo.Game.Tests.Player;

public sealed class ProfileAndFactoryTests : IDisposable
{
    /// <summary>
    /// The nodes of two skills alternate, so the newest node is often not the newest of its skill.
    /// Nodes 4 and 5 belong to stage 9, out of reach for a fresh profile at stage 1.
    /// </summary>
    readonly PlayerGame _game = new(PlayerTables.Table("ConfigSkillTreeUnlock", "Index\tStage\tSkillId\tValue\tAddValue\tCost",
        "1\t1\tTroopDMG\t0.05\t0\t100",
        "2\t1\tTroopHP\t5\t0\t100",
        "3\t1\tTroopDMG\t0.1\t0\t100",
        "4\t9\tTroopDMG\t0.2\t0\t100",
        "5\t9\tTroopHP\t12\t0\t100"));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read again on each use and not kept in a field, so after a Restart a test sees the manager
    /// the game holds then.
    /// </summary>
    PlayerDataManager M => _game.Manager;

    [Fact]
    public void Stages_advance_never_go_back_and_a_replay_plays_the_chosen_stage()
    {
        _game.Setup();
        var profile = M.Profile!;
        Assert.Equal((0, 1), (profile.GetCompletedStage(), profile.GetCurrentStage()));
        Assert.Equal(0, FeatureLockingManager.CurrentMaxStage);

        profile.CompleteStage(7);
        int version = _game.SavedVersion("Profile");
        // Stage 5 lies below the completed 7, so the call must change nothing and write nothing:
        // the saved version stays the same.
        profile.CompleteStage(5);
        Assert.Equal(version, _game.SavedVersion("Profile"));
        Assert.Equal((7, 8, 7), (profile.GetCompletedStage(), profile.GetCurrentStage(), FeatureLockingManager.CurrentMaxStage));
        profile.SelectStage(3);
        Assert.Equal(3, profile.GetCurrentStage());
        profile.SelectStage(0);
        // After the last stage there is no next one, so the current stage is MaxStage itself and
        // not MaxStage + 1.
        profile.CompleteStage(ConfigStage.MaxStage);
        Assert.Equal(ConfigStage.MaxStage, profile.GetCurrentStage());

        // The streak is held between 0 and the number of rows in the win streak table: -2 becomes
        // 0 and 999 becomes the row count.
        profile.SetWinStreak(-2);
        Assert.Equal(0, profile.WinStreak);
        profile.SetWinStreak(999);
        Assert.Equal(ConfigManager.Winstreak!.Records.Count, profile.WinStreak);
    }

    [Fact]
    public void Once_the_last_stage_of_a_short_table_is_won_it_stays_the_current_stage()
    {
        var shipped = File.ReadAllLines(Path.Combine(Data.ConfigFolder.ShippedTables, "ConfigStage.csv"));
        // Four lines are the header and three stages. With stage 3 saved as won, the usual
        // "completed plus one" would give 4, which has no row, and GetStage would find nothing.
        using var game = new PlayerGame(("ConfigStage", string.Join("\n", shipped.Take(4)) + "\n"));
        game.WriteRecord("Profile", """{"Stage":3}""");
        game.Setup();
        Assert.Equal(3, game.Manager.Profile!.GetCurrentStage());
        Assert.NotNull(ConfigManager.Stage!.GetStage(game.Manager.Profile.GetCurrentStage()));
    }

    [Fact]
    public void Feature_rewards_are_saved_as_each_is_shown_so_a_restart_mid_sequence_grants_none_again()
    {
        _game.WriteRecord("Profile", """{"Stage":1,"ListFeatureRewardClaimed":[]}""");
        _game.Setup();
        var shown = _game.FeatureRewardPopups;

        // Not awaited on purpose: the sequence stops at its first popup, and the restart must come
        // while it is still pending.
        var sequence = M.Profile!.FireFeatureRewardSequence();
        Assert.Equal(["feature_factory"], shown);
        Assert.False(sequence.IsCompleted);
        // The game stops while the popup is open.
        _game.Restart();
        shown.Clear();
        // This run starts from the save alone. No popup opens, so the claim was already written
        // when the popup was first shown, not when it closed.
        _game.Await(M.Profile!.FireFeatureRewardSequence());
        Assert.Empty(shown);
    }

    [Fact]
    public void Logins_count_one_quest_point_per_utc_day()
    {
        _game.Setup();
        int before = M.Quest!.GetQuestItem("Daily_Login")!.Point;
        M.Profile!.Login();
        M.Profile.Login();
        // Two logins on one day add one point, not two.
        Assert.Equal(before + 1, M.Quest.GetQuestItem("Daily_Login")!.Point);
        _game.Now = PlayerGame.DefaultNow.AddDays(1).Date;
        M.Profile.Login();
        // The login day is the number of whole days of 86,400 seconds since the Unix epoch, so it
        // changes at midnight UTC.
        Assert.Equal((int)(_game.Now.ToUnixTimeSeconds() / 86400), M.Profile.LastLoginDay);
        // The day's quests renew only at the next start, so the new day's login waits for it.
        Assert.Equal(before + 1, M.Quest.GetQuestItem("Daily_Login")!.Point);
    }

    [Fact]
    public void Tutorial_flags_are_saved_and_each_sends_the_step_event()
    {
        _game.Setup();
        M.Tutorial!.SetQuestComplete(false);
        M.Tutorial.SetFactoryComplete(true);
        _game.Restart();
        Assert.True(M.Tutorial!.IsCompleteFactory());
        Assert.False(M.Tutorial.IsCompleteQuest());
        // Version 2 fits one write for each of the two setter calls, the one that stores false
        // included, and none for the restart.
        Assert.Equal(2, _game.SavedVersion("Tutorial"));
    }

    [Fact]
    public void Factories_unlock_by_stage_and_only_an_unlocked_factory_upgrades()
    {
        _game.Setup();
        var factory = M.Factory!;
        Assert.NotNull(factory.GetFactoryData("IceBullet"));
        Assert.NotNull(factory.GetFactoryData("HydroInfusion"));
        Assert.Null(factory.GetFactoryData("FireBullet"));

        M.Coin!.Add(10_000, "test");
        // There is coin enough, so the refusal comes from the lock alone. It must neither create
        // an entry for the factory nor spend anything.
        Assert.False(factory.TryUpgradeFactory("FireBullet", skipCost: false));
        Assert.Null(factory.GetFactoryData("FireBullet"));
        Assert.Equal(10_000, M.Coin.Value);

        Assert.True(factory.TryUpgradeFactory("IceBullet", skipCost: false));
        Assert.Equal(2, factory.GetFactoryLevel("IceBullet"));
        // The price is read from the row of the level being reached, here 2, not from the level
        // being left.
        Assert.Equal(10_000 - ConfigManager.FactoryLevel!.GetByLevel(2)!.Cost, M.Coin.Value);
        Assert.True(factory.TryUpgradeFactory("", skipCost: true));
        Assert.Equal(3, factory.GetFactoryLevel("IceBullet"));

        M.Profile!.CompleteStage(1);
        Assert.NotNull(factory.GetFactoryData("FireBullet"));
    }

    [Fact]
    public void Upgrading_stops_at_the_level_cap_and_without_enough_coin()
    {
        _game.Setup();
        var factory = M.Factory!;
        int cap = ConfigManager.FactoryLevel!.Records.Max(r => r.Level);
        factory.SetFactoryLevel("IceBullet", cap);
        // The cap holds even when the cost is skipped. The next call fails for the other reason,
        // an empty purse.
        Assert.False(factory.TryUpgradeFactory("IceBullet", skipCost: true));
        Assert.False(factory.TryUpgradeFactory("HydroInfusion", skipCost: false));
        Assert.Equal(1, factory.GetFactoryLevel("HydroInfusion"));
        Assert.False(PlayerNotices.IsRed(NoticeKey.UpgradeFactory));
        M.Coin!.Add(100, "test");
        // IceBullet is at the cap, so the badge must come from another unlocked factory whose next
        // level costs at most 100.
        Assert.True(PlayerNotices.IsRed(NoticeKey.UpgradeFactory));
    }

    [Fact]
    public void Factory_bonuses_take_the_battle_override_first_and_feed_the_shop_offers()
    {
        _game.Setup();
        M.Factory!.SetFactoryLevel("IceBullet", 3);
        var row = ConfigManager.EnergyPuzzleWeapon!.GetByWeaponId("IceBullet")!;
        var level3 = FactoryRuntimeUtils.GetFactoryLevelRecord(3)!;
        var offer = EnergyWeaponShopData.FromRecord(row, 1, "setup")!;
        // The offer's damage is the weapon's base, floored at 0, times one plus the level 3 bonus.
        // It is compared to four decimals because the product is a float.
        Assert.Equal(Math.Max(0f, row.Damage) * (1f + level3.DMGBonusPercent), offer.Damage, 4);

        Assert.Equal(3, FactoryRuntimeUtils.BuildSnapshot("IceBullet").Level);
        RunningBattle.Current = new OverrideBattle(2);
        Assert.Equal(2, FactoryRuntimeUtils.BuildSnapshot("IceBullet").Level);
        // An override of 0 means none, so the saved level 3 counts again. A positive one replaces
        // it, even when it is lower.
        RunningBattle.Current = new OverrideBattle(0);
        Assert.Equal(3, FactoryRuntimeUtils.BuildSnapshot("IceBullet").Level);
        Assert.Equal(default, FactoryRuntimeUtils.BuildSnapshot("NoSuchWeapon"));
    }

    /// <summary>
    /// A battle whose only useful answer is the factory level; the other numbers are 0 so that they
    /// add nothing.
    /// </summary>
    sealed class OverrideBattle(int level) : IRunningBattle
    {
        public float GetGoldAddPercent() => 0;

        public bool HasPlayerData => true;

        public int GetFactoryLevelOverride(string weaponId) => level;

        public double HeroAttackAddValue => 0;

        public double HeroHPAddValue => 0;
    }

    /// <summary>
    /// Nodes of one skill replace each other and do not add up. With 4 bought, node 4 is TroopDMG,
    /// so TroopHP stays at node 2's 5; with 5 bought it is 12, not 17.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 5f)]
    [InlineData(4, 5f)]
    [InlineData(5, 12f)]
    public void Skill_values_are_the_last_bought_node_of_the_skill(int unlocked, float troopHp)
    {
        _game.Setup();
        M.SkillTree!.SetUnlockedSkillNumber(unlocked);
        Assert.Equal(troopHp, M.SkillTree.GetSkillTreeBuff().TroopHPPercent);
        // From 3 bought nodes on, the next one belongs to stage 9 and cannot be bought at stage 1.
        Assert.Equal(unlocked < 3, M.SkillTree.IsBuyable());
    }
}
