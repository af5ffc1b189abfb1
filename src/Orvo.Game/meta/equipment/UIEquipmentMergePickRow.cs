using Orvo.Engine.Objects;

namespace Orvo.Game.Meta.Equipment;

/// One row of the merge screen's pick list: a fixed number of places, each showing the piece at its index or hidden.
public sealed class UIEquipmentMergePickRow : Component
{
    public UIEquipmentMergePickPanel? _uiPanel;
    public List<UIEquipmentMergePickItem> _lstItems = [];

    public int ItemCount => _lstItems.Count;

    public void Setup(int rowIndex)
    {
        var panel = _uiPanel ?? throw new InvalidOperationException("UIEquipmentMergePickRow has no list: set _uiPanel");
        for (int j = 0; j < _lstItems.Count; j++)
        {
            var place = _lstItems[j];
            if (panel.GetInfoByIndex(j + rowIndex * ItemCount) is not { } info)
            {
                place.SceneObject.SetActive(false);
                continue;
            }
            place._uiPanel = panel;
            place._uiPopup = panel._uiPopup;
            place.Setup(info);
        }
    }
}
