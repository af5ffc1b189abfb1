namespace Orvo.Engine.Rendering;

/// Sprites packed on shared pages, found by name. Sprites of one page draw in one batch.
public sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    readonly List<Texture> _pages = [];

    public SpriteAtlas(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Texture> Pages => _pages;

    public int Count => _sprites.Count;

    public IEnumerable<Sprite> Sprites => _sprites.Values;

    /// Adds a sprite (and its page when new); a sprite of the same name is replaced.
    public void Add(Sprite sprite)
    {
        _sprites[sprite.Name] = sprite;
        if (!_pages.Contains(sprite.Texture))
            _pages.Add(sprite.Texture);
    }

    /// The sprite of that name; null when the atlas has none.
    public Sprite? FindSprite(string name) => _sprites.GetValueOrDefault(name);

    public override string ToString() => $"SpriteAtlas '{Name}' ({Count} sprites)";
}
