using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;

namespace Orvo.Engine.UI.Graphics;

/// A skeleton drawn inside a canvas: the pose of the <see cref="SkeletonAnimation"/> on this object, one quad per
/// picture in slot draw order, with the skeleton's origin at the rectangle's pivot and one skeleton unit
/// <see cref="UnitsToPixels"/> canvas units long. Sprites are found by the object's <see cref="SkeletonRenderer"/>
/// (added when missing), which is kept switched off so the skeleton is not drawn in the world as well. Each
/// picture is tinted by the pose colour times <see cref="Graphic.Color"/> and flashed as on a world skeleton.
/// It sorts with its siblings like any graphic; the pointer hits its rectangle.
public sealed class SkeletonGraphic : Graphic
{
    readonly List<SkeletonPart> _parts = [];

    /// Canvas units per skeleton unit.
    [field: SerializeField]
    public float UnitsToPixels { get; set; } = 100f;

    /// The skeleton on the same object; none when it has no <see cref="SkeletonAnimation"/>.
    public SkeletonAnimation? Animation => SceneObjectOrNull?.GetComponent<SkeletonAnimation>();

    /// Where the pictures' sprites are looked up (its <see cref="SkeletonRenderer.Library"/>).
    public SkeletonRenderer? SpriteSource => SceneObjectOrNull?.GetComponent<SkeletonRenderer>();

    protected override void OnCreate() => HideWorldRenderer();

    protected override void OnActivate() => HideWorldRenderer();

    void HideWorldRenderer()
    {
        var renderer = SpriteSource ?? SceneObject.AddComponent<SkeletonRenderer>();
        renderer.Enabled = false;
    }

    internal override void Emit(UiDrawList list, in UiNodeState state)
    {
        if (SpriteSource is not { } source)
            return;
        // A renderer added after this graphic would draw the skeleton a second time, in the world.
        if (source.Enabled)
            source.Enabled = false;
        float alpha = Color.A * state.Alpha;
        if (alpha <= 0f || !float.IsFinite(UnitsToPixels))
            return;
        _parts.Clear();
        source.GetParts(_parts);
        var m = RectTransform.LocalToWorld;
        var scale = Matrix3x2.CreateScale(UnitsToPixels);
        var tint = Color;
        for (int i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            var color = part.Color * tint;
            color = color.WithAlpha(part.Color.A * alpha);
            if (color.A <= 0f)
                continue;
            var toRect = part.Local * scale;
            list.AddQuad(state,
                Corner(state, m, toRect, part.Min.X, part.Min.Y), Corner(state, m, toRect, part.Min.X, part.Max.Y),
                Corner(state, m, toRect, part.Max.X, part.Max.Y), Corner(state, m, toRect, part.Max.X, part.Min.Y),
                new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f),
                color, part.Sprite, part.FlashAmount);
        }
        _parts.Clear();
    }

    static Vector2 Corner(in UiNodeState state, in Matrix4x4 m, in Matrix3x2 toRect, float x, float y)
    {
        var p = Vector2.Transform(new Vector2(x, y), toRect);
        return Image.Screen(state, m, p.X, p.Y);
    }
}
