/*
 * Builds the gallery's map: a flat board of sprites centred on the world origin, the pan and zoom
 * controls on the map camera, and a canvas label tied to the home fort. Everything on the board
 * goes through MapSprite, and sorting orders decide what covers what: tiles 0, pickups 2, fort
 * bodies 3, fort tops 4. The label is handed to the driver, which hides it on frames when the fort
 * is outside the camera's view.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core.Input;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tools.Gallery;

public static partial class WidgetGalleryScene
{
    const int MapColumns = 15;
    const int MapRows = 10;
    /// <summary>
    /// Distance between tile centres in world units, which makes the board 19.5 by 13.
    /// </summary>
    const float TileStep = 1.3f;

    /// <summary>
    /// The order matters: BuildMap picks the first three as grass and index 3 as the river.
    /// </summary>
    static readonly Color[] Ground =
    [
        new(0.22f, 0.52f, 0.32f), new(0.26f, 0.58f, 0.35f), new(0.2f, 0.46f, 0.3f), new(0.3f, 0.5f, 0.62f),
    ];

    /// A board of tiles with coins, stars and two forts, seen by the map camera: a drag pans it (kept inside the
    /// board), the wheel zooms it, and a label follows the home fort.
    static void BuildMap(SpriteLibrary library, Camera camera, RectTransform root, WidgetGalleryDriver driver)
    {
        var board = new SceneObject("Board");
        var tile = library.FindSprite("panel");
        for (int x = 0; x < MapColumns; x++)
        {
            for (int y = 0; y < MapRows; y++)
            {
                // Subtracting half the grid centres the board: columns run from -9.1 to 9.1 and
                // rows from -5.85 to 5.85.
                var at = new Vector2((x - (MapColumns - 1) / 2f) * TileStep, (y - (MapRows - 1) / 2f) * TileStep);
                // A river runs along one diagonal band; the rest is grass in three shades.
                int shade = Math.Abs(x - y - 2) <= 0 ? 3 : (x * 7 + y * 3) % 3;
                // The river is the tiles where x is y + 2, from (2, 0) to (11, 9). Elsewhere y * 3
                // leaves the remainder unchanged, so the grass shade repeats by column: 0, 1, 2,
                // 0.
                var r = MapSprite(tile, at, 1f, Ground[shade], board.Transform, 0);
                r.DrawMode = SpriteDrawMode.Sliced;
                // Slightly under one step, which leaves a gap of about 0.08 between neighbours.
                r.Size = new Vector2(TileStep * 0.94f, TileStep * 0.94f);
            }
        }
        var coin = library.FindSprite("coin");
        var star = library.FindSprite("star");
        for (int i = 0; i < 14; i++)
        {
            // A fixed scatter, the same on each run. As 37 and 15 share no factor, the 14 pickups
            // fall in different columns; i = 1 gives column 7 and row 4, at (0, -0.65).
            float x = ((i * 37) % MapColumns - (MapColumns - 1) / 2f) * TileStep;
            float y = ((i * 11 + 3) % MapRows - (MapRows - 1) / 2f) * TileStep;
            MapSprite(i % 3 == 0 ? star : coin, new Vector2(x, y), 0.8f, Color.White, board.Transform, 2);
        }
        var home = Fort(library, new Vector2(-2f * TileStep, -1f * TileStep), new Color(0.35f, 0.62f, 1f), board.Transform);
        Fort(library, new Vector2(5f * TileStep, 3f * TileStep), new Color(0.95f, 0.36f, 0.32f), board.Transform);

        var area = new SceneObject("MoveArea").AddComponent<ScreenBounding>();
        // Has to cover the same area as the tiles, since this is what limits the panning. It
        // follows the grid constants, so resizing the board keeps them in step.
        area.roomSize = new Vector2(MapColumns * TileStep, MapRows * TileStep);
        new SceneObject("Fingers").AddComponent<FingerEventSystem>();
        var panZoom = camera.SceneObject.AddComponent<VxPanZoom>();
        panZoom._cam = camera;
        panZoom._moveArea = area;
        panZoom._zoomOutMin = 1.6f;
        // About one map pixel a window pixel at the desktop's 96 dpi, so the board stays under the pointer.
        panZoom._panSmoothForMobile = 0.045f;

        var label = UiBuild.Rect("HomeLabel", root, new Vector2(200f, 56f));
        UiBuild.Fill("Back", label, UiTheme.ToastBack);
        UiBuild.Text(label, "Home", new Vector2(200f, 56f), fontSize: 34f, color: UiTheme.Ribbon);
        var follow = label.SceneObject.AddComponent<UIFollowTarget>();
        // The label lives on the canvas while the fort is in the world, so it needs the map camera
        // to place it.
        follow._cam = camera;
        follow.offset = new Vector3(0f, 1.1f, 0f);
        follow.SetFollowTarget(home);
        // The driver looks for UIFollowTarget on this same object to find the fort, so the
        // component must stay on the label itself.
        driver.MapLabel = (label, camera);
    }

    /// <summary>
    /// The top is a child of the body, so the body's 0.9 scale applies to it too: the offset 0.55
    /// becomes 0.495 and the size 0.6 becomes 0.54.
    /// </summary>
    static Transform Fort(SpriteLibrary library, Vector2 at, Color color, Transform parent)
    {
        var fort = MapSprite(library.FindSprite("square"), at, 0.9f, color, parent, 3);
        MapSprite(library.FindSprite("circle"), new Vector2(0f, 0.55f), 0.6f, color, fort.Transform, 4);
        return fort.Transform;
    }

    static SpriteRenderer MapSprite(Sprite? sprite, Vector2 at, float scale, Color color, Transform parent, int order)
    {
        // A missing sprite still yields an object, named "Tile", so callers can go on setting up
        // the renderer.
        var obj = new SceneObject(sprite?.Name ?? "Tile", parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingOrder = order;
        return r;
    }
}
