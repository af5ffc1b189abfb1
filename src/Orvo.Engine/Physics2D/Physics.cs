using Orvo.Engine.Hosting;

namespace Orvo.Engine.Physics2D;

/// Point queries against the current host's <see cref="PhysicsWorld2D"/>. A layer mask has bit n for layer n.
public static class Physics
{
    public const int AllLayers = PhysicsWorld2D.AllLayers;

    public static PhysicsWorld2D World => GameHost.Current.GetService<PhysicsWorld2D>();

    /// The mask holding exactly these layers (0..31; others are ignored).
    public static int LayerMask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            if (layer is >= 0 and <= 31)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// The topmost collider at a world point; none when nothing is there.
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);

    /// Every collider at a world point, topmost first (see <see cref="PhysicsWorld2D.OverlapPointAll"/>).
    public static List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        World.OverlapPointAll(point, results, layerMask);
        return results;
    }
}
