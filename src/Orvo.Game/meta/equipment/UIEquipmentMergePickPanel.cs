using Orvo.Engine.Objects;
using Orvo.Engine.UI.Lists;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Equipment;

/// The merge screen's scrolling pick list, in rows of <see cref="PerRow"/> places. Without a target it offers
/// every piece that can still rise a rarity, of the filter's type when one is chosen; with a target, the target
/// first and then the pieces that can feed it. The list keeps inventory order.
public sealed class UIEquipmentMergePickPanel : Component
{
    public UIEquipmentMergePopup _uiPopup = null!;
    public UIEquipmentFilterPanel _filterPanel = null!;
    public ListView? _scroll;
    public string _rowTemplate = "";
    public int PerRow = 4;

    [NonSerialized] bool _isInit;
    [NonSerialized] List<EquipItemInfo> _lstInfos = [];
    [NonSerialized] int _rowCount;

    public IReadOnlyList<EquipItemInfo> Infos => _lstInfos;

    public int RowCount => _rowCount;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    public EquipItemInfo? GetInfoByIndex(int index) => index >= 0 && index < _lstInfos.Count ? _lstInfos[index] : null;

    public void Setup()
    {
        _lstInfos = PickList();
        EquipmentRows.Show(_scroll, ref _isInit, ref _rowCount, _lstInfos.Count, PerRow, OnGetRowByIndex);
    }

    // A worn piece may be the target but is never offered as food: eating it would leave the hero's slot
    // holding a piece that no longer exists.
    List<EquipItemInfo> PickList()
    {
        var items = Manager?.EquipInven?.Items ?? [];
        var equipment = Manager?.Equipment;
        if (_uiPopup.CurInfo is { } target)
        {
            var list = new List<EquipItemInfo> { target };
            list.AddRange(items.Where(i => i.Uid != target.Uid && i.Id == target.Id && i.Rarity == target.Rarity && equipment?.IsEquipped(i.Uid) != true));
            return list;
        }
        var type = _filterPanel.CurType;
        return items.Where(i => !VelkorUtils.IsMaxEquipRarity(i.Rarity)
            && (type == EquipmentType.None || ConfigManager.Equipment?.GetById(i.Id)?.Type == type)).ToList();
    }

    public ListItem? OnGetRowByIndex(ListView view, int rowIndex)
    {
        if (EquipmentRows.NewRow<UIEquipmentMergePickRow>(view, _rowTemplate, rowIndex, _rowCount) is not (var item, var row))
            return null;
        row._uiPanel = this;
        row.Setup(rowIndex);
        return item;
    }
}
