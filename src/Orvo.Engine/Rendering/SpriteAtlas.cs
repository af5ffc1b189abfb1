namespace Orvo.Engine.Rendering;

/// Sprites packed on shared pages, found by name. Sprites of one page draw in one batch.
public sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    readonly List<Texture> _pages = [];
    Action<SpriteAtlas>? _fill;

    public SpriteAtlas(string name) => Name = name;

    /// An atlas whose sprites <paramref name="fill"/> adds the first time anything reads the atlas, on the main
    /// thread, so art nobody looks at yet costs nothing.
    public SpriteAtlas(string name, Action<SpriteAtlas> fill)
        : this(name) => _fill = fill;

    /// False only for an atlas made with a fill that nothing has read yet.
    public bool IsFilled => _fill is null;

    public string Name { get; }

    public IReadOnlyList<Texture> Pages => Filled()._pages;

    public int Count => Filled()._sprites.Count;

    public IEnumerable<Sprite> Sprites => Filled()._sprites.Values;

    /// Adds a sprite (and its page when new); a sprite of the same name is replaced.
    public void Add(Sprite sprite)
    {
        _sprites[sprite.Name] = sprite;
        if (!_pages.Contains(sprite.Texture))
            _pages.Add(sprite.Texture);
    }

    /// The sprite of that name; null when the atlas has none.
    public Sprite? FindSprite(string name) => Filled()._sprites.GetValueOrDefault(name);

    /// Fills the atlas now if it waits to be filled.
    public void Fill() => Filled();

    SpriteAtlas Filled()
    {
        // Cleared first: the fill adds its sprites through Add, which must not start it again.
        if (_fill is { } fill)
        {
            _fill = null;
            fill(this);
        }
        return this;
    }

    public override string ToString() => IsFilled ? $"SpriteAtlas '{Name}' ({Count} sprites)" : $"SpriteAtlas '{Name}' (not read yet)";
}
