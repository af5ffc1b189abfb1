using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Assets;

/// The sprite atlases of one host, found by name. Sprites are looked up across atlases in the order they
/// were added; a missing name gives null.
public sealed class SpriteLibrary : IHostService
{
    readonly List<SpriteAtlas> _atlases = [];
    static readonly TimeSpan ClosingWait = TimeSpan.FromSeconds(10);

    // Pages being drawn from their art ahead of their first draw.
    readonly List<Task> _making = [];
    GameHost? _host;

    public void Attach(GameHost host)
    {
        _host = host;
        // A page still being drawn from its art when the host closes is finished, so the next start reads it from
        // the cache instead of drawing it again (once: a cached page is read in milliseconds). The wait is bounded,
        // so art that never finishes drawing cannot keep the game from closing.
        host.Closed += () =>
        {
            Task[] making;
            lock (_making)
                making = [.. _making];
            try
            {
                if (!Task.WaitAll(making, ClosingWait))
                    Log.Warning("Sprite pages still being drawn at close are left uncached");
            }
            catch (AggregateException)
            {
                // A page that failed is reported where it is drawn.
            }
        };
    }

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
    /// <paramref name="forFirstFrame"/> false is for art the opening screen does not draw: its files are read,
    /// and its pages made and copied, once the first frame is shown (at the async pump of the frame after the next
    /// one), so they take nothing from that frame; anything that reads the atlas sooner has it filled at once.
    public SpriteAtlas LoadSvgAtlas(string name, string folder, bool forFirstFrame = true)
    {
        string full = Path.IsPathRooted(folder) ? folder : Path.Combine(AppPaths.DataFolder, folder);
        if (forFirstFrame || _host is null)
        {
            var atlas = new SpriteAtlas(name);
            Fill(atlas, full, forFirstFrame);
            Add(atlas);
            return atlas;
        }
        var later = new SpriteAtlas(name, a => Fill(a, full, forFirstFrame: false));
        Add(later);
        // Posted from the pump, the fill waits for the next one: a frame later than the pump this post reaches. A
        // host closing meanwhile (a start that quits at once) runs its last pump as it shuts down, and reading art
        // then would only make the close wait for pages nothing will draw.
        var host = _host;
        host.MainThread.Post(_ => host.MainThread.Post(_ =>
        {
            if (!host.IsShuttingDown)
                later.Fill();
        }, null), null);
        return later;
    }

    void Fill(SpriteAtlas atlas, string folder, bool forFirstFrame)
    {
        bool drawn = _host?.Renderer.NeedsPixels == true;
        var making = SvgAtlasBuilder.Fill(atlas, folder, cache: true, prefetch: drawn && forFirstFrame, keepLayout: drawn);
        if (making is not null)
        {
            lock (_making)
            {
                _making.RemoveAll(t => t.IsCompleted);
                _making.Add(making);
            }
        }
        if (drawn)
        {
            // A page split off by the folder's first-page list comes first, and an opening screen draws from it;
            // the big page after it waits for the first frame to be shown.
            for (int i = 0; i < atlas.Pages.Count; i++)
                _host!.Renderer.Prepare(atlas.Pages[i], forFirstFrame: forFirstFrame && i == 0);
        }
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
