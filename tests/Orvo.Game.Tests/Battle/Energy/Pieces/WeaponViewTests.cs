/*
 * Checks what a weapon view draws against the power state of the board beneath it. Tests power a
 * weapon at (2,1) by laying a straight pipe at (2,0) with Pipe, or leave the pipe out to keep it
 * off. They then read the view's port layers, charge bar, hints or icon, and one test reads the
 * board's model instead. Disposal fails the test if an error was logged.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy.Pieces;

/// What a weapon view on the real board draws: ports on the sides of their cells, the charge bar only while
/// powered, and hints on the ports still missing their element.
public sealed class WeaponViewTests : IDisposable
{
    readonly EnergyScene _scene = new(startPieces: false);

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    /// <summary>
    /// Drops the pipe, tells the grid that its layout changed and steps a frame, so a caller can
    /// read the new power state straight away.
    /// </summary>
    void Pipe(int row, int col, BlockDirection direction = BlockDirection.Left)
    {
        _scene.Grid.DropStaticBlock(new StaticBlock { RowIndex = row, ColIndex = col, Direction = direction, Data = new BlockUnitData(BlockUnitType.PathPipeStraight, 1) });
        _scene.Grid.NotifyLayoutCommitted(_scene.Grid.GetBlock(row, col));
        _scene.Host.StepFrame();
    }

    /// <summary>
    /// The position is the cell offset plus 0.72 towards the side, plus a correction of 0.13 away
    /// from the origin cell: (0,1) to the right gives 1 + 0.72 + 0.13 = 1.85, while the origin's
    /// left port sits at -0.72.
    /// </summary>
    [Theory]
    [InlineData(0, 1, EnergySide.Right, 1.85f, 0f)]
    [InlineData(0, 0, EnergySide.Left, -0.72f, 0f)]
    [InlineData(1, 0, EnergySide.Up, 0f, 1.85f)]
    [InlineData(0, 0, EnergySide.Down, 0f, -0.72f)]
    public void A_port_sits_beyond_its_cell_edge_and_off_the_origin_a_little_further(int row, int col, EnergySide side, float x, float y)
    {
        var correction = row == 0 && col == 0 ? Vector2.Zero : side is EnergySide.Up or EnergySide.Left ? new Vector2(0f, 0.13f) : new Vector2(0.13f, 0f);
        var p = EnergyTetrisShapeObjectView.GetPortLocalPosition(new EnergyCellOffset(row, col), side, 1f, 1f, 0.72f, correction);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
    }

    [Fact]
    public void A_two_port_triomino_draws_its_ports_on_the_sides_of_their_cells()
    {
        // Port layers follow the setup's port order. Index 0 hangs below the origin cell, and
        // index 1 is right of the cell one column over, at the same 1.85 as in the calculation
        // above.
        var view = _scene.View(_scene.AddWeapon("ThermalBomb", "LTriomino3_2DR", 3, 1));
        var down = view.PortLayers[0]!;
        var right = view.PortLayers[1]!;
        Assert.True(down.Enabled && right.Enabled);
        Assert.Equal((0f, -0.72f), (down.Transform.LocalPosition.X, down.Transform.LocalPosition.Y));
        Assert.Equal(1.85f, right.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, right.Transform.LocalPosition.Y, 3);
        // The footprint sprite's pivot is its centre; the layer moves it so cell (0,0) is at the origin.
        Assert.Equal((0.5f, 0.5f), (view.ShapeLayer!.Transform.LocalPosition.X, view.ShapeLayer.Transform.LocalPosition.Y));
    }

    [Fact]
    public void The_charge_bar_shows_only_while_powered_and_keeps_its_value_meanwhile()
    {
        int channel = _scene.AddWeapon("IceBullet", "Single1_1L", 2, 1);
        var view = _scene.View(channel);
        Assert.True(view.TryGetFactoryProgressTransform(out var bar));
        // Progress is set while the weapon is off, which must not reveal the bar. It is set again
        // once the pipe gives power.
        view.SetFactoryProgress(5f, 10f);
        Assert.False(bar!.SceneObject.ActiveSelf);
        Pipe(2, 0);
        Assert.True(view.IsOn);
        view.SetFactoryProgress(5f, 10f);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0.5f, view.FactoryProgress01);
        // A total of zero reads as no progress instead of dividing by it, and 30 of 10 is held at
        // 1.
        view.SetFactoryProgress(3f, 0f);
        Assert.Equal(0f, view.FactoryProgress01);
        view.SetFactoryProgress(30f, 10f);
        Assert.Equal(1f, view.FactoryProgress01);
    }

    [Fact]
    public void Only_the_port_missing_its_element_shows_a_hint_and_none_shows_in_battle()
    {
        // The pipe supplies the port at index 0, so its hint is off. The port at index 1 wants
        // fire, which nothing brings, and keeps its hint until the battle starts.
        Pipe(2, 0);
        var view = _scene.View(_scene.AddWeapon("ThermalBomb", "LTriomino3_2LU", 2, 1));
        var hints = view.PortHintRenderers;
        Assert.Equal(2, hints.Count);
        Assert.False(hints[0]!.Enabled);
        Assert.True(hints[1]!.Enabled);
        Assert.Equal("hint_fire", hints[1]!.Sprite!.Name);
        _scene.Driver.StartWaveBattle();
        _scene.Host.StepFrame();
        Assert.All(hints, h => Assert.False(h!.Enabled));
    }

    [Fact]
    public void An_orb_reaching_a_weapon_that_went_off_adds_nothing()
    {
        int channel = _scene.AddWeapon("IceBullet", "Single1_1L", 4, 4);
        var weapon = _scene.Energy.Board.GetWeaponByChannel(channel)!;
        Assert.False(weapon.IsOn);
        // The arrival handler is called directly, as for an orb that lands when its weapon has no
        // power. Its 5 energy is dropped.
        _scene.Energy.OnPulseOrbArrived(channel, 0, 5f);
        Assert.Equal(0f, weapon.CurrentEnergy);
    }

    [Fact]
    public void Two_pulses_in_a_row_restart_the_punch_and_the_icon_settles_at_its_size()
    {
        Pipe(2, 0);
        var view = _scene.View(_scene.AddWeapon("IceBullet", "Single1_1L", 2, 1));
        view.PlayEnergyHitFeedback();
        _scene.Host.StepSeconds(0.04f);
        // The second hit comes 0.04 seconds into the first punch. The icon must return to scale 1
        // before punching again, or repeated hits would build on an enlarged icon and leave it at
        // the wrong size.
        view.PlayEnergyHitFeedback();
        Assert.Equal(1f, view.IconLayer!.Transform.LocalScale.X, 2);
        _scene.Host.StepSeconds(0.5f);
        Assert.False(view.IsHitPunchPlaying);
        Assert.Equal(1f, view.IconLayer.Transform.LocalScale.X, 4);
    }
}
