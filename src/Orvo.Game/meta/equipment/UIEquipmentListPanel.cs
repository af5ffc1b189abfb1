using Orvo.Engine.Objects;
using Orvo.Engine.UI.Lists;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Equipment;

/// A scrolling list of equipment pieces whose rows hold <see cref="PerRow"/> places each. On the equipment
/// screen (<see cref="_uiPopup"/> set) it lists the owned pieces not worn, sorted, and a tap opens the piece's
/// info; the merge screen hands it its own pieces through <see cref="SetItems"/> and its own tap.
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

    /// The merge screen's tap on a listed piece; the equipment screen leaves it unset and opens the info screen.
    [NonSerialized] public Action<EquipItemInfo?>? OnTap;

    /// The merge screen's marks on a listed piece's widget (its pick check).
    [NonSerialized] public Action<UIEquipmentItem, EquipItemInfo>? Decorate;

    public IReadOnlyList<EquipItemInfo> Infos => _lstInfos;

    public int RowCount => _rowCount;

    public SortType CurrentSort => _sortType;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    public EquipItemInfo? GetInfoByIndex(int index) => index >= 0 && index < _lstInfos.Count ? _lstInfos[index] : null;

    /// Lists the owned pieces not worn, in the current sort order.
    public void Setup()
    {
        var equipment = Manager?.Equipment;
        _lstInfos = (Manager?.EquipInven?.Items ?? []).Where(i => equipment?.IsEquipped(i.Uid) != true).ToList();
        Sort();
        SetItems(_lstInfos);
    }

    public void Sort()
    {
        _lstInfos = Sorted(_lstInfos, _sortType);
        if (_txtSort != null)
            _txtSort.Value = "Sort: " + _sortType;
    }

    public static List<EquipItemInfo> Sorted(List<EquipItemInfo> items, SortType sort) => sort switch
    {
        SortType.Level => items.OrderByDescending(i => i.Level).ToList(),
        SortType.Type => items.OrderBy(i => ConfigManager.Equipment?.GetById(i.Id)?.Type ?? EquipmentType.None).ToList(),
        _ => items.OrderByDescending(i => i.Rarity).ToList(),
    };

    public void OnBtnSortClick()
    {
        _sortType = _sortType == SortType.Type ? SortType.Rarity : _sortType + 1;
        Sort();
        Redraw();
    }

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

    /// The equipment lesson's tap on the first listed piece.
    public void OnTutorialTapItem() => Tap(GetInfoByIndex(0));

    public void Tap(EquipItemInfo? info)
    {
        if (OnTap != null)
            OnTap(info);
        else if (info != null)
            _uiPopup?.OpenInfo(info);
    }

    public ListItem? OnGetRowByIndex(ListView view, int rowIndex)
    {
        if (rowIndex < 0 || rowIndex >= _rowCount)
            return null;
        var item = view.NewListItem(_rowTemplate);
        var row = item.SceneObject.GetComponent<UIEquipmentListPanelRow>()
            ?? throw new InvalidOperationException($"The row template {_rowTemplate} has no UIEquipmentListPanelRow");
        row._uiPanel = this;
        row.Setup(rowIndex);
        return item;
    }
}
