/*
 * Shared by the render tests, which call NewHost before building any scene object; the other
 * builders take no host argument.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

/// Small builders for render tests: a host with an empty loaded scene, cameras and sprites made in code.
internal static class RenderFixture
{
    public static HeadlessHost NewHost(int width = 540, int height = 960)
    {
        var host = new HeadlessHost(width, height);
        host.Scenes.Register("render-test", _ => { });
        host.Scenes.Load("render-test");
        return host;
    }

    /// <summary>
    /// The default mask is written with its namespace because plain Camera would bind to this
    /// method. Without a position the camera sits at z = -10, back from sprites at z = 0.
    /// </summary>
    public static Camera Camera(string name, float size = 11f, int mask = Engine.Rendering.Camera.Everything, Vector3? position = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position ?? new Vector3(0f, 0f, -10f);
        var cam = obj.AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.CullingMask = mask;
        return cam;
    }

    public static Texture SolidTexture(string name, int width, int height, byte r = 255, byte g = 255, byte b = 255, byte a = 255)
    {
        // Four bytes per pixel in r, g, b, a order, so 100 by 100 takes 40,000 bytes.
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }
        return new Texture(name, width, height, px);
    }

    public static SpriteRenderer Sprite(string name, Sprite sprite, Vector2 position, int order = 0, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        // The position is local, so under a parent it is an offset from that parent.
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }
}
