using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Data.Config;
using Orvo.Game.Puzzle;
using Orvo.Game.Puzzle.Pieces;
using Orvo.Game.Tools.MapEditor;

namespace Orvo.Game.Tests.Tools;

/// The stage-map editor on a headless portrait host, driven with the pointer.
public sealed class ToolMapSceneFixture : IDisposable
{
    readonly string _folder;

    public ToolMapSceneFixture()
    {
        _folder = HeadlessHost.UseTemporaryUserData();
        ConfigManager.ResetForTests();
        Host = new HeadlessHost(540, 960);
        GameSetup.Register(Host);
        Assert.True(Host.Scenes.Load(ToolMapScene.Name));
        Host.StepSeconds(0.3f);
        Scene = Host.Scenes.FindFirst<SceneToolMap>()!;
        Scene.Folder = Path.Combine(_folder, "maps");
        Directory.CreateDirectory(Scene.Folder);
    }

    public HeadlessHost Host { get; }

    public SceneToolMap Scene { get; }

    public ToolMapDriver Driver => (ToolMapDriver)BattleDriver.Instance!;

    public Orvo.Game.Puzzle.PuzzleGrid Grid => Driver.PuzzleGrid!;

    public PuzzleGridExportCsv Csv => Scene.ExportCsv!;

    public UIPanelToolMap Panel => Host.Scenes.FindFirst<UIPanelToolMap>()!;

    public BlockUnit? PieceAt(int row, int column) => Grid.GetBlock(row, column)?.BlockUnit;

    public Vector2 CellCenter(int row, int column)
    {
        var screen = Driver.WorldCamera!.WorldToScreenPoint(Grid.GetCellCenterWorld(row, column));
        return new Vector2(screen.X, screen.Y);
    }

    public Vector2 TrashCenter => UiGeometry.WorldToScreenPoint(null, Driver.TrashCan!.Transform.Position);

    public BlockUnit Place(BlockUnitType type, int row, int column, BlockDirection direction = BlockDirection.Left, int star = 1)
    {
        var piece = Grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(type, star), RowIndex = row, ColIndex = column, Direction = direction });
        Assert.NotNull(piece);
        Host.StepFrame();
        return piece;
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Host.PressPointer(from);
        Host.StepFrame();
        for (int i = 1; i <= steps; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Host.StepFrame();
        }
        Host.ReleasePointer(to);
        Host.StepFrame();
        Host.StepSeconds(0.5f);
    }

    public void Dispose()
    {
        Host.Dispose();
        ConfigManager.ResetForTests();
        AppPaths.OverrideUserDataFolder(null);
        Directory.Delete(_folder, recursive: true);
    }
}
