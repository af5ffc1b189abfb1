/*
 * Checks that text cells become typed enumeration values and that the lookups built on them find
 * their rows. Most tests load a table from a header and a few rows, then compare the typed column
 * or a lookup result. The perk theory calls ConfigEquipmentRecord.ParsePerkString directly with a
 * text of type and value pairs, and the last test looks inside an index of SampleTable.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

/// Enumeration cells hold value names; each table reads them into its record's typed column.
public sealed class EnumCellTests
{
    /// <summary>
    /// The rows are joined below the header without a final line break, so these loads also depend
    /// on the last line being read without one.
    /// </summary>
    static T Load<T>(string header, params string[] rows) where T : IVxConfigDataTable, new() =>
        TableText.Load<T>(header + "\n" + string.Join("\n", rows));

    [Fact]
    public void A_stage_mode_cell_reads_as_its_value()
    {
        var stages = Load<ConfigStage>(
            "Stage\tChapter\tPuzzleRow\tPuzzleColumn\tDefaultGold\tUnlockRockWave\tStartUnlockRock\tUnlockRockStrategy\tName\tRepeatable\tFirstReward\tMode\tEnergySourceUpElement\tEnergySourceDownElement\tEnergySourceLeftElement\tEnergySourceRightElement",
            "1\t1\t5\t5\t14\t1\t0\tRandom\tA\ttrue\tGem:20\tNormal\tNone\tNone\tWater\tNone",
            "2\t1\t5\t5\t14\t1\t0\tRandom\tB\ttrue\tGem:20\tEasy\tNone\tNone\tWater\tNone",
            "3\t1\t5\t5\t14\t1\t0\tRandom\tC\ttrue\tGem:20\tHard\tNone\tNone\tWater\tNone");
        // Naming the type argument makes the test fail to compile if the column stops being a
        // StageMode, for example if it turns into plain text.
        Assert.Equal<StageMode>([StageMode.Normal, StageMode.Easy, StageMode.Hard], stages.Records.Select(r => r.Mode));
    }

    [Fact]
    public void Quests_are_picked_by_the_category_their_row_names()
    {
        var quests = Load<ConfigQuestAction>("Id\tAction\tCategory\tTarget\tPointReward\tStageUnlock\tEnableGoto\tEnable",
            "d\tLogin\tDailyQuest\t1\t20\t0\tfalse\ttrue",
            "w\tLogin\tWeeklyQuest\t1\t20\t0\tfalse\ttrue",
            "dp\tLogin\tDailyPoint\t1\t20\t0\tfalse\ttrue",
            "wp\tLogin\tWeeklyPoint\t1\t20\t0\tfalse\ttrue");
        QuestCategory[] categories = [QuestCategory.DailyQuest, QuestCategory.WeeklyQuest, QuestCategory.DailyPoint, QuestCategory.WeeklyPoint];
        // Single demands exactly one row for each category, so a row read into the wrong category
        // fails twice. Stage 0 is enough because each row unlocks at 0.
        Assert.Equal(["d", "w", "dp", "wp"], categories.Select(c => Assert.Single(quests.GetQuestsByCategory(c, 0)).Id));
    }

    [Fact]
    public void The_hero_row_is_found_by_its_hero_name()
    {
        var heroes = Load<ConfigHero>("Id\tHP\tAttack\tAttackSpeed", "HumanKing\t500\t12\t1");
        HeroId king = HeroId.HumanKing;
        Assert.Equal(500, heroes.GetById(king)!.HP);
        // None has no row, and the lookup answers null.
        Assert.Null(heroes.GetById(HeroId.None));
    }

    [Fact]
    public void Rarity_upgrade_utility_and_effect_cells_read_as_their_values()
    {
        var perks = Load<ConfigRogueliteChoice>("Id\tRarity\tMaxStack\tStageUnlock\tStar1\tStar2\tStar3\tRate\tDescription\tIcon",
            "TroopHpCommon\tCommon\t3\t1\t0.05\t0.1\t0.15\t10\tx\ti",
            "TroopAtkCommon\tLegendary\t3\t1\t0.05\t0.1\t0.15\t10\tx\ti");
        // The second id ends in Common but its rarity cell says Legendary, which shows that the
        // value comes from the cell and not from the id.
        Assert.Equal<RogueliteChoiceRarity>([RogueliteChoiceRarity.Common, RogueliteChoiceRarity.Legendary], perks.Records.Select(r => r.Rarity));

        var powerups = Load<ConfigPowerup>("Id\tRarity\tUpgradeType\tStar\tMaxValue\tReloadTime\tDamage\tGold\tSpawnerSpeedUpPercent\tDuration\tShootInterval",
            "HealBase\tCommon\tHealBonus\t1\t1\t15\t40\t0\t0\t0\t0",
            "Bomb\tCommon\tDamageBonusRate\t1\t1\t15\t40\t0\t0\t0\t0");
        Assert.Equal<PowerUpUpgradeType>([PowerUpUpgradeType.HealBonus, PowerUpUpgradeType.DamageBonusRate], powerups.Records.Select(r => r.UpgradeType));

        var pipes = Load<ConfigPipe>("Id\tType\tStar\tTroopRole\tPowerupId\tWeaponUpgradeId\tCastleTechId\tUtilityId\tName",
            "a\tPathPipeStraight\t1\tNone\tNone\tNone\tNone\tGold\tA",
            "b\tPathPipeStraight\t1\tNone\tNone\tNone\tNone\tSpawnerSpeedUp\tB");
        Assert.Equal<UtilityId>([UtilityId.Gold, UtilityId.SpawnerSpeedUp], pipes.Records.Select(r => r.UtilityId));

        var buffs = Load<ConfigTroopBuff>("Id\tStar\tHPShield\tReflectShield\tAddEvolveLevel\tAddTroopLimit\tEffectId\tName",
            "HPShield\t1\t0.1\t0\t0\t0\tHPShield\tA",
            "ReflectShield\t1\t0\t0.1\t0\t0\tReflectShield\tB");
        Assert.Equal<UnitEffectId>([UnitEffectId.HPShield, UnitEffectId.ReflectShield], buffs.Records.Select(r => r.EffectId));
    }

    /// <summary>
    /// Pairs are separated by semicolons and add up, so 0.5 and 0.25 give 0.75. A type may be a
    /// number, with 5 meaning AtkSpd, but a name must match in case. Pairs with three parts, one
    /// part or an unreadable value are skipped, and None adds to no stat.
    /// </summary>
    public static TheoryData<string, EquipPerkType, float> Perks => new()
    {
        { "AtkRate:0.5", EquipPerkType.AtkRate, 0.5f },
        { "HpRate:0.25", EquipPerkType.HpRate, 0.25f },
        { "CritRate:2", EquipPerkType.CritRate, 2f },
        { "CritDmg:1.5", EquipPerkType.CritDmg, 1.5f },
        { "5:0.1", EquipPerkType.AtkSpd, 0.1f },
        { "AtkRate:0.5;AtkRate:0.25", EquipPerkType.AtkRate, 0.75f },
        { "None:3", EquipPerkType.None, 0f },
        { "atkrate:0.5", EquipPerkType.AtkRate, 0f },
        { "AtkRate:0.5:1;HpRate", EquipPerkType.AtkRate, 0f },
        { "AtkRate:x", EquipPerkType.AtkRate, 0f },
    };

    [Theory]
    [MemberData(nameof(Perks))]
    public void A_perk_text_adds_each_well_formed_pair_to_its_stat(string text, EquipPerkType type, float expected)
    {
        var bonus = new EquipmentBonusData();
        ConfigEquipmentRecord.ParsePerkString(text, bonus);
        // The order must follow the numbers of EquipPerkType, which start at 1 for AtkRate,
        // because the loop below turns position i into type i + 1.
        float[] stats = [bonus.AtkAddFactor, bonus.HpAddFactor, bonus.CritRateAddValue, bonus.CritDamageAddValue, bonus.AtkSpeedAddFactor];
        // All five stats are checked, so a value that lands in a wrong one is caught. For None no
        // position matches, and each stat must stay 0.
        for (int i = 0; i < stats.Length; i++)
            Assert.Equal(type == (EquipPerkType)(i + 1) ? expected : 0f, stats[i], 5);
    }

    [Fact]
    public void A_field_index_lists_the_rows_of_each_key_in_file_order()
    {
        var table = SampleTable.Load("Id\tName\tKind\tFlag\tRate\n2\ta\tLeft\tfalse\t0\n1\tb\tLeft\tfalse\t0");
        ConfigDataTable<SampleRecord>.IndexField<int> index = table.GetIndexField<int>(nameof(SampleRecord.Id))!;
        // The keys are sorted for the comparison, so the test does not depend on the order in
        // which the index gives them.
        Assert.Equal([1, 2], index.Keys.Order());
        Assert.Equal("a", Assert.Single(index[2]).Name);
        // There is no int index on Name, so the result is null instead of an exception.
        Assert.Null(table.GetIndexField<int>(nameof(SampleRecord.Name)));
    }
}
