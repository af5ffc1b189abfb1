using Orvo.Engine.Objects;

namespace Orvo.Game.Meta.Equipment;

/// One row of an equipment list: a fixed number of places, each showing the piece at its index or hidden.
public sealed class UIEquipmentListPanelRow : Component
{
    public UIEquipmentListPanel? _uiPanel;
    public List<UIEquipmentListPanelItem> _lstItems = [];

    public int ItemCount => _lstItems.Count;

    public void Setup(int rowIndex)
    {
        var panel = _uiPanel ?? throw new InvalidOperationException("UIEquipmentListPanelRow has no list: set _uiPanel");
        for (int j = 0; j < _lstItems.Count; j++)
        {
            var place = _lstItems[j];
            var info = panel.GetInfoByIndex(j + rowIndex * ItemCount);
            place.SceneObject.SetActive(info != null);
            if (info == null)
                continue;
            place._uiPanel = panel;
            place._uiPopup = panel._uiPopup;
            place.Setup(info);
        }
    }
}
