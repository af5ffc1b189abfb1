using Orvo.Engine.Objects;

namespace Orvo.Game.Meta.Equipment;

/// One row of an equipment grid: a fixed number of item places, each showing the piece at its index or hidden.
public sealed class UIEquipmentListRow : Component
{
    public List<UIEquipmentItem> _lstItems = [];

    public int ItemCount => _lstItems.Count;

    public void Setup(UIEquipmentGrid grid, int rowIndex)
    {
        for (int j = 0; j < _lstItems.Count; j++)
        {
            var widget = _lstItems[j];
            var info = grid.GetInfoByIndex(j + rowIndex * grid.PerRow);
            widget.SceneObject.SetActive(info != null);
            if (info == null)
                continue;
            widget.OnTap = grid.OnTap;
            widget.Setup(info);
            grid.Decorate?.Invoke(widget, info);
        }
    }
}
