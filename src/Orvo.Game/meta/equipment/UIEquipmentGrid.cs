using Orvo.Engine.Objects;
using Orvo.Engine.UI.Lists;
using Orvo.Game.Data;

namespace Orvo.Game.Meta.Equipment;

/// A scrolling grid of equipment pieces: a list view whose rows hold <see cref="PerRow"/> item widgets each.
/// The owner gives the pieces, the tap handler and the per-piece marks (upgrade dot, pick check).
public sealed class UIEquipmentGrid : Component
{
    public ListView _scroll = null!;
    public string _rowTemplate = "";
    public int PerRow = 4;

    [NonSerialized] bool _isInit;
    [NonSerialized] List<EquipItemInfo> _lstInfos = [];
    [NonSerialized] int _rowCount;
    [NonSerialized] public Action<EquipItemInfo?>? OnTap;
    [NonSerialized] public Action<UIEquipmentItem, EquipItemInfo>? Decorate;

    public IReadOnlyList<EquipItemInfo> Infos => _lstInfos;

    public int RowCount => _rowCount;

    public EquipItemInfo? GetInfoByIndex(int index) => index >= 0 && index < _lstInfos.Count ? _lstInfos[index] : null;

    /// Shows <paramref name="infos"/>; a list of the same row count only redraws, another one starts at the top.
    public void SetItems(List<EquipItemInfo> infos)
    {
        _lstInfos = infos;
        int rows = (infos.Count + PerRow - 1) / PerRow;
        if (_scroll == null)
        {
            _rowCount = rows;
            return;
        }
        if (!_isInit)
        {
            _isInit = true;
            _scroll.Initialize(0, OnGetRowByIndex);
        }
        if (_scroll.ItemCount == rows && _rowCount == rows)
        {
            _scroll.RefreshShownItems();
            return;
        }
        _rowCount = rows;
        _scroll.SetItemCount(rows, resetPosition: true);
    }

    public void Redraw() => _scroll.RefreshShownItems();

    ListItem? OnGetRowByIndex(ListView view, int rowIndex)
    {
        if (rowIndex < 0 || rowIndex >= _rowCount)
            return null;
        var item = view.NewListItem(_rowTemplate);
        var row = item.SceneObject.GetComponent<UIEquipmentListRow>();
        row?.Setup(this, rowIndex);
        return item;
    }
}
