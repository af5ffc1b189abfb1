/*
 * Plays the stage-map editor as a user would, on a battle driver that runs without shop, waves,
 * gold or energy. The pickers give kind, direction and star; creating fills the panel's slot with
 * a view, which is dragged onto the grid, tapped for its info or dropped into the trash can.
 * Export and import then carry the grid through a CSV file in the maps folder, with the outcome
 * shown in the scene's status text. Panel, CSV tool and driver act on the same grid, so tests
 * change it through one and check it through another. Pointer actions need host frames to pass
 * before their result is checked.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Tools.Common;
using Orvo.Game.Tools.MapEditor;

namespace Orvo.Game.Tests.Tools;

/// The stage-map editor played with the pointer: pickers, creation, the info panel, the trash can and the
/// import that rebuilds the grid.
public sealed class MapEditorTests : IDisposable
{
    readonly ToolMapSceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Run at the end of a test, since a mistake inside the driver may only leave a log entry while
    /// the visible result still looks right.
    /// </summary>
    void AssertNoErrors() => Assert.Empty(_scene.Host.LogLines.Errors);

    [Fact]
    public void The_battle_driver_builds_the_editor_a_battlefield_of_its_size_with_no_shop_waves_gold_or_energy()
    {
        var driver = _scene.Driver;
        Assert.Equal((ToolMapScene.DefaultConfig.Row, ToolMapScene.DefaultConfig.Column), (_scene.Grid.Row, _scene.Grid.Column));
        Assert.NotNull(driver.Map);
        Assert.NotNull(driver.MainHero);
        Assert.False(driver.UIPanelUnitChoice!.SceneObject.ActiveSelf);
        Assert.Equal((GameState.Prepare, 0, 0), (driver.State, driver.TotalWave, driver.Gold));
        Assert.Null(driver.GameConfig);
        Assert.False(driver.IsEnergyPuzzleV2Active);
        // The CSV tool must hold the driver's own grid; with a second one, exports would miss the
        // pieces placed by pointer.
        Assert.Same(_scene.Grid, _scene.Csv.Grid);
        AssertNoErrors();
    }

    /// <summary>
    /// Four steps from Left come back to Left, and one step back from there wraps to Up. The text
    /// and the numeric value have to agree.
    /// </summary>
    [Fact]
    public void The_direction_picker_steps_Left_Down_Right_Up_and_wraps_both_ways()
    {
        var picker = _scene.Panel.DirectionPicker!;
        Assert.Equal("Left", picker.InputText);
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            picker.Next();
            seen.Add(picker.InputText);
        }
        Assert.Equal(["Down", "Right", "Up", "Left"], seen);
        picker.Previous();
        Assert.Equal("Up", picker.InputText);
        Assert.Equal((int)BlockDirection.Up, picker.GetValue());
    }

    [Fact]
    public void The_kind_picker_never_offers_None_and_the_troop_picker_offers_the_three_roles()
    {
        Assert.DoesNotContain(BlockUnitType.None, _scene.Panel.TypePicker!.Values);
        // One less than the enum's count, because None is the only kind left out.
        Assert.Equal(Enum.GetValues<BlockUnitType>().Length - 1, _scene.Panel.TypePicker.Values.Count);
        var troops = new UIToolTroopIdProbe().Offer();
        Assert.Equal([TroopRole.Defender, TroopRole.Strike, TroopRole.Shooter], troops);
    }

    /// <summary>
    /// Names must match in case and in full, so pathpipetee and Pipe give null. A number counts
    /// only if the enum defines it: 24 passes and 6 does not. Empty text gives 0 rather than null.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("PathPipeTee", 23)]
    [InlineData("24", 24)]
    [InlineData("pathpipetee", null)]
    [InlineData("6", null)]
    [InlineData("Pipe", null)]
    public void A_picker_reads_a_value_name_or_a_defined_number(string typed, int? expected)
    {
        var picker = _scene.Panel.TypePicker!;
        picker._inputField!.Text = typed;
        Assert.Equal(expected, picker.GetValue());
    }

    /// <summary>
    /// Each case spoils one field and keeps the other valid, so either one alone must stop the
    /// creation. An empty star is refused too and not taken as 1.
    /// </summary>
    [Theory]
    [InlineData("Tee", "1")]
    [InlineData("PathPipeTee", "one")]
    [InlineData("PathPipeTee", "")]
    public void A_bad_kind_or_star_creates_nothing(string kind, string star)
    {
        _scene.Panel.TypePicker!._inputField!.Text = kind;
        _scene.Panel.StarInput!.Text = star;
        _scene.Panel.OnBtnCreate();
        Assert.Null(_scene.Panel.Item!.UIBlockUnit);
    }

    [Fact]
    public void A_created_piece_is_dragged_onto_the_grid_and_a_tap_shows_its_info()
    {
        _scene.Panel.TypePicker!._inputField!.Text = "PathPipeCorner";
        // One step from the starting Left gives Down, which the placed piece must carry over from
        // the picker.
        _scene.Panel.DirectionPicker!.Next();
        _scene.Panel.OnBtnCreate();
        _scene.Host.StepFrame();
        var view = _scene.Panel.Item!.UIBlockUnit!;
        int gold = _scene.Driver.Gold;
        _scene.Drag(view.GetScreenCenter(), _scene.CellCenter(2, 3));
        var placed = _scene.PieceAt(2, 3);
        Assert.Equal((BlockUnitType.PathPipeCorner, BlockDirection.Down), (placed?.Data?.Type, placed?.Direction));
        // Placing goes through the battle's grid, yet it must cost nothing in the editor.
        Assert.Equal(gold, _scene.Driver.Gold);

        var info = _scene.Panel.UIPanelToolBlockUnitInfo!;
        // The panel is still closed after the drag, which shows that only the tap opens it.
        Assert.False(info.SceneObject.ActiveSelf);
        _scene.Host.Tap(_scene.CellCenter(2, 3));
        _scene.Host.StepSeconds(0.5f);
        Assert.True(info.SceneObject.ActiveSelf);
        Assert.Same(placed, info.BlockUnit);
        Assert.Equal("PathPipeCorner", info.InfoText);
        // The gates belong to spawner pieces, so a pipe must leave all of them hidden.
        Assert.All(info.SpawnerGates, g => Assert.False(g.SceneObject.ActiveSelf));
        // The button acts on the piece the panel shows, and the change lands on the placed piece
        // itself, where export reads the lock.
        info.OnBtnUnlockClick();
        Assert.False(placed!.IsLockInTool);
        AssertNoErrors();
    }

    [Fact]
    public void A_new_creation_replaces_the_slot_view()
    {
        _scene.Panel.OnBtnCreate();
        _scene.Host.StepFrame();
        var first = _scene.Panel.Item!.UIBlockUnit!;
        _scene.Panel.OnBtnCreate();
        _scene.Host.StepFrame();
        Assert.NotSame(first, _scene.Panel.Item.UIBlockUnit);
        // The replaced view must be gone and not merely unlinked from the slot, or old views would
        // pile up on the panel.
        Assert.False(first.IsPresent());
    }

    [Fact]
    public void A_placed_piece_dropped_into_the_trash_can_goes_without_changing_the_gold()
    {
        _scene.Place(BlockUnitType.PathPipeTee, 1, 1);
        int gold = _scene.Driver.Gold;
        _scene.Drag(_scene.CellCenter(1, 1), _scene.TrashCenter);
        Assert.Null(_scene.PieceAt(1, 1));
        Assert.Empty(_scene.Grid.PlacedPieces());
        Assert.Equal(gold, _scene.Driver.Gold);
        // The can's hover state has to be cleared after the drop; left set, it could make a later
        // drop elsewhere count as trashed.
        Assert.False(_scene.Driver.TrashCan!.IsInsideTrashCan());
        AssertNoErrors();
    }

    [Fact]
    public void A_piece_dropped_beside_the_trash_can_stays_on_the_grid()
    {
        _scene.Place(BlockUnitType.PathPipeTee, 1, 1);
        _scene.Drag(_scene.CellCenter(1, 1), _scene.CellCenter(4, 4));
        Assert.NotNull(_scene.PieceAt(4, 4));
    }

    [Fact]
    public void Import_rebuilds_the_grid_keeps_the_first_piece_of_a_cell_and_unlocks_the_pieces()
    {
        // This piece is not in the file, so its absence afterwards proves that import clears the
        // grid first.
        _scene.Place(BlockUnitType.PathPipeCross, 5, 5);
        File.WriteAllLines(Path.Combine(_scene.Scene.Folder, "1_Data.csv"),
        [
            "1,0,0,0,0,Down,PathPipeCorner,1,True",
            "1,0,0,0,0,Left,PathPipeTee,1,False",
            "1,2,2,3,3,Left,PathPipeStraight,2,0",
            "1,3,3,3,3,Left,Spawner,1,False",
        ]);
        // Of the four lines the first and third are placed. The second names the occupied cell 0,
        // 0 and is skipped, and the Spawner line places nothing, which gives 2 of 4.
        _scene.Scene.OnBtnImport();
        Assert.Null(_scene.PieceAt(5, 5));
        var first = _scene.PieceAt(0, 0)!;
        // The file's True goes to IsLockInTool only, while IsLock stays false. The first keeps the
        // value for the next export; the second is the piece's lock in play.
        Assert.Equal((BlockUnitType.PathPipeCorner, false, true), (first.Data!.Type, first.IsLock, first.IsLockInTool));
        Assert.False(_scene.PieceAt(2, 3)!.IsLockInTool);
        Assert.Equal(2, _scene.Grid.PlacedPieces().Count());
        Assert.Equal("Imported 2 of 4 pieces", _scene.Scene.StatusText);

        // An imported piece must answer a tap just like one placed by hand, including one marked
        // as locked in the tool.
        _scene.Host.Tap(_scene.CellCenter(0, 0));
        _scene.Host.StepSeconds(0.5f);
        Assert.Same(_scene.PieceAt(0, 0), _scene.Panel.UIPanelToolBlockUnitInfo!.BlockUnit);
        AssertNoErrors();
    }

    [Fact]
    public void The_scene_exports_what_its_own_import_reads_back()
    {
        _scene.Place(BlockUnitType.PathPipeTee, 0, 2, BlockDirection.Right);
        _scene.Place(BlockUnitType.PathPipeCorner, 4, 1, BlockDirection.Up).IsLockInTool = false;
        _scene.Scene.OnBtnExport();
        Assert.Equal("Saved 1_Data.csv", _scene.Scene.StatusText);
        // Clearing between export and import makes sure that the pieces checked below come from
        // the file and are not leftovers.
        _scene.Grid.ClearAll();
        _scene.Scene.OnBtnImport();
        Assert.Equal((BlockUnitType.PathPipeTee, BlockDirection.Right, true), (_scene.PieceAt(0, 2)?.Data?.Type, _scene.PieceAt(0, 2)?.Direction, _scene.PieceAt(0, 2)?.IsLockInTool));
        Assert.Equal((BlockUnitType.PathPipeCorner, BlockDirection.Up, false), (_scene.PieceAt(4, 1)?.Data?.Type, _scene.PieceAt(4, 1)?.Direction, _scene.PieceAt(4, 1)?.IsLockInTool));
        AssertNoErrors();
    }

    /// <summary>
    /// Parent steps, subfolders, absolute paths and an empty name all give no path, and the scene
    /// then shows a hint instead of importing.
    /// </summary>
    [Theory]
    [InlineData("../escape.csv")]
    [InlineData("..")]
    [InlineData("sub/1_Data.csv")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_typed_file_name_never_leads_outside_the_maps_folder(string name)
    {
        Assert.Null(ToolFiles.FindPathInFolder(_scene.Scene.Folder, name));
        _scene.Scene._inputFileName!.Text = name;
        _scene.Scene.OnBtnImport();
        Assert.Equal("Type a file name, no folders", _scene.Scene.StatusText);
    }

    [Fact]
    public void A_plain_file_name_lands_in_the_folder()
    {
        // Spaces around the typed name are trimmed, and the folder is made absolute before the two
        // are joined.
        Assert.Equal(Path.Combine(Path.GetFullPath(_scene.Scene.Folder), "7_Data.csv"), ToolFiles.FindPathInFolder(_scene.Scene.Folder, " 7_Data.csv "));
    }

    /// <summary>
    /// Builds a troop picker on its own, outside the panel. The input field is assigned before Fill
    /// is called by hand, and the values are copied out for the test to compare.
    /// </summary>
    sealed class UIToolTroopIdProbe
    {
        public List<TroopRole> Offer()
        {
            var obj = new Engine.Objects.SceneObject("Troops");
            var picker = obj.AddComponent<UIToolTroopId>();
            picker._inputField = obj.AddComponent<Engine.UI.Widgets.InputField>();
            picker.Fill();
            return [.. picker.Values];
        }
    }
}
