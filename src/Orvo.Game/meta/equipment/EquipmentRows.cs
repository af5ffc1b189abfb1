using Orvo.Engine.UI.Lists;

namespace Orvo.Game.Meta.Equipment;

/// The row bookkeeping the two scrolling equipment lists share.
public static class EquipmentRows
{
    /// Shows <paramref name="count"/> pieces in rows of <paramref name="perRow"/>: the view takes
    /// <paramref name="provider"/> on the first call; a list of the same row count only redraws its shown rows,
    /// any other starts at the top. <paramref name="rowCount"/> is updated before the view asks for rows.
    public static void Show(ListView? scroll, ref bool isInit, ref int rowCount, int count, int perRow, Func<ListView, int, ListItem?> provider)
    {
        int rows = (count + perRow - 1) / perRow;
        if (scroll == null)
        {
            rowCount = rows;
            return;
        }
        if (!isInit)
        {
            isInit = true;
            scroll.Initialize(0, provider);
        }
        if (scroll.ItemCount == rows && rowCount == rows)
        {
            scroll.RefreshShownItems();
            return;
        }
        rowCount = rows;
        scroll.SetItemCount(rows, resetPosition: true);
    }

    /// A new entry of <paramref name="template"/> for the row at <paramref name="rowIndex"/>, or none outside
    /// the list's <paramref name="rowCount"/> rows.
    public static (ListItem Item, TRow Row)? NewRow<TRow>(ListView view, string template, int rowIndex, int rowCount) where TRow : class
    {
        if (rowIndex < 0 || rowIndex >= rowCount)
            return null;
        var item = view.NewListItem(template);
        var row = item.SceneObject.GetComponent<TRow>()
            ?? throw new InvalidOperationException($"The row template {template} has no {typeof(TRow).Name}");
        return (item, row);
    }
}
