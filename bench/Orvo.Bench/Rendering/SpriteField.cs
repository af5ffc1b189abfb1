/*
 * Fills a host with a repeatable crowd of sprites for the rendering benchmarks to step. Build
 * loads an empty scene first, then creates the camera and sprites, which callers later find
 * through the active scene.
 */
using System.Numerics;
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Bench.Rendering;

/// The benchmark scene: sprites (5,000 unless told) from two atlases over 50 sorting orders, spread over a
/// 540 x 960 view, each order drawn from one atlas (as a game's unit kinds are), so a frame should be 50 batches.
internal static class SpriteField
{
    public const int DefaultCount = 5000;
    public const int Orders = 50;

    public static void Build(GameHost host, int count = DefaultCount)
    {
        host.Scenes.Register("bench-sprites", _ => { });
        host.Scenes.Load("bench-sprites");
        var atlases = new[] { MakeAtlas("common"), MakeAtlas("gameplay") };
        var camObj = new SceneObject("Camera");
        camObj.Transform.Position = new Vector3(0f, 0f, -10f);
        camObj.AddComponent<Camera>().OrthographicSize = 11f;
        // The fixed seed gives each run the same field; adding or reordering the draws in the loop
        // changes every later sprite.
        Rng.Seed(7);
        var root = new SceneObject("Field");
        for (int i = 0; i < count; i++)
        {
            // Neighbours in creation order differ in sorting order and atlas, so batching depends
            // on sorting: sprite 51 gets order 1 and the second atlas.
            int order = i % Orders;
            var atlas = atlases[order % 2];
            var obj = new SceneObject("S" + i, root.Transform);
            obj.Transform.LocalPosition = new Vector3(Rng.Range(-6f, 6f), Rng.Range(-11f, 11f), 0f);
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = atlas.FindSprite("s" + Rng.Range(0, 16));
            r.SortingOrder = order;
            r.Color = new Color(Rng.Value, 0.8f, 0.9f);
        }
    }

    static SpriteAtlas MakeAtlas(string name)
    {
        var px = new byte[256 * 256 * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = px[i + 1] = px[i + 2] = 255;
            // A row is 1024 bytes, so columns 0 to 249 are opaque and 250 to 255 transparent.
            px[i + 3] = (byte)(i % 1024 < 1000 ? 255 : 0);
        }
        var texture = new Texture(name, 256, 256, px);
        var atlas = new SpriteAtlas(name);
        // Sixteen 64-pixel cells, four to a row: s5 starts at (64, 64).
        for (int i = 0; i < 16; i++)
            atlas.Add(new Sprite("s" + i, texture, new Rect(i % 4 * 64, i / 4 * 64, 64, 64), new Vector2(0.5f)));
        return atlas;
    }
}
