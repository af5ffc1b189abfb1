using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// The working lists of one scan, kept by the registry and reused by every scan of the battle. A scan uses them
/// only while it gathers, sorts and merges, before it raises any callback, so scans never share them at once.
internal sealed class RadarScan
{
    internal struct Found
    {
        public Unit Unit;
        public float Distance;
        public int Filter;
        public long Order;
    }

    /// Units the grid returned for the filter being walked.
    public readonly List<UnitGrid.Hit> Candidates = new(64);

    /// The units the scan adds, with their distances and their place in the order the lists are walked.
    public Found[] Added = new Found[16];
    public int AddedCount;

    /// The distances of the units already listed, in list order.
    public float[] Listed = new float[16];

    public readonly List<Unit> Merged = new(64);

    int _stamp;

    /// Makes room for scans that meet up to <paramref name="units"/> units, so none grows its lists in battle.
    public void Reserve(int units)
    {
        Candidates.EnsureCapacity(units);
        Merged.EnsureCapacity(units);
        if (Added.Length < units)
            Array.Resize(ref Added, units);
        if (Listed.Length < units)
            Listed = new float[units];
    }

    /// A number no earlier scan of this battle used: a unit carrying it has already been met by this scan.
    public int NextStamp() => ++_stamp;

    public void Add(Unit unit, float distance, int filter)
    {
        if (AddedCount == Added.Length)
            Array.Resize(ref Added, Added.Length * 2);
        Added[AddedCount++] = new Found { Unit = unit, Distance = distance, Filter = filter, Order = unit.FiledOrder };
    }

    /// Nearest first; among equals, in the order the lists were walked (filter by filter, each list from its
    /// last unit to its first), which is the order one-by-one insertion would have kept them in.
    public readonly struct ByDistance : IComparer<Found>
    {
        public int Compare(Found a, Found b)
        {
            int c = a.Distance.CompareTo(b.Distance);
            return c != 0 ? c : default(ByWalk).Compare(a, b);
        }
    }

    /// The order the lists were walked in.
    public readonly struct ByWalk : IComparer<Found>
    {
        public int Compare(Found a, Found b) =>
            a.Filter != b.Filter ? a.Filter.CompareTo(b.Filter) : b.Order.CompareTo(a.Order);
    }
}
