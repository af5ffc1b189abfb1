using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Assets;

/// The sprite atlases of one host, found by name. Sprites are looked up across atlases in the order they
/// were added; a missing name gives null.
public sealed class SpriteLibrary : IHostService
{
    readonly List<SpriteAtlas> _atlases = [];
    GameHost? _host;

    public void Attach(GameHost host) => _host = host;

    public IReadOnlyList<SpriteAtlas> Atlases => _atlases;

    /// Adds an atlas, replacing one of the same name.
    public void Add(SpriteAtlas atlas)
    {
        int i = _atlases.FindIndex(a => a.Name == atlas.Name);
        if (i >= 0)
            _atlases[i] = atlas;
        else
            _atlases.Add(atlas);
    }

    /// Builds the atlas <paramref name="name"/> from the SVG files in <paramref name="folder"/> (relative to the
    /// game's data folder unless rooted), adds it and returns it. A backend that draws pixels gets the page made
    /// on a worker thread from now on, and is asked to prepare its copy, so the first draw seldom waits for it.
    public SpriteAtlas LoadSvgAtlas(string name, string folder)
    {
        string full = Path.IsPathRooted(folder) ? folder : Path.Combine(AppPaths.DataFolder, folder);
        bool drawn = _host?.Renderer.NeedsPixels == true;
        var atlas = SvgAtlasBuilder.Build(name, full, prefetch: drawn);
        if (drawn)
        {
            foreach (var page in atlas.Pages)
                _host!.Renderer.Prepare(page);
        }
        Add(atlas);
        return atlas;
    }

    public SpriteAtlas? FindAtlas(string name) => _atlases.Find(a => a.Name == name);

    /// The first sprite of that name in any atlas; null when none has it.
    public Sprite? FindSprite(string name)
    {
        foreach (var atlas in _atlases)
        {
            if (atlas.FindSprite(name) is { } s)
                return s;
        }
        return null;
    }

    public Sprite? FindSprite(string atlasName, string spriteName) => FindAtlas(atlasName)?.FindSprite(spriteName);
}
