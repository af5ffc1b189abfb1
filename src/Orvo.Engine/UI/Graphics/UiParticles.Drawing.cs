using Orvo.Engine.Rendering;

namespace Orvo.Engine.UI.Graphics;

public sealed partial class UiParticles
{
    // Born at the pivot (inside the shape radius), flying out within the spread about the rectangle's up.
    const float UpAngle = MathF.PI * 0.5f;

    static Sprite? _softDot;

    // The world effect's default picture, as a sprite so the draw list can carry it.
    static Sprite SoftDot => LazyInitializer.EnsureInitialized(ref _softDot, static () => Sprite.FromTexture(Texture.SoftCircle));

    internal override void Emit(UiDrawList list, in UiNodeState state)
    {
        int count = _emitter.Count;
        if (count == 0)
            return;
        var tint = Color;
        float alpha = tint.A * state.Alpha;
        if (alpha <= 0f)
            return;
        var sprite = Sprite ?? SoftDot;
        var m = RectTransform.LocalToWorld;
        for (int i = 0; i < count; i++)
        {
            if (!_emitter.Quad(i, out var c, out var ax, out var ay, out var life))
                continue;
            var color = (life * tint).WithAlpha(life.A * alpha);
            if (color.A <= 0f)
                continue;
            list.AddQuad(state,
                Corner(state, m, c - ax - ay), Corner(state, m, c - ax + ay),
                Corner(state, m, c + ax + ay), Corner(state, m, c + ax - ay),
                new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f),
                color, sprite);
        }
    }

    static Vector2 Corner(in UiNodeState state, in Matrix4x4 m, Vector2 local) => Image.Screen(state, m, local.X, local.Y);
}
