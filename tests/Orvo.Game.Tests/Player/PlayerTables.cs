/*
 * Makes pairs of a table name and tab-separated text for PlayerGame's constructor, either ready
 * made or joined from a header and rows.
 */
namespace Orvo.Game.Tests.Player;

/// Small tables that replace shipped ones where a test needs exact numbers.
public static class PlayerTables
{
    public static (string, string) Booster => ("ConfigBoosterPack",
        "Id\tLevel\tProgress\tBoostFactorAdd\tDuration\tCooldown\n"
        + "AttackBoost\t0\t0\t0.1\t600\t3600\n"
        + "AttackBoost\t1\t1\t0.2\t600\t3600\n"
        + "AttackBoost\t2\t1\t0.3\t600\t3600\n"
        + "HealthBoost\t0\t0\t0.1\t600\t3600\n"
        + "GoldBoost\t0\t0\t0.25\t2\t5\n");

    /// <summary>
    /// With no rows the text is the header and one empty line.
    /// </summary>
    public static (string, string) Table(string name, string header, params string[] rows) =>
        (name, header + "\n" + string.Join("\n", rows) + "\n");
}
