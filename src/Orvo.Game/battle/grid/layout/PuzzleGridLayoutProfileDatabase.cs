namespace Orvo.Game.Battle.Grid.Layout;

/// The layout profiles of the battle screen, one per grid size.
public sealed class PuzzleGridLayoutProfileDatabase
{
    public List<PuzzleGridLayoutProfileEntry?> _entries = [];

    /// The first entry with exactly these counts; else the first whose GridMaxSize is the larger count.
    public bool TryGetProfile(int rows, int columns, out PuzzleGridLayoutProfileEntry? entry)
    {
        foreach (var e in _entries)
        {
            if (e is { RowCount: > 0, ColumnCount: > 0 } && e.RowCount == rows && e.ColumnCount == columns)
            {
                entry = e;
                return true;
            }
        }
        int size = Math.Max(rows, columns);
        foreach (var e in _entries)
        {
            if (e is not null && e.GridMaxSize == size)
            {
                entry = e;
                return true;
            }
        }
        entry = null;
        return false;
    }

    public bool TryGetProfile(int gridMaxSize, out PuzzleGridLayoutProfileEntry? entry) => TryGetProfile(gridMaxSize, gridMaxSize, out entry);
}
