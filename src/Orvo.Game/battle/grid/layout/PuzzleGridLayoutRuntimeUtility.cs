/*
 * Copies the values of a layout profile onto the grid and the scene objects of its map. Apply sets
 * the grid core first and then, if the grid has a map, runs the other Apply methods, each of which
 * can also be called alone because it checks its own arguments. Transforms get local positions, so
 * the numbers are relative to each target's parent. Parts of the green pipe are looked up by child
 * name, and a renamed child is skipped without a message.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Battle.Grid.Layout;

/// Applies a layout profile to the grid and its battlefield; every step skips a missing target or record.
public static class PuzzleGridLayoutRuntimeUtility
{
    public const float BgChapterYOffset = 1.0f;
    /// <summary>
    /// Lengthens the pipe upward. The sprite grows by this amount while its centre rises by half of
    /// it, so with a central pivot a height of 18 becomes 19, the bottom stays at -9 and the top
    /// moves from 9 to 10. The exit gate rises by the full amount to follow the top.
    /// </summary>
    public const float GreenPipeExtraHeight = 1.0f;

    public static void Apply(PuzzleGrid? grid, PuzzleGridLayoutProfileEntry? entry)
    {
        if (grid is null || entry is null)
            return;
        grid.ApplyLayoutCore(entry.GridCore);
        // The grid core has already been applied here, so a grid without a map still gets its own
        // layout.
        if (grid.Map is not { } map)
            return;
        ApplyMapAnchors(map, entry.MapAnchors);
        ApplyGroundBounds(map.ground, entry.GroundBounds);
        ApplyAvoidGrid(map.avoidMeleeSystem, entry.AvoidMelee);
        ApplyAvoidGrid(map.avoidRangedSystem, entry.AvoidRanged);
        ApplyPullInArea(map.pullInArea, entry.PullInArea);
        ApplyGreenPipe(map.greenPipe, entry.GreenPipe);
    }

    public static void ApplyMapAnchors(Map? map, PuzzleGridMapAnchorsLayout? anchors)
    {
        if (map is null || anchors is null)
            return;
        map.Transform.LocalPosition = anchors.MapLocalPosition;
        // The chapter and colour backgrounds share one position, raised by the offset: a profile
        // value of 1.5 ends at 2.5.
        var bg = anchors.BgLocalPosition + new Vector3(0f, BgChapterYOffset, 0f);
        if (map.BgChapterTransform is { } chapter)
            chapter.LocalPosition = bg;
        // Both properties may return the same transform, which then needs only one write.
        if (map.BgColorTransform is { } color && !ReferenceEquals(color, map.BgChapterTransform))
            color.LocalPosition = bg;
        Set(map.wallLeft, anchors.WallLeftLocalPosition);
        Set(map.wallRight, anchors.WallRightLocalPosition);
        Set(map.transEnemySpawnerPos, anchors.EnemySpawnerLocalPosition);
        Set(map.transPowerupCenterPos, anchors.PowerupCenterLocalPosition);
        Set(map.transMainCharacterSpawn, anchors.MainCharacterSpawnLocalPosition);
    }

    public static void ApplyGroundBounds(Ground? ground, PuzzleGridGroundBoundsLayout? bounds)
    {
        if (ground is null || bounds is null)
            return;
        Set(ground.transTroopMin, bounds.TroopMinLocalPosition);
        Set(ground.transTroopMax, bounds.TroopMaxLocalPosition);
        Set(ground.transEnemyMin, bounds.EnemyMinLocalPosition);
        Set(ground.transEnemyMax, bounds.EnemyMaxLocalPosition);
    }

    /// <summary>
    /// The layout goes through the grid system's own ApplyLayout, not through transforms as in the
    /// other steps.
    /// </summary>
    public static void ApplyAvoidGrid(Battle.Engine.Spatial.AvoidGridSystem? grid, PuzzleGridAvoidLayout? layout)
    {
        if (grid is not null && layout is not null)
            grid.ApplyLayout(layout.CellSize, layout.MinLocalPosition, layout.MaxLocalPosition);
    }

    public static void ApplyPullInArea(PullInArea? area, PuzzleGridPullInLayout? layout)
    {
        // The line may be unassigned; Set then does nothing.
        if (area is not null && layout is not null)
            Set(area.transLine, layout.LineLocalPosition);
    }

    public static void ApplyGreenPipe(GreenPipe? pipe, PuzzleGridGreenPipeLayout? layout)
    {
        if (pipe is null || layout is null)
            return;
        var root = pipe.Transform;
        root.LocalPosition = layout.RootLocalPosition;
        if (root.Find("long_pipe") is { } longPipe)
        {
            longPipe.LocalPosition = layout.LongPipeLocalPosition + new Vector3(0f, GreenPipeExtraHeight / 2f, 0f);
            // The Y scale is fixed at 1 because the height comes from the sprite size below; a
            // scale on top would stretch the pipe and its child mask again.
            longPipe.LocalScale = new Vector3(layout.LongPipeLocalScale.X, 1f, layout.LongPipeLocalScale.Z);
            if (longPipe.SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
            {
                var size = renderer.Size;
                // A profile size of zero or less keeps the renderer's present value on that axis;
                // the extra height is added in both cases.
                renderer.Size = new Vector2(
                    layout.LongPipeSpriteSize.X > 0f ? layout.LongPipeSpriteSize.X : size.X,
                    (layout.LongPipeSpriteSize.Y > 0f ? layout.LongPipeSpriteSize.Y : size.Y) + GreenPipeExtraHeight);
            }
            // This mask is a child of the long pipe, so it also moves with the half-height shift
            // above.
            Set(longPipe.Find("Sprite Mask"), layout.PipeMaskLocalPosition, layout.PipeMaskLocalScale);
        }
        Set(root.Find("long_pipe_gate (1)"), layout.GateInLocalPosition);
        Set(root.Find("long_pipe_gate"), layout.GateOutLocalPosition + new Vector3(0f, GreenPipeExtraHeight, 0f));
        if (root.Find("Points") is { } points)
        {
            // Stops at the shorter list: with 3 children and 5 positions, 3 are set; with 5
            // children and 3 positions, the last two stay where they are.
            int k = Math.Min(points.ChildCount, layout.PointLocalPositions.Count);
            for (int i = 0; i < k; i++)
                points.GetChild(i).LocalPosition = layout.PointLocalPositions[i];
        }
        // These two masks are siblings of the pipe, so they are searched for under its parent and
        // skipped if it has none.
        if (root.Parent is { } parent)
        {
            Set(parent.Find("Sprite Mask (1)"), layout.OverlayMaskLocalPosition, layout.OverlayMaskLocalScale);
            Set(parent.Find("_rect_0"), layout.BgMaskLocalPosition, layout.BgMaskLocalScale);
        }
    }

    static void Set(Transform? t, Vector3 position)
    {
        if (t is not null)
            t.LocalPosition = position;
    }

    /// <summary>
    /// Leaves the transform's rotation alone and replaces its scale outright, without multiplying
    /// by the old one.
    /// </summary>
    static void Set(Transform? t, Vector3 position, Vector3 scale)
    {
        if (t is null)
            return;
        t.LocalPosition = position;
        t.LocalScale = scale;
    }
}
