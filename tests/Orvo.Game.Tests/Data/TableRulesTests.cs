/*
 * Pins the parsing and lookup rules of many config tables with small hand-written rows. Tables are
 * built through TableText.Load from a tab-separated header and rows, or single records are created
 * directly, so the numbers do not depend on shipped data. A TestGame supplies the log in which
 * rejected input is reported. Tests that draw at random seed Rng first and compare counts with a
 * range around the expected share.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

public sealed class TableRulesTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    const string TurnHeader = "Stage\tWaveIndex\tTurnIndex\tEnemyIds\tSpawnCount\tSpawnDelay\tHpScale\tAttackScale\tSpeedScale\tSpawnInterval\n";

    [Fact]
    public void Enemy_lists_are_read_at_load_skipping_empty_pieces_and_weighting_repeats()
    {
        // The empty piece is dropped, leaving Normal1 twice and Range1 once. Normal1 should then
        // take two thirds of 9,000 draws, about 6,000, and the range allows 300 either way.
        var turns = TableText.Load<ConfigWaveTurn>(TurnHeader + "1\t1\t1\tNormal1;;Normal1;Range1\t3\t0\t1\t1\t1\t1\n");
        var turn = turns.GetWaveTurns(1, 1)![0];
        Rng.Seed(2);
        int normal = Enumerable.Range(0, 9000).Count(_ => turn.RandomEnemyId() == EnemyId.Normal1);
        Assert.InRange(normal, 5700, 6300);
        Assert.Empty(_game.Host.LogLines.Errors);
        // A wave without turns gives null here, unlike the barrack lookup further down, which
        // gives an empty list.
        Assert.Null(turns.GetWaveTurns(1, 2));
    }

    [Fact]
    public void A_wrong_case_or_empty_enemy_list_is_logged_at_load_and_draws_none()
    {
        var turns = TableText.Load<ConfigWaveTurn>(TurnHeader + "1\t1\t1\tnormal1\t3\t0\t1\t1\t1\t1\n1\t1\t2\t\t3\t0\t1\t1\t1\t1\n");
        // The two bad rows log three errors between them while loading. The draws below then
        // return None instead of throwing.
        Assert.Equal(3, _game.Host.LogLines.Errors.Count());
        Assert.True(_game.Host.LogLines.Contains("unknown enemy 'normal1'"));
        Assert.All(turns.GetWaveTurns(1, 1)!, t => Assert.Equal(EnemyId.None, t.RandomEnemyId()));
    }

    [Fact]
    public void A_later_wave_row_of_the_same_key_wins_the_lookup_while_the_stage_lists_both()
    {
        const string header = "Stage\tWaveIndex\tDropGold\tRewards\tCanReroll\tTroopSpawnDelay\tRandomSlot1\tRandomSlot2\tRandomSlot3\tRerollSlot1\tRerollSlot2\tRerollSlot3\tIsBossWave\tCanExpand\n";
        // Both rows have stage 3 and wave 2. The keyed lookup keeps the later one with 9 gold,
        // while the stage list holds both.
        var waves = TableText.Load<ConfigStageWave>(header + "3\t2\t1\t\t1\t0\t\t\t\t\t\t\t0\t1\n3\t2\t9\t\t1\t0\t\t\t\t\t\t\t0\t1\n");
        Assert.Equal(9, waves.GetStageWave(3, 2)!.DropGold);
        Assert.Equal(2, waves.GetStageWaves(3)!.Count);
        Assert.Empty(TableText.Load<ConfigBarrackSpawn>("Stage\tWave\tEnemyIds\tCount\tSpawnDelay\tSpawnInterval\n").GetBarrackSpawns(1, 1));
    }

    const string StaticHeader = "Stage\tRowMin\tRowMax\tColMin\tColMax\tDirections\tTypes\tStars\tIsLock\n";

    /// <summary>
    /// The old names PipeStraightPlus and PipeCornerTroopBuff become the plain pipe kinds. A
    /// straight pipe looks the same when turned half round, so Up is folded to Down, while corners
    /// and rocks keep their direction. An unusable kind, a star of 0 or a name in the wrong case
    /// gives no block.
    /// </summary>
    [Theory]
    [InlineData("PipeStraightPlus", "Up", "1", BlockUnitType.PathPipeStraight, BlockDirection.Down)]
    [InlineData("PipeCornerTroopBuff", "Up", "2", BlockUnitType.PathPipeCorner, BlockDirection.Up)]
    [InlineData("Rock", "Right", "1", BlockUnitType.Rock, BlockDirection.Right)]
    [InlineData("Spawner", "Left", "1", null, null)]
    [InlineData("PathPipeTee", "Left", "0", null, null)]
    [InlineData("pathpipetee", "Left", "1", null, null)]
    public void Static_rows_rewrite_old_kinds_and_fold_straight_directions(string types, string directions, string stars, BlockUnitType? kind, BlockDirection? direction)
    {
        // The row range is 2 to 2 and the column range 1 to 3, so the row is certain and the
        // column may be any of three, both ends included.
        var table = TableText.Load<ConfigStageStaticBlock>(StaticHeader + $"1\t2\t2\t1\t3\t{directions}\t{types}\t{stars}\t1\n");
        var block = table.GetStageStaticBlock(1)![0].GetStaticBlock();
        // When block is null the whole chain yields null, which is what the rejected cases expect.
        Assert.Equal(kind, block?.Data!.Type);
        Assert.Equal(direction, block?.Direction);
        if (block != null)
        {
            Assert.Equal(2, block.RowIndex);
            Assert.InRange(block.ColIndex, 1, 3);
            Assert.True(block.IsLock);
        }
    }

    const string GachaHeader = "Id\tReward\tRarity\tCount\tRate\n";

    [Fact]
    public void Gacha_weights_one_zero_three_never_draw_the_zero_row_and_all_zero_gives_none()
    {
        // Banner B has weights 1, 0 and 3, so a quarter of the draws are "a" and three quarters
        // "c". Banner Z has no weight at all and, like an unknown id, gives null.
        var rates = TableText.Load<ConfigGachaRate>(GachaHeader + "B\ta\tCommon\t1\t1\nB\tb\tRare\t1\t0\nB\tc\tEpic\t1\t3\nZ\ta\tCommon\t1\t0\n");
        Rng.Seed(8);
        var draws = Enumerable.Range(0, 10_000).Select(_ => rates.Random("B")?.Reward).ToList();
        Assert.InRange(draws.Count(d => d == "a"), 2300, 2700);
        Assert.DoesNotContain("b", draws);
        Assert.InRange(draws.Count(d => d == "c"), 7300, 7700);
        Assert.Null(rates.Random("Z"));
        Assert.Null(rates.Random("missing"));
    }

    /// <summary>
    /// Exactly two parts are accepted, and the second must be a whole number, so "1.5", a third
    /// part and a missing amount all fail.
    /// </summary>
    [Theory]
    [InlineData("SummonTicket:1", true)]
    [InlineData("SummonTicket:1:2", false)]
    [InlineData("SummonTicket", false)]
    [InlineData("SummonTicket:1.5", false)]
    public void Epic_pity_prizes_need_one_colon_and_a_whole_amount(string prize, bool valid)
    {
        var banner = new ConfigGachaBannerRecord { EpicPityReward = prize };
        Assert.Equal(valid, banner.TryGetEpicPityReward(out _, out _));
        // A refused prize is logged once with its text, and an accepted one logs nothing.
        Assert.Equal(valid ? 0 : 1, _game.Host.LogLines.Count("EpicPityReward format is invalid: " + prize));
    }

    [Fact]
    public void Equipment_rarity_weights_with_one_positive_always_give_it_and_all_zero_gives_common()
    {
        Rng.Seed(4);
        // The negative Rare weight must count as nothing. If it were added to the total, it would
        // cancel out Epic's 2 and leave no valid draw.
        var epicOnly = new ConfigEquipmentRarityRateRecord { Common = 0, Rare = -5, Epic = 2 };
        Assert.All(Enumerable.Range(0, 2000), _ => Assert.Equal(EquipmentRarity.Epic, VelkorUtils.GetRandomEquipRarity(epicOnly)));
        Assert.Equal(EquipmentRarity.Common, VelkorUtils.GetRandomEquipRarity(new ConfigEquipmentRarityRateRecord()));
    }

    [Fact]
    public void An_empty_equipment_level_table_has_max_level_zero()
    {
        // The levels are 1 and 4 in two rows, so a result of 4 shows that the maximum comes from
        // the level column and not the row count. MaxLevel is static, so loading the empty table
        // must also clear the earlier value.
        TableText.Load<ConfigEquipmentLevel>("Level\tCost\tAtkBonus\tHPBonus\n1\t0\t0\t0\n4\t9\t0\t0\n");
        Assert.Equal(4, ConfigEquipmentLevel.MaxLevel);
        TableText.Load<ConfigEquipmentLevel>("Level\tCost\tAtkBonus\tHPBonus\n");
        Assert.Equal(0, ConfigEquipmentLevel.MaxLevel);
    }

    /// <summary>
    /// Level 0 is raised to 1, and parts after the third are ignored. An unknown rarity name leaves
    /// the whole text as the id. In the underscore form rarity is a number, 2 for Rare and 3 for
    /// Epic, with 9 falling back to Common while its level 5 is kept.
    /// </summary>
    [Theory]
    [InlineData("Sword|Epic|0", "Sword", EquipmentRarity.Epic, 1)]
    [InlineData("Sword|Epic|7|x", "Sword", EquipmentRarity.Epic, 7)]
    [InlineData("Sword|Gold|2", "Sword|Gold|2", EquipmentRarity.Common, 1)]
    [InlineData("equip_sword_2", "equip_sword", EquipmentRarity.Rare, 1)]
    [InlineData("equip_sword_3_5", "equip_sword", EquipmentRarity.Epic, 5)]
    [InlineData("equip_sword_9_5", "equip_sword", EquipmentRarity.Common, 5)]
    [InlineData("equip_sword_x", "equip_sword_x", EquipmentRarity.Common, 1)]
    public void Full_equipment_ids_and_their_older_form_are_read(string fullId, string id, EquipmentRarity rarity, int level)
    {
        var info = VelkorUtils.GetEquipInfoFromFullId(fullId)!;
        Assert.Equal((id, rarity, level), (info.Id, info.Rarity, info.Level));
    }

    [Fact]
    public void A_perk_string_adds_its_valid_entries()
    {
        var bonus = new EquipmentBonusData();
        // The two AtkRate entries add up to 0.15, and the unreadable HpRate is skipped without
        // stopping the rest. The comparison uses five decimals because float sums are inexact.
        ConfigEquipmentRecord.ParsePerkString("AtkRate:0.1;HpRate:x;AtkRate:0.05", bonus);
        Assert.Equal(0.15f, bonus.AtkAddFactor, 5);
        Assert.Equal(0f, bonus.HpAddFactor);
    }

    [Fact]
    public void Milestone_windows_past_the_end_give_the_last_rows()
    {
        var rows = string.Concat(Enumerable.Range(0, 12).Select(i => $"{i}\t{i + 1}\tGem:1\n"));
        var table = TableText.Load<ConfigDailyMilestone>("Index\tDay\tReward\n" + rows);
        // The rows have indexes 0 to 11. Five rows from index 10 would run to 14, so the window
        // slides back to the last five, 7 to 11.
        Assert.Equal([7, 8, 9, 10, 11], table.GetSegmentRecordsByIndex(10, 5).Select(r => r.Index));
        Assert.True(_game.Host.LogLines.Contains("Index start + countGet exceed record count, get last records instead."));
        // Asking for 13 of 12 rows cannot be met by sliding, so the result is empty.
        Assert.Empty(table.GetSegmentRecordsByIndex(0, 13));
        Assert.True(_game.Host.LogLines.Contains("Count get is invalid!"));
    }

    /// <summary>
    /// A gold count of 3.7 is cut to 3. A health rate of 0.125 is 12.5 percent and shows as 12, not
    /// 13. Star 4 has no value in this record and shows 0.
    /// </summary>
    [Theory]
    [InlineData(RogueliteChoiceId.GoldInWaveEpic, 2, "3")]
    [InlineData(RogueliteChoiceId.TroopHpCommon, 1, "12")]
    [InlineData(RogueliteChoiceId.TroopHpCommon, 4, "0")]
    public void Perk_descriptions_show_counts_whole_and_rates_as_rounded_percentages(RogueliteChoiceId id, int star, string shown)
    {
        var perk = new ConfigRogueliteChoiceRecord { Id = id, Star1 = 0.125f, Star2 = 3.7f, Description = "{0}" };
        Assert.Equal(shown, perk.GetDescription(star));
    }

    [Fact]
    public void Factory_level_description_signs_its_percentages()
    {
        // A positive share gets a plus sign, while the output bonus left at zero is shown without
        // one.
        Assert.Equal("DMG +10% | Output 0%", new ConfigFactoryLevelRecord { DMGBonusPercent = 0.1f }.GetBuffDescription());
    }
}
