using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Rendering;

/// A shape cut from a sprite's alpha (pixels above <see cref="AlphaCutoff"/>). Renderers set to
/// <see cref="SpriteMaskInteraction.VisibleInsideMask"/> show only inside the masks of their camera, those set to
/// <see cref="SpriteMaskInteraction.VisibleOutsideMask"/> only outside them. The mask itself is not visible.
/// A mask counts for every camera whose culling mask holds its object's layer.
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    public float AlphaCutoff
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 0.2f;

    public Bounds Bounds
    {
        get
        {
            if (Sprite is null)
                return new Bounds(Transform.Position, Vector3.Zero);
            return RenderContext.TransformBounds(Sprite.Bounds, Transform.LocalToWorld);
        }
    }

    internal void Emit(RenderContext context)
    {
        if (Sprite is null)
            return;
        var m = Transform.LocalToWorld;
        var s = Sprite;
        var size = s.Size;
        var min = -s.Pivot * size;
        var max = min + size;
        context.AddQuad(new DrawState(s.Texture), m, min, max, s.UvAt(0, 0), s.UvAt(s.Rect.Width, s.Rect.Height), Color.White);
    }

    protected override void OnActivate() => GameHost.CurrentOrNull?.GetService<RenderWorld>();
}
