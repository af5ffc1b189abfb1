/*
 * Pins the shipped weapon list and the exact wording of the info bubble to the loaded config
 * tables. Every test starts from a new game with the tables initialised, so the hero's attack is
 * the starting value. A change to weapon numbers, to that attack or to the text templates shows up
 * here as a changed string.
 */
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

/// The shipped energy weapons as a player meets them: the fourteen kinds, and the info bubble's numbers from the
/// weapon table and the hero's attack (12 for a new player).
public sealed class ShippedWeaponTests : IDisposable
{
    /// <summary>
    /// This must be a constant because attribute arguments accept nothing else.
    /// </summary>
    const string Green = "<color=#009D14>";
    readonly TestGame _game = new();

    public ShippedWeaponTests()
    {
        ConfigManager.Init();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_weapon_table_holds_exactly_the_fourteen_described_weapons()
    {
        string[] fourteen = ["AegisCore", "ArmorForge", "BoulderShot", "EnergyDrink", "FireBullet", "FuelTank", "HydroInfusion",
            "IceBullet", "LaserCore", "MagnetiteBomb", "Rocket", "ShockBattery", "ThermalBomb", "VoltCell"];
        // Rows repeat a weapon id for its stars, so ids are made distinct first. The expected
        // array must stay in ordinal order, and both a missing and an extra weapon fail the
        // comparison.
        Assert.Equal(fourteen, ConfigManager.EnergyPuzzleWeapon!.Records.Select(r => r.WeaponId).Distinct().Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The first id is not among the fourteen weapons, so the caller's own text comes back
    /// unchanged. Damage figures are multiples of the attack of 12: 120 is 10 times it and 1200 is
    /// 100 times it.
    /// </summary>
    [Theory]
    [InlineData("Single1_Water_1", 1, "names text")]
    [InlineData("IceBullet", 1, "Fires an ice projectile dealing " + Green + "120</color> damage. Range " + Green + "6</color>.")]
    [InlineData("Rocket", 1, "Launches a rocket dealing " + Green + "216</color> damage. Range " + Green + "9</color>. Requires Fire + Earth ports.")]
    [InlineData("ShockBattery", 2, "Fires " + Green + "3</color> electric bolts simultaneously, each dealing " + Green + "180</color> damage. Range " + Green + "6</color>.")]
    [InlineData("FuelTank", 3, "Launches a fuel canister dealing " + Green + "1200</color> damage. Range " + Green + "7</color>. Burst delay " + Green + "2s</color>.")]
    [InlineData("HydroInfusion", 1, "Boosts the linked energy source charge speed by " + Green + "50%</color> for " + Green + "5s</color>.")]
    [InlineData("EnergyDrink", 3, "Heals " + Green + "104</color> HP/s over " + Green + "2s</color> and boosts ATK by " + Green + "10%</color> for " + Green + "4s</color>.")]
    [InlineData("AegisCore", 2, "Generates a shield absorbing " + Green + "130</color> HP. Lasts " + Green + "8s</color>.")]
    [InlineData("ArmorForge", 1, "Creates a " + Green + "60</color> HP shield and reflects " + Green + "20%</color> of incoming damage for " + Green + "3s</color>.")]
    public void The_info_bubble_describes_a_shipped_weapon_with_its_numbers(string weaponId, int star, string text)
    {
        Assert.Equal(text, UIPipeInfoBubble.BuildEnergyWeaponDescription(weaponId, star, "names text"));
    }
}
