using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Tools.PuzzleGrid;

namespace Orvo.Game.Tests.Battle.Grid;

/// The puzzle scene on a headless portrait host, driven with the pointer as a player would.
public sealed class PuzzleScene : IDisposable
{
    readonly TestGame _game = new();

    /// <paramref name="sceneName"/>: a scene whose driver is the puzzle scene's or derives from it.
    public PuzzleScene(string sceneName = PuzzleGridScene.Name)
    {
        Assert.True(Host.Scenes.Load(sceneName));
        Host.StepSeconds(0.6f);
    }

    public HeadlessHost Host => _game.Host;

    /// The temporary user data folder of this scene.
    public string UserFolder => _game.Folder;

    public PuzzleGridSceneDriver Driver => (PuzzleGridSceneDriver)BattleDriver.Instance!;

    /// The scene's driver, whichever kind it is.
    public IGamePlayManager Battle => BattleDriver.Instance!;

    public Orvo.Game.Battle.Grid.PuzzleGrid Grid => Battle.PuzzleGrid!;

    public UIPanelUnitChoice Panel => Driver.UIPanelUnitChoice!;

    public UIPanelUnitChoiceItem Slot(int index) => Panel.Items[index];

    public Vector2 SlotCenter(int index) => Slot(index).UIBlockUnit!.GetScreenCenter();

    public Vector2 CellCenter(int row, int column)
    {
        var world = Grid.GetCellCenterWorld(row, column);
        var screen = Battle.WorldCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public BlockUnit? PieceAt(int row, int column) => Grid.GetBlock(row, column)?.BlockUnit;

    /// Puts a piece straight onto a cell, as a stage's start pieces are placed.
    public BlockUnit Place(BlockUnitType type, int row, int column, BlockDirection direction = BlockDirection.Left, bool locked = false, int star = 1)
    {
        var piece = Grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(type, star), RowIndex = row, ColIndex = column, Direction = direction, IsLock = locked });
        Assert.NotNull(piece);
        Host.StepFrame();
        return piece;
    }

    /// Gives the driver exactly this much gold.
    public void SetGold(int gold)
    {
        int now = Driver.Gold;
        if (gold > now)
            Driver.AddGold(gold - now);
        else if (gold < now)
            Assert.True(Driver.SubGold(now - gold));
    }

    /// Presses, moves in steps and releases, one frame a step, then lets the piece settle.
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

    public void Tap(Vector2 at)
    {
        Host.Tap(at);
        Host.StepSeconds(0.5f);
    }

    public void Dispose() => _game.Dispose();
}
