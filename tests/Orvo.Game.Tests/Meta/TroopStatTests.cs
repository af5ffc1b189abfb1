/*
 * Pins the arithmetic of TroopStats.Totals and checks that the screens print the same figures.
 * Hand-made role, evolve and special-level tables give round inputs; the level comes from the
 * saved troops, while the evolve stars come from the TroopData handed to the popup. One test
 * compares the stat popup with worked sums, another compares the unit info and troop popups with
 * the totals, and a theory covers StripQuotes, which needs no table.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Troops;
using Orvo.Game.Meta.UnitInfo;
using Orvo.Game.Tests.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class TroopStatTests : IDisposable
{
    /// <summary>
    /// Stars 1 and 3 exist without a star 2, and special level 6 adds 1 in all its bonus columns,
    /// so counting one level too many shifts several totals visibly.
    /// </summary>
    readonly MetaGame _game = new(
        PlayerTables.Table("ConfigRoleStat", "Role\tStar\tClass\tSpawnTime\tSpawnDelayMin\tSpawnDelayMax\tHP\tAttack\tSpeed\tCritRate\tCritDamage",
            "Defender\t1\tDefender\t5\t0.5\t1\t1000\t10\t20\t0.05\t1.5"),
        PlayerTables.Table("ConfigTroopEvolve", "Id\tEvolveStar\tRequireLevel\tCostCard\tCostCoin\tCritRateAddValue\tCritDamageAddValue\tAttackSpeedAddPercent\tAttackRangeAddPercent\tSpeedAddPercent\tTakeDamageAddPercent",
            "Defender\t1\t2\t1\t1\t0.01\t0.1\t0.1\t0.2\t0.5\t0.3", "Defender\t3\t6\t1\t1\t0.02\t0\t0\t0\t0\t0"),
        PlayerTables.Table("ConfigTroopSpecialLevel", "Id\tLevel\tCritRateAddValue\tCritDamageAddValue\tAttackSpeedAddPercent\tAttackRangeAddPercent\tSpeedAddPercent\tTakeDamageAddPercent",
            "Defender\t3\t0.1\t0\t0\t0\t0\t0", "Defender\t5\t0\t0.2\t0\t0\t0\t0", "Defender\t6\t1\t1\t1\t1\t1\t1"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_stat_screen_lists_the_seven_totals_with_the_saved_level_and_the_records_stars()
    {
        _game.Troops.SetTroopLevel(TroopRole.Defender, 5);
        _game.Player.WriteRecord("SkillTree", "{}");
        // Level 1 here disagrees with the saved level 5, so the expected figures tell which source
        // is used for the level.
        var data = new TroopData { Id = TroopRole.Defender, Level = 1, EvolveLevel = 3 };
        var popup = _game.Show<UIUnitStatPopup>(nameof(PopupName.UnitStatInfo), new UIUnitStatPopup.Param { TroopData = data });
        var stats = popup.Stats.ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal([TroopStatType.HP, TroopStatType.Attack, TroopStatType.AttackSpeed, TroopStatType.AttackRange, TroopStatType.Speed,
            TroopStatType.CritRate, TroopStatType.CritDamage], popup.Stats.Select(p => p.Key));
        // Level 5 is the save's: the row of level 5 and the special levels 3 and 5 count, level 6 does not.
        Assert.Equal(1000 * 1.2, stats[TroopStatType.HP], 6);
        Assert.Equal(1.1, stats[TroopStatType.AttackSpeed], 6);
        // Star 1 adds 20%, so 6.0 means a base range of 5; speed works the same way, 20 * 1.5 =
        // 30.
        Assert.Equal(6.0, stats[TroopStatType.AttackRange], 5);
        Assert.Equal(30.0, stats[TroopStatType.Speed], 5);
        // Star 2 has no row and is skipped; star 3 still counts.
        Assert.Equal(0.05 + 0.01 + 0.02 + 0.1, stats[TroopStatType.CritRate], 5);
        Assert.Equal(1.5 + 0.1 + 0.2, stats[TroopStatType.CritDamage], 5);

        // Switched-off rows are dropped first, so index 5 lines up with CritRate, the sixth entry
        // of Stats, whose 0.18 prints as 18%.
        var rows = popup._listItemGen!._lstAllItems.Where(o => o.ActiveSelf).Select(o => o.GetComponent<UITroopStatRow>()!).ToList();
        Assert.Equal(("Crit Rate", "18%"), (rows[5]._tmpName!.Value, rows[5]._tmpValue!.Value));
        _game.NoErrors();
    }

    [Fact]
    public void Every_troop_screen_shows_the_same_health_and_attack_as_the_totals()
    {
        _game.Troops.SetTroopLevel(TroopRole.Defender, 4);
        var totals = TroopStats.Totals(_game.Troops.GetTroopData(TroopRole.Defender)!);
        string hp = Math.Floor(totals[0].Value).ToString(), attack = Math.Floor(totals[1].Value).ToString();
        var info = _game.Show<UIUnitInfoPopup>(nameof(PopupName.UnitInfo), new UIUnitInfoPopup.Param { TroopRole = TroopRole.Defender });
        Assert.Equal((hp, attack), (info._tmpHP!.Value, info._tmpAttack!.Value));
        var troops = _game.Show<UITroopsPopup>(nameof(PopupName.Troops));
        Assert.Equal((hp, attack), (troops._txtHp!.Value, troops._txtAttack!.Value));
        // Level 4 adds 15% to the base health of 1000; special level 3 also counts by then but
        // touches crit rate alone.
        Assert.Equal("1150", hp);
    }

    /// <summary>
    /// A lone quote cannot be both the opening and the closing mark, so it stays, as does a text
    /// with a mark at one end.
    /// </summary>
    [Theory]
    [InlineData("\"quoted\"", "quoted")]
    [InlineData("\"", "\"")]
    [InlineData("\"half", "\"half")]
    [InlineData("plain", "plain")]
    public void Table_texts_lose_only_a_full_pair_of_quotes(string text, string shown) => Assert.Equal(shown, TroopStats.StripQuotes(text));
}
