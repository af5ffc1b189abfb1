/*
 * Turns rows of the random-block table into shop offers and checks what becomes of their chip id.
 * The constructor loads the config tables, which GetData needs to look the chip up, and the game
 * host is disposed after the test. The rows are built in code, while the chips they name come from
 * the loaded table.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Grid;

/// A chip offer of the shop's offer table: its shape is the chip table's, whatever the offer row says.
public sealed class ChipOfferTests : IDisposable
{
    readonly TestGame _game = new();

    public ChipOfferTests() => Assert.True(ConfigManager.Init());

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The row's type says energy weapon on purpose: with a listed chip id the offer still comes
    /// out as a chip and not a weapon, so the chip id outranks the type.
    /// </summary>
    static ConfigBlockRandomRecord Row(string chipId) =>
        new() { Id = "Chips", Type = BlockUnitType.EnergyWeapon, Star = 1, Directions = "Up", Rate = 1, ChipId = chipId };

    [Theory]
    [InlineData("CHIP_CRIT_P2", EnergyWeaponShape.Domino2)]
    [InlineData("Chip_Damage_1", EnergyWeaponShape.Single1)]
    public void A_listed_chip_becomes_an_offer_of_its_table_shape_turned_by_the_row(string chipId, EnergyWeaponShape shape)
    {
        var offer = Row(chipId).GetData(includePathPipe: true, includeEnergyWeapon: true, includeEnergyChip: true);
        Assert.True(offer is { IsEnergyChip: true, IsEnergyWeapon: false, Data: null });
        EnergyChipShopData chip = offer!.EnergyChip!;
        Assert.Equal((chipId, shape), (chip.ChipId, chip.Shape));
        Assert.Equal(BlockDirection.Up, offer.Direction);
    }

    [Fact]
    public void A_chip_the_table_lacks_is_warned_and_offered_as_nothing()
    {
        Assert.Null(Row("CHIP_NOPE").GetData(false, false, includeEnergyChip: true));
        Assert.True(_game.Host.LogLines.Contains("[ConfigBlockRandom] Missing ConfigEnergyPuzzleChip by ChipId='CHIP_NOPE'."));
        // A blank id yields no offer, and so does a listed chip when the caller leaves chips out.
        Assert.Null(Row(" ").GetData(false, false, includeEnergyChip: true));
        Assert.Null(Row("Chip_Damage_1").GetData(true, true, includeEnergyChip: false));
    }
}
