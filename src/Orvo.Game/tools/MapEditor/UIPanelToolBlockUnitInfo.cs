using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tools.MapEditor;

/// The piece-info panel: the tapped piece's kind, the editor's lock flag that travels to the exported file,
/// and for a spawner one row per gate.
public sealed class UIPanelToolBlockUnitInfo : Component
{
    [SerializeField] internal Text _txtInfo = null!;
    [SerializeField] internal VxToggle _stgBtnLock = null!;
    [SerializeField] internal VxToggle _stgBtnUnlock = null!;
    [SerializeField] internal List<UIToolSpawnerGate> _lstSpawnerGates = [];
    [NonSerialized] BlockUnit? _blockUnit;

    public BlockUnit? BlockUnit => _blockUnit.IsPresent() ? _blockUnit : null;

    public string InfoText => _txtInfo.Value ?? "";

    public IReadOnlyList<UIToolSpawnerGate> SpawnerGates => _lstSpawnerGates;

    /// Makes every tap on the piece show this panel for it.
    public void Follow(BlockUnit piece) => piece.OnTapEvent += () => Show(piece);

    public void Show(BlockUnit piece)
    {
        _blockUnit = piece;
        SceneObject.SetActive(true);
        ShowLockFace(piece.IsLockInTool);
        var kind = piece.Data?.Type ?? BlockUnitType.None;
        _txtInfo.Value = kind.ToString();
        foreach (var gate in _lstSpawnerGates)
        {
            if (kind == BlockUnitType.Spawner)
                gate.Setup();
            else
                gate.Hide();
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnBtnLockClick()
    {
        if (BlockUnit is not { } piece)
            return;
        piece.IsLockInTool = true;
        ShowLockFace(true);
    }

    public void OnBtnUnlockClick()
    {
        if (BlockUnit is not { } piece)
            return;
        piece.IsLockInTool = false;
        ShowLockFace(false);
    }

    // The face shown is the action the button offers: a locked piece offers Unlock.
    void ShowLockFace(bool locked)
    {
        if (locked)
        {
            _stgBtnLock.Hide();
            _stgBtnUnlock.Show();
        }
        else
        {
            _stgBtnUnlock.Hide();
            _stgBtnLock.Show();
        }
    }
}
