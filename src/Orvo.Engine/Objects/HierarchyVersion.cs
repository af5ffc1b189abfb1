namespace Orvo.Engine.Objects;

/// Changes whenever something the render pass's walk of the scenes depends on changes: an object or component
/// turning on or off, a parent, sibling order, root list or component list changing, an object's layer, or a
/// renderer's or sorting group's sorting layer or order. The render pass keeps its flat list of renderers while
/// it holds still. Shared by every host: another host's change only costs a fresh walk, never a stale one.
internal static class HierarchyVersion
{
    static int _value;

    public static int Value => Volatile.Read(ref _value);

    public static void Bump() => Interlocked.Increment(ref _value);
}
