/*
 * Checks the values a battle is started from, without asking for a battle scene: the stage config
 * and enemy list, the stage named at launch, the look-ups in the player's data and the sums of the
 * bonus store. The constructor loads the config tables before each test and fails it at once if
 * they do not load. Expected numbers come from the shipped tables in the stage tests and from
 * records built in place in the others.
 */
using Orvo.Engine.Hosting;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Battle.Flow;

/// The battle inputs built from the shipped tables, the player's side and the bonus store.
public sealed class BattleInputTests : IDisposable
{
    readonly TestGame _game = new();

    public BattleInputTests() => Assert.True(ConfigManager.Init());

    HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Stage_one_has_its_grid_gold_and_waves_in_table_order()
    {
        var config = VelkorUtils.CreateGameConfig(1)!;
        Assert.Equal((5, 5, 14), (config.PuzzleRow, config.PuzzleColumn, config.DefaultGold));
        Assert.Equal(2, config.Waves.Count);
        Assert.Equal(6, config.Waves[0].GetTotalEnemyCount());
        Assert.Equal(3, config.Waves[0].BlockRandomIds!.Count);
        Assert.NotNull(config.StaticBlocks);
    }

    [Fact]
    public void A_missing_stage_gives_no_config_and_a_clear_error()
    {
        // An unknown stage gives null instead of throwing, and the log line is compared as a
        // whole, so a change to its wording breaks this test.
        Assert.Null(VelkorUtils.CreateGameConfig(999));
        Assert.True(Host.LogLines.Contains("[GameConfig] Stage 999 is not in the stage table"));
    }

    [Fact]
    public void The_enemies_of_a_stage_are_listed_once_in_order_of_first_mention()
    {
        Assert.Equal([EnemyId.Normal1, EnemyId.Range1], VelkorUtils.GetListEnemyIdByStage(1));
    }

    /// <summary>
    /// "1-2" is chapter 1, index 2, and resolves to stage 2, while a bare "3" is taken as the stage
    /// number itself.
    /// </summary>
    [Theory]
    [InlineData("1-1", 1)]
    [InlineData("1-2", 2)]
    [InlineData("3", 3)]
    public void The_launch_stage_names_a_chapter_and_index_or_a_number(string text, int stage) =>
        Assert.Equal(stage, BattleLaunch.ResolveStage(text));

    [Fact]
    public void Player_data_look_ups_clamp_and_skip_as_the_battle_expects()
    {
        // The level 0 record stands first on purpose: a look-up that stopped at the first "W"
        // would answer 0 and not 2. Mastery is held between 1 and 5, so 7 gives 5, 0 gives 1, and
        // an id without a record also gives 1.
        var data = new GamePlayerData
        {
            FactoryLevelOverrides = [new() { WeaponId = "W", Level = 0 }, new() { WeaponId = "W", Level = 2 }],
            IdentityProgress = [new() { Id = (WeaponIdentityId)1, Mastery = 7 }, new() { Id = (WeaponIdentityId)2, Mastery = 0 }],
        };
        Assert.Equal(2, data.GetFactoryLevelOverride("W"));
        Assert.Equal(0, data.GetFactoryLevelOverride(""));
        Assert.Equal(5, data.GetIdentityMastery((WeaponIdentityId)1));
        Assert.Equal(1, data.GetIdentityMastery((WeaponIdentityId)2));
        Assert.Equal(1, data.GetIdentityMastery((WeaponIdentityId)3));
    }

    [Fact]
    public void The_bonus_store_answers_from_the_players_records_once_set_up()
    {
        var store = new Orvo.Engine.Objects.SceneObject("Buffs").AddComponent<BuffManager>();
        // Before Setup the store has no player records and must answer zero, not fail.
        Assert.Equal(0f, store.GetGoldAddPercent());
        store.Setup(1, new GamePlayerData
        {
            Blessing = new BlessingBuff { GoldAddPercent = 0.2f },
            SkillTree = new SkillTreeBuff { CoinBonusPercent = 0.1f, TroopLimitAdd = 2.9f },
        });
        // Blessing and skill tree add up, 0.2 + 0.1 = 0.3, compared to four decimals because the
        // sum is a float.
        Assert.Equal(0.3f, store.GetGoldAddPercent(), 4);
        // The fraction is cut off, not rounded: 2.9 gives 2 extra troops.
        Assert.Equal(2, store.GetTroopLimitBonus());
        store.SetPerk(new PerkBuff { Id = RogueliteChoiceId.GoldInWaveCommon, Value = 0.6f });
        store.SetPerk(new PerkBuff { Id = RogueliteChoiceId.GoldInWaveEpic, Value = 0.6f });
        store.SetPerk(new PerkBuff { Id = RogueliteChoiceId.TroopAtkEpic, Value = 0.2f });
        // The two gold perks are summed before the fraction is cut: 0.6 + 0.6 = 1.2 gives 1,
        // whereas cutting each one first would give 0.
        Assert.Equal(1, store.GetGoldInWaveBonus());
        // One troop attack perk counts for both roles asked here, and it leaves the crit bonus at
        // zero.
        Assert.Equal(0.2f, store.GetTroopAttackAddPercent(TroopRole.Defender));
        Assert.Equal(0.2f, store.GetTroopAttackAddPercent(TroopRole.Shooter));
        Assert.Equal(0f, store.GetCritChangeBonus(TroopRole.Strike));
    }
}
