/*
 * Drags energy offers from shop slots to the grid with simulated pointer input, then checks the
 * board, the slot's view and the gold together. The constructor replaces the scene's driver with a
 * fake that keeps placed weapons in two dictionaries, so placing and merging follow its simple
 * rules while the dragging code is the real one. A test usually fills a slot through Offer, drags
 * the view it returns, and reads the fake afterwards. Dispose also fails a test that logged an
 * error.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;
using Orvo.Game.Tools.PuzzleGrid;

namespace Orvo.Game.Tests.Battle.Grid;

/// Energy offers dragged from the shop onto a board that a small fake keeps: cells taken by weapons, and
/// merges of the same weapon at the same star below three.
public sealed class EnergyViewTests : IDisposable
{
    readonly PuzzleScene _scene = new();
    readonly FakeBoardDriver _board;

    public EnergyViewTests()
    {
        var old = _scene.Driver;
        // One driver a scene: the fake takes over once the scene's own has gone.
        SceneObject.Destroy(old);
        // A frame has to pass for the destroyed driver to go. Its grid, panel and camera
        // references can still be read from the old object and are handed to the fake, which must
        // work on the same scene.
        _scene.Host.StepFrames(1);
        _board = new SceneObject("BoardDriver").AddComponent<FakeBoardDriver>();
        _board._grid = old._grid;
        _board._panel = old._panel;
        _board._worldCamera = old._worldCamera;
        _scene.Host.StepSeconds(0.6f);
    }

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    /// <summary>
    /// Keeps one channel number per weapon: Cells maps the covered cells to it, and Weapons maps it
    /// to the id and star. Both must be changed together when a weapon is added, while a merge
    /// touches only the star.
    /// </summary>
    sealed class FakeBoardDriver : PuzzleGridSceneDriver
    {
        public readonly Dictionary<(int, int), int> Cells = [];
        public readonly Dictionary<int, (string Id, int Star)> Weapons = [];
        public int Merges;
        public bool RefuseMerges;

        public override bool IsEnergyPuzzleV2Active => true;

        public override bool TryGetEnergyWeaponAtCell(int row, int column, out int channelId) => Cells.TryGetValue((row, column), out channelId);

        public override bool IsEnergyPuzzleV2CellBlocked(int row, int column) => Cells.ContainsKey((row, column));

        /// <summary>
        /// All or nothing: the rotated shape's cells are checked before anything is written, so one
        /// taken or missing cell refuses the whole weapon and leaves channel 0. Pipes aren't
        /// checked here, so refusing a cell with a pipe is up to the caller.
        /// </summary>
        public override bool TryAddEnergyWeapon(EnergyWeaponRuntimeModel model, out int channelId)
        {
            channelId = 0;
            var cells = new List<EnergyCellOffset>();
            EnergyShapeLibrary.GetRotatedWeaponCells(model.Shape, model.Rotation, cells);
            var taken = cells.Select(c => (model.OriginCell.Row + c.Row, model.OriginCell.Col + c.Col)).ToList();
            if (taken.Any(t => Cells.ContainsKey(t) || _grid!.GetBlock(t.Item1, t.Item2) is null))
                return false;
            // Weapons are never removed from the fake, so count plus one is always an unused
            // number, starting at 1.
            channelId = Weapons.Count + 1;
            Weapons[channelId] = (model.WeaponId, model.Star);
            foreach (var t in taken)
                Cells[t] = channelId;
            return true;
        }

        public override bool TryCanMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId) =>
            !RefuseMerges && Weapons.TryGetValue(targetChannelId, out var w) && w.Id == model.WeaponId && w.Star == model.Star && w.Star < 3;

        /// <summary>
        /// The target keeps its channel and cells and gains one star. The check runs again here, so
        /// a merge refused by the flag changes nothing even if asked for directly.
        /// </summary>
        public override bool TryMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId)
        {
            if (!TryCanMergeEnergyWeaponWithConfig(model, targetChannelId))
                return false;
            Weapons[targetChannelId] = (model.WeaponId, model.Star + 1);
            Merges++;
            return true;
        }
    }

    /// <summary>
    /// Puts a chosen weapon into a slot without the shop's random roll. The slot is activated first
    /// because a drop may have left it hidden, and a frame is stepped before its view is used. Left
    /// is the unturned direction.
    /// </summary>
    UITetrisShapeObject Offer(int slot, EnergyWeaponShape shape, string id, BlockDirection turns = BlockDirection.Left)
    {
        var item = _scene.Slot(slot);
        item.SceneObject.SetActive(true);
        item.SetupData(new BlockRandomData { Direction = turns, EnergyWeapon = new EnergyWeaponShopData { WeaponId = id, Shape = shape } });
        item.UpdateLockStatus();
        _scene.Host.StepFrame();
        return item.UITetrisShapeObject!;
    }

    Vector2 Center(UITetrisShapeObject view) => view.GetScreenCenter();

    [Fact]
    public void A_weapon_offer_dropped_on_free_cells_joins_the_board_and_the_slot_takes_its_price()
    {
        var view = Offer(0, EnergyWeaponShape.Domino2, "HydroInfusion");
        Assert.IsType<UIEnergyWeaponShapeObject>(view);
        int cost = _scene.Slot(0).Cost;
        Assert.True(cost > 0);
        _scene.Drag(Center(view), _scene.CellCenter(2, 1));
        // An unturned domino lies along its row: from origin (2, 1) it also covers (2, 2), and
        // both cells hold the same channel.
        Assert.Equal(1, _board.Cells[(2, 1)]);
        Assert.Equal(1, _board.Cells[(2, 2)]);
        Assert.True(view.IsDropped);
        Assert.Equal(1, view.ChannelId);
        Assert.Equal(PuzzleGridSceneDriver.StartGold - cost, _board.Gold);
    }

    [Fact]
    public void A_domino_turned_once_reaches_below_its_origin_so_the_bottom_row_refuses_it()
    {
        var view = Offer(1, EnergyWeaponShape.Domino2, "HydroInfusion", BlockDirection.Down);
        var from = Center(view);
        var to = _scene.CellCenter(0, 3);
        _scene.Host.PressPointer(from);
        _scene.Host.StepFrame();
        // The drag is played by hand, a frame per move, so that the preview can be read before the
        // button is released.
        for (int i = 1; i <= 6; i++)
        {
            _scene.Host.MovePointer(Vector2.Lerp(from, to, i / 6f));
            _scene.Host.StepFrame();
        }
        // Turned once, the domino covers its origin and the cell one row below. From row 0 that
        // second cell would be row -1, so the preview lists only the cell that exists and stays
        // off.
        Assert.Equal([(0, 3)], view.PreviewBlocks.Select(b => b.Index));
        Assert.False(view.IsPreviewOn);
        _scene.Host.ReleasePointer(to);
        _scene.Host.StepSeconds(0.5f);
        Assert.Empty(_board.Cells);
        Assert.False(view.IsDropped);
        Assert.Equal(PuzzleGridSceneDriver.StartGold, _board.Gold);

        // One row up the same view fits, covering (1, 3) and (0, 3), which also shows that the
        // refused drop left the offer usable.
        _scene.Drag(Center(view), _scene.CellCenter(1, 3));
        Assert.Equal(1, _board.Cells[(1, 3)]);
        Assert.Equal(1, _board.Cells[(0, 3)]);
    }

    [Fact]
    public void The_same_weapon_dropped_on_a_placed_one_merges_into_it()
    {
        _scene.Drag(Center(Offer(0, EnergyWeaponShape.Single1, "IceBullet")), _scene.CellCenter(3, 3));
        var second = Offer(1, EnergyWeaponShape.Single1, "IceBullet");
        // Read after the first weapon is paid for, so the difference below is the second one's
        // price alone.
        int gold = _board.Gold;
        _scene.Drag(Center(second), _scene.CellCenter(3, 3));
        Assert.Equal(1, _board.Merges);
        Assert.Equal(2, _board.Weapons[1].Star);
        Assert.True(second.IsDropped);
        Assert.Equal(gold - _scene.Slot(1).Cost, _board.Gold);
    }

    [Fact]
    public void A_slot_refilled_after_a_drop_shows_its_next_offer_at_home_ready_to_drop_again()
    {
        var first = Offer(0, EnergyWeaponShape.Single1, "IceBullet");
        var home = Center(first);
        _scene.Drag(home, _scene.CellCenter(3, 3));
        var next = Offer(0, EnergyWeaponShape.Domino2, "HydroInfusion");
        Assert.False(next.IsDropped);
        Assert.Equal(0, next.ChannelId);
        Assert.True(next.SceneObject.ActiveInHierarchy);
        // The refilled slot has to forget the earlier drop: its view is back at the starting point
        // with channel 0, and the next drop gets channel 2 without disturbing the first weapon.
        Assert.Equal(home, Center(next));
        _scene.Drag(Center(next), _scene.CellCenter(1, 1));
        Assert.Equal(2, _board.Cells[(1, 1)]);
        Assert.Equal("HydroInfusion", _board.Weapons[2].Id);
        Assert.Equal(1, _board.Cells[(3, 3)]);
    }

    [Fact]
    public void A_refused_merge_is_not_placed_elsewhere_and_costs_nothing()
    {
        _scene.Drag(Center(Offer(0, EnergyWeaponShape.Single1, "IceBullet")), _scene.CellCenter(3, 3));
        // Set only after the first weapon is down. The drop then meets an occupied cell and a
        // refused merge, and must not fall back to placing a second weapon.
        _board.RefuseMerges = true;
        var second = Offer(1, EnergyWeaponShape.Single1, "IceBullet");
        int gold = _board.Gold;
        _scene.Drag(Center(second), _scene.CellCenter(3, 3));
        Assert.Equal(0, _board.Merges);
        Assert.False(second.IsDropped);
        Assert.Single(_board.Weapons);
        Assert.Equal(gold, _board.Gold);
    }

    [Fact]
    public void A_weapon_is_refused_where_a_pipe_stands_and_off_the_grid()
    {
        _scene.Place(BlockUnitType.PathPipeStraight, 2, 2);
        var view = Offer(0, EnergyWeaponShape.Single1, "IceBullet");
        _scene.Drag(Center(view), _scene.CellCenter(2, 2));
        Assert.False(view.IsDropped);
        // The same offer is tried again 400 screen units from the cell, far enough to miss the
        // grid.
        _scene.Drag(Center(view), _scene.CellCenter(2, 2) + new Vector2(0f, 400f));
        Assert.False(view.IsDropped);
        Assert.Empty(_board.Cells);
        Assert.Equal(PuzzleGridSceneDriver.StartGold, _board.Gold);
    }

    [Fact]
    public void A_pipe_is_refused_on_a_cell_the_board_holds_and_costs_nothing()
    {
        _scene.Drag(Center(Offer(0, EnergyWeaponShape.Single1, "IceBullet")), _scene.CellCenter(1, 1));
        var pipe = _scene.Slot(1);
        // The pipe is put into the slot directly. The cell it is dropped on holds no piece of the
        // grid, only a weapon known to the driver, so the refusal depends on asking the driver.
        pipe.SetupCheat(1, new CheatData { BlockType = BlockUnitType.PathPipeStraight });
        _scene.Host.StepFrame();
        int gold = _board.Gold;
        _scene.Drag(pipe.UIBlockUnit!.GetScreenCenter(), _scene.CellCenter(1, 1));
        Assert.Null(_scene.PieceAt(1, 1));
        Assert.False(pipe.IsEmpty());
        Assert.Equal(gold, _board.Gold);
    }

    [Fact]
    public void Gold_spent_during_the_drag_refuses_the_drop()
    {
        var view = Offer(0, EnergyWeaponShape.Single1, "IceBullet");
        var from = Center(view);
        var to = _scene.CellCenter(2, 2);
        _scene.Host.PressPointer(from);
        _scene.Host.StepFrame();
        for (int i = 1; i <= 6; i++)
        {
            _scene.Host.MovePointer(Vector2.Lerp(from, to, i / 6f));
            _scene.Host.StepFrame();
        }
        // The offer was affordable when the drag began. Emptying the gold before release shows
        // that the price is checked again at the drop.
        Assert.True(_board.SubGold(_board.Gold));
        _scene.Host.ReleasePointer(to);
        _scene.Host.StepSeconds(0.5f);
        Assert.Empty(_board.Cells);
        Assert.False(view.IsDropped);
        Assert.Equal(0, _board.Gold);
    }

    [Fact]
    public void The_bubble_of_an_energy_offer_names_it_and_shows_its_picture()
    {
        var hud = GamePlayHud.Find()!;
        hud.ShowEnergyItemInfoBubble("IceBullet", false, 1);
        _scene.Host.StepFrame();
        Assert.Equal("Ice Bullet", hud.InfoBubble!.DefaultPage!.NameText);
        Assert.IsType<UIEnergyWeaponShapeObject>(hud.InfoBubble.EnergyCopy);
        // The hide delay is 0.3 s, so after 0.5 s the bubble must have closed by itself.
        hud.ShowEnergyItemInfoBubbleAutoHide("HydroInfusion", false, 2, 0.3f);
        _scene.Host.StepSeconds(0.5f);
        Assert.False(hud.InfoBubble.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Taps_turn_an_energy_offer_clockwise_through_all_four_turns()
    {
        var view = Offer(2, EnergyWeaponShape.LTriomino3, "ThermalBomb");
        var seen = new List<int>();
        // Each tap adds one quarter turn and the fourth wraps to 0, giving 1, 2, 3, 0.
        for (int i = 0; i < 4; i++)
        {
            _scene.Slot(2).OnBtnTapClick();
            seen.Add(view.PendingRotation);
        }
        Assert.Equal([1, 2, 3, 0], seen);
    }

    [Theory]
    [InlineData(0.45f, 1)]
    [InlineData(0.55f, 2)]
    [InlineData(-0.55f, 0)]
    [InlineData(3.6f, 5)]
    public void The_hover_origin_is_the_nearest_cell_and_may_lie_off_the_grid(float rowsAboveCellOne, int expectedRow)
    {
        var view = Offer(0, EnergyWeaponShape.Single1, "IceBullet");
        var grid = _scene.Grid;
        // Rows grow upward in the world, so the offset goes on Y and the column stays 2. The point
        // is then turned into screen coordinates, which is what the view expects from a pointer.
        var world = grid.GetCellCenterWorld(1, 2) + new Vector3(0f, rowsAboveCellOne * grid.BlockSize, 0f);
        var screen = _scene.Driver.WorldCamera!.WorldToScreenPoint(world);
        Assert.True(view.TryGetHoverOrigin(new Vector2(screen.X, screen.Y), grid, out int row, out int col));
        Assert.Equal((expectedRow, 2), (row, col));
    }
}
