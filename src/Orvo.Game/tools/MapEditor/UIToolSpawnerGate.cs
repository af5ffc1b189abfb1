/*
 * Shows and changes whether one gate of the piece in the info panel is enabled. The panel calls
 * Setup when it shows a spawner and Hide for other kinds; a click then goes through SetEnabled,
 * which writes the gate and swaps the button face.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tools.MapEditor;

/// One gate row of the piece-info panel: opens or closes the shown spawner's gate on one side.
public sealed class UIToolSpawnerGate : Component
{
    [SerializeField] internal UIPanelToolBlockUnitInfo _uiPanel = null!;
    [SerializeField] internal BlockDirection _direction;
    [SerializeField] internal VxToggle _stgEnable = null!;
    [SerializeField] internal VxToggle _stgDisable = null!;
    [SerializeField] internal Text _txtDirection = null!;

    public void Setup()
    {
        SceneObject.SetActive(true);
        _txtDirection.Value = _direction.ToString();
        // Comparing with true turns a missing piece or gate into the closed face.
        ShowFace(_uiPanel.BlockUnit?.GetGateWithDefaultDirection(_direction)?.IsEnabled == true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnBtnEnableClick() => SetEnabled(true);

    public void OnBtnDisableClick() => SetEnabled(false);

    void SetEnabled(bool enabled)
    {
        // Looked up at each click, so the row acts on the piece shown now; without a gate, state
        // and face stay unchanged.
        if (_uiPanel.BlockUnit?.GetGateWithDefaultDirection(_direction) is not { } gate)
            return;
        gate.IsEnabled = enabled;
        ShowFace(enabled);
    }

    // An open gate offers Disable, a closed one Enable.
    void ShowFace(bool enabled)
    {
        if (enabled)
        {
            _stgEnable.Hide();
            _stgDisable.Show();
        }
        else
        {
            _stgDisable.Hide();
            _stgEnable.Show();
        }
    }
}
