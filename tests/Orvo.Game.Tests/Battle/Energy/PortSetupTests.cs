/*
 * Checks how weapon port setups are found, counted and rotated. Most tests use a small database
 * with a single Domino2 setup, whose authored port count the caller can choose; one walks through
 * the shipped setups. The last test covers port and element counts on the weapon and chip models.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class PortSetupTests
{
    static EnergyWeaponPortSetupDatabase Database(int portCount = 1) => new(
    [
        new EnergyWeaponPortSetupDefinition
        {
            PortSetupId = "D2", Shape = EnergyWeaponShape.Domino2, PortCount = portCount,
            Port1 = new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 1), EnergySide.Right),
            Port2 = new EnergyWeaponPortDefinition(new EnergyCellOffset(0, 0), EnergySide.Left),
        },
    ]);

    [Theory]
    [InlineData(" D2 ", EnergyWeaponShape.Domino2, true)]
    [InlineData("D2", EnergyWeaponShape.Single1, false)]
    [InlineData("", EnergyWeaponShape.Domino2, false)]
    [InlineData("D3", EnergyWeaponShape.Domino2, false)]
    public void A_setup_resolves_only_for_its_trimmed_id_and_its_own_shape(string id, EnergyWeaponShape shape, bool found)
    {
        Assert.Equal(found, Database().TryGetSetup(id, shape, out _));
    }

    /// <summary>
    /// The authored count is held to 1..2, so 0 reads as 1 and 5 as 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]
    public void Authored_port_counts_read_as_one_or_two(int authored, int count)
    {
        Assert.True(Database(authored).TryGetPortCount("D2", EnergyWeaponShape.Domino2, out int ports));
        Assert.Equal(count, ports);
    }

    [Fact]
    public void Rotated_ports_turn_their_offset_and_side()
    {
        // The setup has one port by default, so Port2 is left out. One quarter turn takes an
        // offset (row, col) to (-col, row), so (0,1) becomes (-1,0), and the side Right becomes
        // Down.
        var output = new List<EnergyWeaponPortTemplate>();
        Assert.True(Database().TryGetRotatedPorts("D2", EnergyWeaponShape.Domino2, 1, output));
        Assert.Equal(new EnergyWeaponPortTemplate(new EnergyCellOffset(-1, 0), EnergySide.Down), Assert.Single(output));
    }

    [Fact]
    public void Every_shipped_setup_id_reads_its_shape_and_port_count_from_its_name()
    {
        var database = ShippedEnergyWeaponPortSetups.Create();
        foreach (var setup in database.Setups)
        {
            // In an id such as Domino2_1L the part before the underscore is the shape and the
            // digit after it is the port count, '1' - '0' = 1. A shipped id in another form fails
            // here.
            string[] parts = setup.PortSetupId.Split('_');
            Assert.Equal(parts[0], setup.Shape.ToString());
            Assert.Equal(parts[1][0] - '0', setup.PortCount);
            Assert.True(database.TryGetSetup(setup.PortSetupId, setup.Shape, out _));
        }
    }

    [Fact]
    public void Weapon_models_count_ports_and_elements()
    {
        // A new weapon model starts with two port elements. Port index 2 is past the last one and
        // gives None, and setting the second element to None lowers the count to 1.
        var weapon = new EnergyWeaponRuntimeModel();
        Assert.Equal(2, weapon.GetConfiguredPortElementCount());
        Assert.Equal(EnergyElementType.None, weapon.GetPortElement(2));
        weapon.PortElement2 = EnergyElementType.None;
        Assert.Equal(1, weapon.GetConfiguredPortElementCount());
        var chip = new EnergyChipRuntimeModel();
        // Three ports are added, but a chip counts at most two.
        chip.Ports.AddRange([new(), new(), new()]);
        Assert.Equal(2, chip.GetPortCount());
        Assert.Equal(1f, EnergyPuzzleSourceBalanceDefine.Get(EnergyElementType.None).PulseCooldown);
    }
}
