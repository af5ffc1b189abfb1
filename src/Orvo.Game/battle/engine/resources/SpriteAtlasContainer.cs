namespace Orvo.Game.Battle.Engine.Resources;

/// One sprite atlas with a name cache. A name asked once is never asked of the atlas again,
/// a missing one included.
public sealed class SpriteAtlasContainer<TSprite> where TSprite : class
{
    readonly Func<string, TSprite?> _atlas;
    readonly Dictionary<string, TSprite?> _cache = new(StringComparer.Ordinal);

    /// <paramref name="atlas"/> looks a sprite up by name in the atlas, null when it has none.
    public SpriteAtlasContainer(Func<string, TSprite?> atlas)
    {
        _atlas = atlas;
    }

    /// The sprite of that name, null when the atlas has none or the name is null.
    public TSprite? GetSprite(string? name)
    {
        if (name is null)
            return null;
        if (_cache.TryGetValue(name, out var cached))
            return cached;
        var sprite = _atlas(name);
        _cache[name] = sprite;
        return sprite;
    }
}
