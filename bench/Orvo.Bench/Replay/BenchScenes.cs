using Orvo.Bench.Rendering;
using Orvo.Engine.Hosting;
using Orvo.Game;

namespace Orvo.Bench.Replay;

/// The scenes the window benchmarks draw: the game's own screens by name, or the sprite field at a count
/// ("sprites_10000").
internal static class BenchScenes
{
    public const string SpritesPrefix = "sprites_";

    public static void Build(GameHost host, string scene)
    {
        if (scene.StartsWith(SpritesPrefix, StringComparison.Ordinal))
        {
            SpriteField.Build(host, int.Parse(scene[SpritesPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        GameSetup.Register(host);
        if (!host.Scenes.Load(scene))
            throw new InvalidOperationException($"Scene '{scene}' did not load");
    }
}
