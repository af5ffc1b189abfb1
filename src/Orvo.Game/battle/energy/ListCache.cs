namespace Orvo.Game.Battle.Energy;

/// Empty scratch lists of one element type, borrowed for the length of one operation so that placement,
/// open-mask and view code do not allocate. Each thread has its own pool, so boards on different threads
/// never share a list; the pool holds nothing but empty lists, so it carries no game state.
public static class ListCache<T>
{
    [ThreadStatic]
    static Stack<List<T>>? _pool;

    /// An empty list: a returned one with the capacity it grew to, or a new one of capacity 8.
    public static List<T> Get()
    {
        var pool = _pool;
        if (pool != null && pool.TryPop(out var list))
        {
            list.Clear();
            return list;
        }
        return new List<T>(8);
    }

    /// Empties the list and keeps it for the next <see cref="Get"/>; the caller must not use it again. Null is ignored.
    public static void Release(List<T>? list)
    {
        if (list == null)
            return;
        list.Clear();
        (_pool ??= new Stack<List<T>>()).Push(list);
    }
}
