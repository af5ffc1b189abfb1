/*
 * Checks how a chip's view differs from a weapon's, on the real scene without its starting pieces.
 * The constructor builds the chip from the shipped table, adds it at (2, 2) and steps a frame
 * before fetching its view. The tests then tap or drag that view as a player would.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Energy.Pieces;

/// A chip on the real board: chip ports, an icon that stays upright, no grey, no merges, a star-1 price.
public sealed class ChipViewTests : IDisposable
{
    readonly EnergyScene _scene = new(startPieces: false);
    readonly EnergyChipObject _chip;

    public ChipViewTests()
    {
        Assert.True(ConfigManager.EnergyPuzzleChip!.TryBuildRuntimeModel("Chip_Damage_1", new EnergyCell(2, 2), 0, out var model));
        Assert.True(_scene.Energy.TryAddChip(model!, out int id));
        _scene.Host.StepFrame();
        _chip = (EnergyChipObject)_scene.Energy.FindChipView(id)!;
    }

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    [Fact]
    public void A_turned_chip_keeps_its_icon_upright_shows_chip_ports_and_is_never_grey()
    {
        _chip.OnTap();
        Assert.Equal(1, _chip.Rotation);
        // The quarter turn clockwise is cancelled by 90 degrees the other way on the icon.
        var turn = Euler.FromQuaternion(_chip.IconLayer!.Transform.LocalRotation).Z;
        Assert.Equal(90f, turn, 2);
        Assert.Equal("port_chip", _chip.PortLayers[0]!.Sprite!.Name);
        // The chip has one port, so the second layer stays off.
        Assert.False(_chip.PortLayers[1]!.Enabled);
        var block = new PropertyBlock();
        _chip.IconLayer.GetPropertyBlock(block);
        Assert.Equal(0f, block.GetFloat(PropertyBlock.GrayScaleId));
    }

    [Fact]
    public void A_chip_dropped_on_a_weapon_does_not_merge_and_sells_at_star_one()
    {
        int weapon = _scene.AddWeapon("IceBullet", "Single1_1L", 0, 0);
        _chip.OnBeginDrag();
        _chip.OnDrag(_scene.WorldOf(0, 0));
        _chip.OnEndDrag();
        // The refused drop sends the chip back to its starting cell.
        Assert.Equal((2, 2), (_chip.OriginRow, _chip.OriginCol));
        Assert.Equal(1, _scene.Energy.Board.GetWeaponByChannel(weapon)!.Star);
        // Star 1 is passed to the price table to get the expected amount.
        Assert.Equal(ConfigManager.BlockCost!.GetCost(BlockUnitType.EnergyChip, "Chip_Damage_1", 1), _chip.GetSellCostRuntime());
    }
}
