/*
 * Pins the auto-play bot's rules one at a time, without letting it play a whole phase. A test lays
 * out pieces on the puzzle scene's grid, calls one scoring or search method directly and compares
 * the exact result, or a log line where the return value hides the reason. The scene has to exist
 * before the bot is used, since the bot is reached through its static instance. xUnit creates the
 * class anew for each test, so grid, shop and bot settings start fresh, and disposal also fails a
 * test that logged an error.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Battle.Grid;
using Orvo.Game.Tools.AutoPlay;

namespace Orvo.Game.Tests.Tools.AutoPlay;

/// The bot's settings, scores and searches, read off fixture grids in the puzzle scene.
public sealed class AutoPlayRulesTests : IDisposable
{
    readonly PuzzleScene _scene = new();

    AutoPlayManager Bot => AutoPlayManager.Instance!;

    public void Dispose()
    {
        // Checked before the scene goes, while its log can still be read; this makes a clean error
        // log part of each test here.
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    [Fact]
    public void A_delay_below_the_floor_is_raised_to_a_tenth_of_a_second()
    {
        Bot.ActionDelay = 0.05f;
        Assert.Equal(0.1f, Bot.ActionDelay);
        // Going to 0.7 first moves the value off the floor, so the last check proves that this
        // setter raises 0.05 too and does not merely leave the earlier 0.1 standing.
        Bot.SetActionDelay(0.7f);
        Bot.SetActionDelay(0.05f);
        Assert.Equal(0.1f, Bot.ActionDelay);
    }

    [Fact]
    public void A_scene_set_priority_order_gains_the_missing_classes()
    {
        // A partial order keeps what it has: the missing Spawner goes to the front and the missing
        // PowerupPipe to the back. A null order yields the full default instead, in which
        // PowerupPipe comes before PlusPipe.
        Bot._blockPriorityOrder = [AutoPlayBlockType.PlusPipe];
        Bot.NormalizeBlockPriorityOrder();
        Assert.Equal([AutoPlayBlockType.Spawner, AutoPlayBlockType.PlusPipe, AutoPlayBlockType.PowerupPipe], Bot.BlockPriorityOrder);
        Bot._blockPriorityOrder = null;
        Bot.NormalizeBlockPriorityOrder();
        Assert.Equal([AutoPlayBlockType.Spawner, AutoPlayBlockType.PowerupPipe, AutoPlayBlockType.PlusPipe], Bot.BlockPriorityOrder);
    }

    [Theory]
    [InlineData(BlockUnitType.PipeStraightPowerup, 2, 520)]
    [InlineData(BlockUnitType.PathPipeStraight, 1, 260)]
    [InlineData(BlockUnitType.PipeCornerCastleTech, 3, 530)]
    [InlineData(BlockUnitType.Spawner, 1, 760)]
    public void Offers_are_keyed_by_class_rank_and_star(BlockUnitType type, int star, int key)
    {
        // With the default order of three classes the figures come to 250 for each rank counted
        // from the end, plus 10 for each star: a spawner of star 1 gives 3 * 250 + 10 = 760, a
        // power-up pipe of star 2 gives 2 * 250 + 20 = 520. Stars therefore decide only within a
        // class.
        Assert.Equal(key, Bot.PriorityKey(new BlockUnitData(type, star)));
    }

    [Fact]
    public void A_class_missing_from_the_order_keeps_only_its_star_part()
    {
        Bot._blockPriorityOrder = [AutoPlayBlockType.Spawner];
        // PathPipeCorner belongs to a class the shortened order lacks, so the rank part is zero
        // and two stars leave 2 * 10 = 20.
        Assert.Equal(20, Bot.PriorityKey(new BlockUnitData(BlockUnitType.PathPipeCorner, 2)));
    }

    [Fact]
    public void The_priority_sort_keeps_shop_order_among_equal_keys()
    {
        var offers = _scene.Panel.Items.ToList();
        var sorted = Bot.SortItemsByPriority(offers);
        var keys = sorted.Select(Bot.PriorityKey).ToList();
        Assert.Equal(keys.OrderByDescending(k => k), keys);
        // Equal keys must keep their shop order, so the sort has to be stable; List.Sort gives no
        // such promise and could break this check.
        for (int i = 1; i < sorted.Count; i++)
        {
            if (keys[i] == keys[i - 1])
                Assert.True(offers.IndexOf(sorted[i]) > offers.IndexOf(sorted[i - 1]));
        }
    }

    [Fact]
    public void A_path_end_scores_by_troop_level_spawner_star_and_path_length()
    {
        Assert.Equal(3260, AutoPlayManager.CalculatePipeScore(troopLevel: 3, spawnerStar: 2, nodeCount: 4));
    }

    /// Fills every cell but the listed ones with locked pieces.
    void FillExcept(params (int Row, int Col)[] open)
    {
        // Cells meant for the piece under test must be listed as open too, because the test fills
        // them afterwards: the rock test lists (2,4) and then puts the rock there.
        for (int r = 0; r < _scene.Grid.Row; r++)
        {
            for (int c = 0; c < _scene.Grid.Column; c++)
            {
                if (!open.Contains((r, c)))
                    _scene.Place(BlockUnitType.PathPipeCross, r, c, locked: true);
            }
        }
    }

    [Fact]
    public void The_path_potential_counts_each_empty_cell_once_and_stops_below_depth_ten()
    {
        // A snake of twelve empty cells behind (0,0): the twelfth lies at depth 11 and is not counted.
        FillExcept((0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (1, 4), (2, 4), (2, 3), (2, 2), (2, 1), (2, 0), (3, 0), (4, 0));
        var start = _scene.Grid.GetBlock(0, 0)!;
        // Cells at depths 0 to 10 count 100 each, so 11 * 100 = 1100. Facing Left from column 0
        // leaves the grid at once and gives 0.
        Assert.Equal(1100, Bot.CalculatePathPotential(start, BlockDirection.Right, _scene.Grid, 0, []));
        Assert.Equal(0, Bot.CalculatePathPotential(start, BlockDirection.Left, _scene.Grid, 0, []));
    }

    [Fact]
    public void A_rock_on_the_way_adds_thirty_and_is_not_entered()
    {
        FillExcept((2, 0), (2, 1), (2, 2), (2, 3), (2, 4));
        _scene.Place(BlockUnitType.Rock, 2, 4);
        var start = _scene.Grid.GetBlock(2, 0)!;
        // Three empty cells, (2,1) to (2,3), give 300 and the rock at (2,4) adds its 30.
        Assert.Equal(330, Bot.CalculatePathPotential(start, BlockDirection.Right, _scene.Grid, 0, []));
    }

    [Fact]
    public void Of_two_cells_with_equal_potential_the_higher_row_wins_the_spawner()
    {
        // (0,0) and (2,0) each open onto one empty cell beside them: equal potential, row 2 adds ten.
        FillExcept((0, 0), (0, 1), (2, 0), (2, 1));
        Assert.Equal((2, 0), Bot.FindBestSpawnerPosition(_scene.Grid)?.Index);
        // One open neighbour is worth 100 and row 2 adds 10, which makes the logged 110.
        Assert.True(_scene.Host.LogLines.Contains("Best spawner position: [2,0] Direction: Right Score: 110"));
    }

    [Fact]
    public void A_full_grid_or_closed_cells_in_row_zero_give_no_spawner_position()
    {
        FillExcept((0, 0));
        // The grid still has an empty cell here, but no side of it opens onto another, so it is no
        // candidate. The second call covers the grid with no empty cell left.
        Assert.Null(Bot.FindBestSpawnerPosition(_scene.Grid));
        _scene.Place(BlockUnitType.PathPipeCross, 0, 0, locked: true);
        Assert.Null(Bot.FindBestSpawnerPosition(_scene.Grid));
    }

    [Fact]
    public void A_spawner_cell_scores_its_open_sides_its_run_and_its_column()
    {
        var cell = _scene.Grid.GetBlock(2, 0)!;
        // The sum is 30 + 50 + 60 + 0 = 140. Only three sides count because the left one lies
        // outside the grid, and column 0 adds nothing. The next test starts from this same 140.
        Assert.Equal(10 * 3 + 50 + 20 * 3 + 0, AutoPlayManager.CalculateSpawnerPositionScore(cell, BlockDirection.Right, _scene.Grid));
    }

    [Fact]
    public void A_better_spawner_cell_must_beat_the_current_one_by_more_than_twenty()
    {
        // From (2,0) facing Right (140), the best elsewhere is 160: exactly twenty more, so no candidate.
        var spawner = _scene.Place(BlockUnitType.PathPipeCorner, 2, 0, BlockDirection.Right);
        var (none, direction) = AutoPlayManager.FindBetterSpawnerPosition(spawner, _scene.Grid);
        Assert.Null(none);
        // Without a candidate the spawner's own direction comes back, so a caller has to look at
        // the cell to tell whether a move was found.
        Assert.Equal(spawner.Direction, direction);

        // From (2,1) facing Right (125), 160 at (1,4) facing Left is the first best.
        spawner.SetBlock(_scene.Grid.GetBlock(2, 1));
        _scene.Host.StepFrame();
        var (cell, facing) = AutoPlayManager.FindBetterSpawnerPosition(spawner, _scene.Grid);
        // The gain is now 160 - 125 = 35, which is above the margin of twenty.
        Assert.Equal((1, 4), cell?.Index);
        Assert.Equal(BlockDirection.Left, facing);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_larger_area_needs_more_than_the_path_and_two_cells(int nodeCount, bool accepted)
    {
        // Four empty cells run Right of the spawner cell.
        FillExcept((2, 0), (2, 1), (2, 2), (2, 3), (2, 4));
        var spawner = _scene.Place(BlockUnitType.PathPipeStraight, 2, 0, locked: true);
        var path = new BlockSpawnerPath(spawner, null);
        // Every node repeats the spawner's own cell, so the path grows in length without using up
        // any of the four empty cells. Two nodes need more than 2 + 2 = 4 and four cells fail; one
        // node needs more than 3 and four pass.
        for (int i = 0; i < nodeCount; i++)
            path.LstNodes.Add(new BlockPathNode(spawner.Block, BlockDirection.Left, BlockDirection.Right));
        var area = AutoPlayManager.FindLargerEmptyArea(path, spawner, _scene.Grid);
        Assert.Equal(accepted, area is not null);
        if (accepted)
            Assert.Equal(4, area!.Count);
    }

    [Fact]
    public void The_direction_potential_stops_once_it_has_counted_more_than_fourteen_cells()
    {
        var start = _scene.Grid.GetBlock(0, 0)!;
        int count = AutoPlayManager.CalculateDirectionPotential(start, BlockDirection.Right, _scene.Grid);
        // The check is a range because the step that passes fourteen may count several neighbours
        // at once: 14 + 4 = 18 at most.
        Assert.InRange(count, 15, 18);
    }

    [Fact]
    public void On_a_grid_without_a_spawner_no_repair_acts_and_a_pipe_has_no_drop_cell()
    {
        // A lone pipe gives the repairs something to look at, so each false comes from the missing
        // spawner path and not from an empty grid.
        _scene.Place(BlockUnitType.PathPipeStraight, 1, 1);
        var grid = _scene.Grid;
        Assert.False(Bot.TryConnectOrphanPipesToPath(grid));
        Assert.False(Bot.TryUpgradePathWithOrphanPipes(grid));
        Assert.False(Bot.TryRotatePipesOnGrid(grid));
        Assert.False(Bot.TryBreakRock(grid));
        Assert.False(Bot.TryRelocatePipes(grid));
        Assert.False(Bot.TryOptimizeEntireGrid(grid));
        var offer = _scene.Slot(0);
        Assert.Null(Bot.FindBestDropPosition(offer, grid));
        Assert.True(_scene.Host.LogLines.Contains("[AutoPlay] No connectable path node for "));
    }

    [Fact]
    public void A_weapon_upgrade_or_power_up_is_never_admitted_to_a_path()
    {
        // The path has no spawner and no nodes, so the answer depends on the offered piece alone.
        // The tee at the end is the counter-case showing that such a path does admit a plain pipe.
        var path = new BlockSpawnerPath(null, null);
        Assert.False(AutoPlayManager.CanAddToPath(new BlockUnitData(BlockUnitType.PipeStraightWeaponUpgrade, 1), path));
        Assert.False(AutoPlayManager.CanAddToPath(new BlockUnitData(BlockUnitType.PipeCornerPowerup, 1) { Powerup = new BlockPowerupData { Id = PowerupId.Meteor } }, path));
        // A power-up pipe is refused by its type even when it carries no power-up record.
        Assert.False(AutoPlayManager.CanAddToPath(new BlockUnitData(BlockUnitType.PipeStraightPowerup, 1), path));
        Assert.True(AutoPlayManager.CanAddToPath(new BlockUnitData(BlockUnitType.PathPipeTee, 1), path));
    }

    [Fact]
    public void A_straight_offer_never_faces_right_or_up()
    {
        var cell = _scene.Grid.GetBlock(2, 2)!;
        var facing = Bot.FindOptimalDirection(new BlockUnitData(BlockUnitType.PipeStraightPlus, 1), cell, _scene.Grid);
        // Left and Down are enough to name both runs of a straight pipe; which of the two is
        // returned is left open.
        Assert.True(facing is BlockDirection.Left or BlockDirection.Down);
    }

    /// <summary>
    /// A perk choice that only counts its presses, so a test can see what the bot picked without
    /// any perk taking effect.
    /// </summary>
    sealed class FakeChoice(RogueliteChoiceId id) : IRogueliteChoiceItem
    {
        public int Presses;

        public bool IsShown => true;

        public RogueliteChoiceId? ChoiceId => id;

        public void OnBtnClick() => Presses++;
    }

    [Fact]
    public void Three_epic_perks_beat_a_common_one_and_are_picked_evenly()
    {
        ConfigManager.RogueliteChoice!.LoadFromString(
            "Id\tRarity\tMaxStack\tStageUnlock\tStar1\tStar2\tStar3\tRate\tDescription\tIcon\n"
            + "TroopHpEpic\tEpic\t3\t1\t0\t0\t0\t1\tx\tx\nTroopAtkEpic\tEpic\t3\t1\t0\t0\t0\t1\tx\tx\nGoldRecieveEpic\tEpic\t3\t1\t0\t0\t0\t1\tx\tx\n");
        // Sets the field and not the property, which the scenario tests use to set the bot playing
        // by itself.
        Bot._isAutoPlayEnabled = true;
        // A fixed seed makes the 300 picks repeatable. An even spread is 100 for each epic, and
        // the check below allows 30 either way.
        Orvo.Engine.Mathematics.Rng.Seed(7);
        var common = new FakeChoice(RogueliteChoiceId.TroopHpCommon);
        FakeChoice[] epics = [new(RogueliteChoiceId.TroopHpEpic), new(RogueliteChoiceId.TroopAtkEpic), new(RogueliteChoiceId.GoldRecieveEpic)];
        for (int i = 0; i < 300; i++)
            Assert.True(Bot.TrySelectChoice([common, .. epics]));
        Assert.Equal(0, common.Presses);
        Assert.All(epics, e => Assert.InRange(e.Presses, 70, 130));
        Assert.True(_scene.Host.LogLines.Contains("Multiple choices with Epic rarity (3 choices)"));
    }

    [Fact]
    public void A_pick_without_items_or_records_reports_why_and_presses_nothing()
    {
        Bot._isAutoPlayEnabled = true;
        // Null, an empty list and an item without a usable id each return false and log a reason
        // of their own, so the log tells the three apart.
        Assert.False(Bot.TrySelectChoice(null));
        Assert.False(Bot.TrySelectChoice([]));
        var unknown = new FakeChoice(RogueliteChoiceId.None);
        Assert.False(Bot.TrySelectChoice([unknown]));
        Assert.Equal(0, unknown.Presses);
        Assert.True(_scene.Host.LogLines.Contains("ERROR: _lstItems is null"));
        Assert.True(_scene.Host.LogLines.Contains("_lstItems is empty"));
        Assert.True(_scene.Host.LogLines.Contains("WARNING: Choice ID is None"));
    }
}
