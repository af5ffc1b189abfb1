namespace Orvo.Game.Core.Utils;

/// A small dense number per type, handed out once per process, so per-host tables index an array by type
/// instead of hashing it on every read.
static class TypeSlot<T>
{
    public static readonly int Index = TypeSlots.Next();
}

static class TypeSlots
{
    static int _count;

    public static int Next() => Interlocked.Increment(ref _count) - 1;
}
