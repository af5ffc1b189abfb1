using System.Numerics;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Bench.Rendering;

/// What changes in the sprite field between two frames: nothing ("still"), every sprite a step back or forth
/// ("moving", as a crowd walks), or one sprite switched off and the one switched off a frame before back on
/// ("toggled", as spawns and deaths do), a different one each frame.
internal sealed class SpriteMotion
{
    public static readonly string[] Kinds = ["still", "moving", "toggled"];

    readonly string _kind;
    readonly Transform[] _sprites;
    int _frame;
    SceneObject? _off;

    public SpriteMotion(GameHost host, string kind)
    {
        if (Array.IndexOf(Kinds, kind) < 0)
            throw new ArgumentException($"Unknown sprite motion '{kind}'", nameof(kind));
        _kind = kind;
        var all = new List<SpriteRenderer>();
        host.Scenes.Active!.FindAll(all);
        _sprites = [.. all.Select(r => r.Transform)];
    }

    /// Changes the field for the next frame.
    public void Apply()
    {
        int frame = _frame++;
        switch (_kind)
        {
            case "moving":
                // Back and forth, so the field looks the same however many frames run.
                var step = new Vector3((frame & 1) == 0 ? 0.01f : -0.01f, 0f, 0f);
                foreach (var t in _sprites)
                    t.LocalPosition += step;
                break;
            case "toggled":
                _off?.SetActive(true);
                _off = _sprites[(int)((uint)frame * 7919u % (uint)_sprites.Length)].SceneObject;
                _off.SetActive(false);
                break;
        }
    }
}
