/*
 * Feeds the equipment screen's list with the pieces in the bag. Setup takes the inventory, drops
 * worn pieces, sorts the rest and passes the piece count on to the list view, which gets its rows
 * from OnGetRowByIndex. A row asks GetInfoByIndex for its pieces, and taps come back through Tap
 * to the owning popup. Call Setup again when the inventory or the worn pieces change, because
 * _lstInfos is a list made at that moment.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Lists;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Equipment;

/// The equipment screen's scrolling list of the owned pieces not worn, sorted, in rows of <see cref="PerRow"/>
/// places; a tap opens the piece's info.
public sealed class UIEquipmentListPanel : Component
{
    public enum SortType
    {
        Rarity = 0,
        Level = 1,
        Type = 2,
    }

    public UIEquipmentPopup? _uiPopup;
    public ListView _scroll = null!;
    public string _rowTemplate = "";
    public int PerRow = 4;
    public Text? _txtSort;

    [NonSerialized] bool _isInit;
    [NonSerialized] List<EquipItemInfo> _lstInfos = [];
    [NonSerialized] int _rowCount;
    [NonSerialized] SortType _sortType = SortType.Rarity;

    public IReadOnlyList<EquipItemInfo> Infos => _lstInfos;

    public int RowCount => _rowCount;

    public SortType CurrentSort => _sortType;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    /// <summary>
    /// Null past the end is normal: the places left over in the last row ask for such an index and
    /// hide.
    /// </summary>
    public EquipItemInfo? GetInfoByIndex(int index) => index >= 0 && index < _lstInfos.Count ? _lstInfos[index] : null;

    /// Lists the owned pieces not worn, in the current sort order.
    public void Setup()
    {
        var equipment = Manager?.Equipment;
        _lstInfos = (Manager?.EquipInven?.Items ?? []).Where(i => equipment?.IsEquipped(i.Uid) != true).ToList();
        Sort();
        EquipmentRows.Show(_scroll, ref _isInit, ref _rowCount, _lstInfos.Count, PerRow, OnGetRowByIndex);
    }

    public void Sort()
    {
        _lstInfos = Sorted(_lstInfos, _sortType);
        if (_txtSort != null)
            _txtSort.Value = "Sort: " + _sortType;
    }

    /// <summary>
    /// The sorts are stable, and Sort starts from the present order: after going from rarity to
    /// level, pieces of equal level stay ordered by rarity.
    /// </summary>
    public static List<EquipItemInfo> Sorted(List<EquipItemInfo> items, SortType sort) => sort switch
    {
        SortType.Level => items.OrderByDescending(i => i.Level).ToList(),
        SortType.Type => items.OrderBy(i => ConfigManager.Equipment?.GetById(i.Id)?.Type ?? EquipmentType.None).ToList(),
        _ => items.OrderByDescending(i => i.Rarity).ToList(),
    };

    public void OnBtnSortClick()
    {
        // Steps Rarity, Level, Type and back to Rarity; the number of pieces stays the same, so a
        // redraw is enough.
        _sortType = _sortType == SortType.Type ? SortType.Rarity : _sortType + 1;
        Sort();
        Redraw();
    }

    public void Redraw() => _scroll.RefreshShownItems();

    /// The equipment lesson's tap on the first listed piece.
    public void OnTutorialTapItem() => Tap(GetInfoByIndex(0));

    public void Tap(EquipItemInfo? info)
    {
        if (info != null)
            _uiPopup?.OpenInfo(info);
    }

    public ListItem? OnGetRowByIndex(ListView view, int rowIndex)
    {
        if (EquipmentRows.NewRow<UIEquipmentListPanelRow>(view, _rowTemplate, rowIndex, _rowCount) is not (var item, var row))
            return null;
        // Set first, because the row's Setup throws without its panel.
        row._uiPanel = this;
        row.Setup(rowIndex);
        return item;
    }
}
