/*
 * Splits the granted items into rows and feeds them to a ListView on request. OnShowing computes
 * the row count, the list calls GetItemByIndex for a row, and that row pulls its items back
 * through GetInfoByIndex.
 */
using Orvo.Engine.UI.Lists;
using Orvo.Game.Data;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Rewards;

/// The generic reward popup: a scrolling grid of the items just granted.
public sealed class UIRewardPopup : UIPopup
{
    public sealed record Param(string Title, string Des, List<VelkorItemInfo> LstInfos);

    public ListView _scroll = null!;
    public UIRewardRow _rowTemplate = null!;
    public string _rowTemplateName = "";

    [NonSerialized] bool _isInit;
    [NonSerialized] Param? _param;
    [NonSerialized] int _rowCount;

    public int RowCount => _rowCount;

    public int TotalInfoCount => _param?.LstInfos.Count ?? 0;

    protected override void OnShowing()
    {
        // The list needs its row callback before it is given a count.
        Init();
        base.OnShowing();
        _param = Parameter as Param;
        int perRow = Math.Max(1, _rowTemplate.ItemCount);
        // Division rounded up: 9 items at 4 per row give 12 / 4 = 3 rows, and 0 items give 0.
        _rowCount = (TotalInfoCount + perRow - 1) / perRow;
        // An unchanged count can still mean different items, so the shown rows are refreshed.
        if (_rowCount == _scroll.ItemCount)
            _scroll.RefreshShownItems();
        else
            _scroll.SetItemCount(_rowCount);
    }

    public void Init()
    {
        if (_isInit)
            return;
        _isInit = true;
        _scroll.Initialize(0, GetItemByIndex);
    }

    public VelkorItemInfo? GetInfoByIndex(int index) =>
        _param is null || index < 0 || index >= _param.LstInfos.Count ? null : _param.LstInfos[index];

    public ListItem? GetItemByIndex(ListView list, int row)
    {
        if (row < 0 || row >= _rowCount)
            return null;
        var item = list.NewListItem(_rowTemplateName);
        var rowView = item.SceneObject.GetComponent<UIRewardRow>();
        if (rowView is not null)
        {
            // Must precede Setup, which reads the items through this reference.
            rowView._uiPopup = this;
            rowView.Setup(row);
        }
        return item;
    }
}
