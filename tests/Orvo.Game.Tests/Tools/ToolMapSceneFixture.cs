/*
 * Wraps a puzzle scene loaded as the map editor and hands its parts to the tests. The constructor
 * finds the editor component and points its folder at a maps directory under the scene's user
 * folder, so this is settled before a test can use the editor. Cell lookups, placing and dragging
 * are passed on to the wrapped scene, which the fixture owns and disposes.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Tests.Battle.Grid;
using Orvo.Game.Tools.MapEditor;

namespace Orvo.Game.Tests.Tools;

/// The stage-map editor on a headless portrait host, driven with the pointer; its files go to a maps folder
/// of the scene's temporary user data.
public sealed class ToolMapSceneFixture : IDisposable
{
    readonly PuzzleScene _board = new(ToolMapScene.Name);

    public ToolMapSceneFixture()
    {
        Scene = Host.Scenes.FindFirst<SceneToolMap>()!;
        Scene.Folder = Path.Combine(_board.UserFolder, "maps");
        Directory.CreateDirectory(Scene.Folder);
    }

    public HeadlessHost Host => _board.Host;

    public SceneToolMap Scene { get; }

    public GamePlayManager Driver => Scene.Driver!;

    public Orvo.Game.Battle.Grid.PuzzleGrid Grid => _board.Grid;

    public PuzzleGridExportCsv Csv => Scene.ExportCsv!;

    /// <summary>
    /// Searched for on each read and not cached; a missing panel gives null here and fails where
    /// the caller first uses it.
    /// </summary>
    public UIPanelToolMap Panel => Host.Scenes.FindFirst<UIPanelToolMap>()!;

    public BlockUnit? PieceAt(int row, int column) => _board.PieceAt(row, column);

    public Vector2 CellCenter(int row, int column) => _board.CellCenter(row, column);

    public Vector2 TrashCenter => UiGeometry.WorldToScreenPoint(null, Driver.TrashCan!.Transform.Position);

    public BlockUnit Place(BlockUnitType type, int row, int column, BlockDirection direction = BlockDirection.Left, int star = 1) =>
        _board.Place(type, row, column, direction, star: star);

    public void Drag(Vector2 from, Vector2 to) => _board.Drag(from, to);

    public void Dispose() => _board.Dispose();
}
