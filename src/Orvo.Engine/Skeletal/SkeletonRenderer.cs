using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Skeletal;

/// Draws the <see cref="SkeletonAnimation"/> on its object: one sprite quad per picture of the current pose, in slot
/// draw order, all at this renderer's sorting layer and order, so the skeleton sorts as one unit. Each picture's
/// sprite is found by name in <see cref="Library"/>: the whole name first, then "atlas/sprite" as the sprite
/// "sprite" of the atlas "atlas". A name found in neither is logged once and its picture left out. The quad fills
/// the attachment's size about its pivot, tinted by the pose colour; the flash is the larger of the picture's and
/// this renderer's "_FlashAmount".
public sealed class SkeletonRenderer : Renderer
{
    readonly Dictionary<string, Sprite> _found = new(StringComparer.Ordinal);
    readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    SpriteLibrary? _resolvedFrom;
    int _atlasCount = -1;

    /// Where sprites are looked up; none means the current host's library.
    public SpriteLibrary? Library { get; set; }

    /// The skeleton on the same object; none when it has no <see cref="SkeletonAnimation"/>.
    public SkeletonAnimation? Animation => SceneObjectOrNull?.GetComponent<SkeletonAnimation>();

    public override Bounds Bounds
    {
        get
        {
            var pose = Animation?.CurrentPose;
            if (pose is null || pose.Count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
            for (int i = 0; i < pose.Count; i++)
            {
                var (a, b, c, d) = pose[i].WorldCorners;
                lo = Vector2.Min(lo, Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)));
                hi = Vector2.Max(hi, Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
            }
            float z = Transform.Position.Z;
            return Bounds.FromMinMax(new Vector3(lo, z), new Vector3(hi, z));
        }
    }

    /// Appends the pictures of the current pose that have a sprite, back first, to <paramref name="results"/>.
    /// Works whether or not this renderer is enabled, so a UI canvas can draw the skeleton itself with
    /// <see cref="SkeletonPart.Local"/>. The pose is the one built in the last LateTick (or by
    /// <see cref="SkeletonAnimation.RefreshPose"/>).
    public void GetParts(List<SkeletonPart> results)
    {
        var pose = Animation?.CurrentPose;
        if (pose is null)
            return;
        for (int i = 0; i < pose.Count; i++)
        {
            var item = pose[i];
            if (FindSprite(item.SpriteName) is not { } sprite)
                continue;
            var min = -item.Pivot * item.Size;
            results.Add(new SkeletonPart(item.SlotName, sprite, min, min + item.Size, item.Local, item.World,
                item.Color, Math.Clamp(Math.Max(item.FlashAmount, FlashAmount), 0f, 1f)));
        }
    }

    internal override void Emit(RenderContext context)
    {
        var pose = Animation?.CurrentPose;
        if (pose is null)
            return;
        float z = Transform.Position.Z;
        for (int i = 0; i < pose.Count; i++)
        {
            var item = pose[i];
            if (item.Color.A <= 0f || FindSprite(item.SpriteName) is not { } s)
                continue;
            var state = new DrawState(s.Texture, Math.Clamp(Math.Max(item.FlashAmount, FlashAmount), 0f, 1f), GrayScale, MaskInteraction);
            var w = item.World;
            var m = new Matrix4x4(w.M11, w.M12, 0f, 0f, w.M21, w.M22, 0f, 0f, 0f, 0f, 1f, 0f, w.M31, w.M32, z, 1f);
            var min = -item.Pivot * item.Size;
            context.AddQuad(state, m, min, min + item.Size, s.UvAt(0, 0), s.UvAt(s.Rect.Width, s.Rect.Height), item.Color);
        }
    }

    Sprite? FindSprite(string name)
    {
        var library = Library ?? GameHost.CurrentOrNull?.GetService<SpriteLibrary>();
        if (library is null)
            return null;
        if (!ReferenceEquals(library, _resolvedFrom))
        {
            _found.Clear();
            _missing.Clear();
            _resolvedFrom = library;
        }
        if (_found.TryGetValue(name, out var hit))
            return hit;
        // A name missing now may come with an atlas loaded later, so misses are forgotten when atlases are added.
        if (_atlasCount != library.Atlases.Count)
        {
            _missing.Clear();
            _atlasCount = library.Atlases.Count;
        }
        if (_missing.Contains(name))
            return null;
        var sprite = library.FindSprite(name);
        int slash = name.IndexOf('/');
        if (sprite is null && slash > 0 && slash < name.Length - 1)
            sprite = library.FindSprite(name[..slash], name[(slash + 1)..]);
        if (sprite is null)
        {
            _missing.Add(name);
            Log.Warning($"Skeleton on '{SceneObjectOrNull?.Name}' has no sprite '{name}' in the sprite library");
            return null;
        }
        _found[name] = sprite;
        return sprite;
    }
}
