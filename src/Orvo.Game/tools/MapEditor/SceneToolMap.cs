using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data.Config;
using Orvo.Game.Tools.Common;

namespace Orvo.Game.Tools.MapEditor;

/// Starts the stage-map editor: has the battle driver build the tool's battlefield, hands its grid to the CSV
/// component and rebuilds the grid from every import.
/// Export and Import read the file name typed in the scene, always inside the editor's maps folder.
public sealed class SceneToolMap : Component
{
    [SerializeField] internal ToolConfig _toolConfig = new();
    [SerializeField] internal PuzzleGridExportCsv _puzzleGridExportCsv = null!;
    [SerializeField] internal UIPanelToolMap _uiPanelToolMap = null!;
    [SerializeField] internal GamePlayManager _driver = null!;
    [SerializeField] internal InputField _inputFileName = null!;
    [SerializeField] internal Text _txtStatus = null!;
    [NonSerialized] string _folder = "";

    public ToolConfig ToolConfig => _toolConfig;

    public PuzzleGridExportCsv? ExportCsv => _puzzleGridExportCsv;

    /// The folder files are written to and read from; the maps folder under the user data unless set.
    public string Folder
    {
        get => _folder.Length > 0 ? _folder : _folder = ToolFiles.MapsFolder;
        set => _folder = value;
    }

    public string StatusText => _txtStatus.Value ?? "";

    public GamePlayManager? Driver => _driver;

    protected override void OnBegin()
    {
        if (!_driver.SetupToolMap(_toolConfig))
            return;
        _puzzleGridExportCsv.Grid = _driver.PuzzleGrid;
        _puzzleGridExportCsv.Stage = _toolConfig.Stage;
        _puzzleGridExportCsv.OnImport += OnImport;
        _inputFileName.SetTextWithoutNotify(PuzzleGridExportCsv.FileName(_toolConfig.Stage));
    }

    protected override void OnDispose()
    {
        _puzzleGridExportCsv.OnImport -= OnImport;
    }

    /// Replaces the grid's pieces with the records' pieces; a record that places nothing, or lands on a
    /// taken cell, is skipped. Imported pieces can be moved: the lock only travels to and from the file.
    public void OnImport(List<ConfigStageStaticBlockRecord> records)
    {
        if (_driver.PuzzleGrid is not { } grid)
            return;
        grid.ClearAll();
        int placed = 0;
        foreach (var record in records)
        {
            if (record.GetStaticBlock() is not { } block || grid.DropStaticBlock(block) is not { } piece)
                continue;
            piece.IsLock = false;
            piece.IsLockInTool = record.IsLock;
            _uiPanelToolMap.UIPanelToolBlockUnitInfo?.Follow(piece);
            placed++;
        }
        grid.NotifyLayoutCommitted(null);
        SetStatus($"Imported {placed} of {records.Count} pieces");
    }

    /// Writes the grid to "{stage}_Data.csv" in <see cref="Folder"/>.
    public void OnBtnExport()
    {
        _puzzleGridExportCsv.OutputFolder = Folder;
        string? path = _puzzleGridExportCsv.ExportCSV();
        SetStatus(path is null ? "Export failed; see the log" : "Saved " + Path.GetFileName(path));
    }

    /// Reads the typed file name from <see cref="Folder"/> and rebuilds the grid from it.
    public void OnBtnImport()
    {
        string name = _inputFileName.Text ?? "";
        if (ToolFiles.FindPathInFolder(Folder, name) is not { } path)
        {
            Log.Warning("[ToolMap] Not a file name inside " + Folder + ": " + name);
            SetStatus("Type a file name, no folders");
            return;
        }
        _puzzleGridExportCsv.ImportFilePath = path;
        _puzzleGridExportCsv.ImportCSV_Inspector();
    }

    void SetStatus(string text)
    {
        _txtStatus.Value = text;
    }
}
