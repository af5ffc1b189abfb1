/*
 * Checks the sprite helpers on a live scene: fitting a renderer to the camera's width, numbering a
 * group of renderers, and setting a layer down a tree. Each test builds its own objects in a new
 * TestGame and reads the changed properties straight after the call, without stepping a frame.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tests.Core;

public sealed class SpriteHelperTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    static Sprite TwoUnitsWide() => VxUtils.ConvertToSprite(new Texture("bg", 200, 100, (byte[]?)null));

    [Fact]
    public void A_sprite_fitted_to_the_screen_width_covers_the_camera_view()
    {
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        var sr = new SceneObject("Bg").AddComponent<SpriteRenderer>();
        sr.Sprite = TwoUnitsWide();

        VxUtils.ResizeSpriteRendererToScreen(sr, cam, 1, 0);

        // The view is 2 x 5 = 10 high and, on a 9:16 screen, 5.625 wide. The sprite is 2 units
        // wide, so the scale is 5.625 / 2 = 2.8125.
        Assert.Equal(2.8125f, sr.Transform.LocalScale.X, 4);
        Assert.Equal(0f, sr.Transform.LocalScale.Z);
        Assert.Equal(new Vector2(0f, 0f), VxUtils.GetPivot(sr.Sprite));
    }

    [Fact]
    public void A_renderer_group_takes_consecutive_orders()
    {
        var group = new SceneObject("Group").AddComponent<GroupRendererSortingByZ>();
        for (int i = 0; i < 3; i++)
            group.Renderers.Add(new SceneObject("R" + i).AddComponent<SpriteRenderer>());

        group.SortingOrder = 10;
        group.SortingLayerName = "UI";

        Assert.Equal([10, 11, 12], group.Renderers.Select(r => r.SortingOrder));
        // The getter gives the next free order, not the one set: 10 plus three renderers is 13.
        Assert.Equal(13, group.SortingOrder);
        Assert.All(group.Renderers, r => Assert.Equal("UI", r.SortingLayerName));
    }

    [Fact]
    public void Only_objects_with_a_renderer_change_layer()
    {
        var root = new SceneObject("Root");
        var drawn = new SceneObject("Drawn", root.Transform);
        drawn.AddComponent<SpriteRenderer>();
        // Inactive on purpose: the walk must reach hidden objects too.
        drawn.SetActive(false);

        VxUtils.SetSpriteLayerRecursively(root, 5);

        // The root has no renderer and keeps layer 0, yet its child is still visited.
        Assert.Equal((0, 5), (root.Layer, drawn.Layer));
    }
}
