namespace Orvo.Engine.Rendering;

/// Hands a texture's pixels (RGBA, rows top first) to a caller for the length of the call only.
public delegate void PixelUse(ReadOnlySpan<byte> rgba);

/// Where a texture's pixels come from when they are made on demand: drawn, decoded, or read from a file that
/// already holds them. A source whose pixels sit in a file can lend them straight from it, so a backend that only
/// copies them to the graphics card never holds a second copy in the process's memory.
public abstract class PixelSource
{
    /// The pixels, made now; called at most once per texture, which keeps them.
    public abstract byte[] Make();

    /// Gives <paramref name="use"/> the pixels without making or keeping them, for that call only; false when they
    /// cannot be lent now (and the texture makes them instead).
    public virtual bool TryLend(PixelUse use) => false;

    /// Whether <see cref="TryLend"/> would find the pixels now; a cheap check (a worker preparing a texture ahead of
    /// its first draw then leaves a lendable one alone).
    public virtual bool CanLend => false;

    /// A source that only makes its pixels.
    public static PixelSource From(Func<byte[]> make) => new Made(make);

    sealed class Made(Func<byte[]> make) : PixelSource
    {
        public override byte[] Make() => make();
    }
}
