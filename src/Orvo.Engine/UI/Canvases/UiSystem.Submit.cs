/*
 * Turns the finished DrawList into renderer calls, walking it once so that drawing order is kept.
 * AddQuad and AddText append vertices to one shared batch, and UseBatch sends that batch off when
 * the texture or flash changes. Whatever alters the renderer's view or draws past the batch must
 * call Flush first, or earlier quads would land in the wrong view or on top of later ones.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;

namespace Orvo.Engine.UI.Canvases;

public sealed partial class UiSystem
{
    SpriteVertex[] _batch = new SpriteVertex[1024];
    /// <summary>
    /// Counts quads, not vertices: the next free vertex is at four times this.
    /// </summary>
    int _batchQuads;
    Texture? _batchTexture;
    float _batchFlash;

    /// Hands the draw list to the renderer in order: quads and text runs batched by texture and flash (runs in one
    /// face share their page's batch), and each run of commands under one mask inside a view limited to that
    /// mask's rectangle.
    void Submit(RenderBackend renderer)
    {
        var commands = DrawList.Commands;
        bool inView = false;
        Rect view = default;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            // Clips are compared only for clipped commands, so unclipped neighbours with different
            // leftover Clip values stay in one batch.
            if (c.HasClip != inView || c.HasClip && c.Clip != view)
            {
                // Waiting quads belong to the old view, so they go out before it ends; views
                // follow one another and never nest.
                Flush(renderer);
                if (inView)
                    renderer.EndView();
                inView = c.HasClip;
                view = c.Clip;
                if (inView)
                    renderer.BeginView(view, null);
            }
            if (c.Kind == UiDrawKind.Quad)
                AddQuad(renderer, c);
            else if (c.Text is not null)
                AddText(renderer, c);
        }
        Flush(renderer);
        if (inView)
            renderer.EndView();
    }

    void AddQuad(RenderBackend renderer, in UiDrawCommand c)
    {
        var texture = c.Sprite?.Texture ?? Texture.White;
        // A NaN would never equal the batch's flash and would break the batch at each quad, so
        // non-finite values become 0.
        float flash = float.IsFinite(c.FlashAmount) ? Math.Clamp(c.FlashAmount, 0f, 1f) : 0f;
        UseBatch(renderer, texture, flash);
        // One doubling is enough for one more quad: 1024 vertices hold 256 quads, and the 257th
        // needs 1028, so the array grows to 2048.
        if ((_batchQuads + 1) * 4 > _batch.Length)
            Array.Resize(ref _batch, _batch.Length * 2);
        uint rgba = SpriteVertex.Pack(c.Color);
        int at = _batchQuads * 4;
        // The backend's corner order: bottom left, bottom right, top right, top left.
        _batch[at] = new(c.P0, Uv(c.Sprite, c.Uv0), rgba);
        _batch[at + 1] = new(c.P3, Uv(c.Sprite, c.Uv3), rgba);
        _batch[at + 2] = new(c.P2, Uv(c.Sprite, c.Uv2), rgba);
        _batch[at + 3] = new(c.P1, Uv(c.Sprite, c.Uv1), rgba);
        _batchQuads++;
    }

    void UseBatch(RenderBackend renderer, Texture texture, float flash)
    {
        if (texture == _batchTexture && flash == _batchFlash)
            return;
        // Flush reads the texture and flash fields, so it must run before they are replaced.
        Flush(renderer);
        _batchTexture = texture;
        _batchFlash = flash;
    }

    /// <summary>
    /// Without a sprite V is flipped, so fraction (0, 0) becomes (0, 1); with one, fractions are
    /// scaled to the sprite's rectangle, 0.5 of a width of 64 giving 32.
    /// </summary>
    static Vector2 Uv(Sprite? sprite, Vector2 fraction) =>
        sprite is null ? new Vector2(fraction.X, 1f - fraction.Y) : sprite.UvAt(fraction.X * sprite.Rect.Width, fraction.Y * sprite.Rect.Height);

    void Flush(RenderBackend renderer)
    {
        if (_batchQuads > 0 && _batchTexture is not null)
            renderer.DrawQuads(new DrawState(_batchTexture, _batchFlash), _batch.AsSpan(0, _batchQuads * 4));
        _batchQuads = 0;
    }

    void AddText(RenderBackend renderer, in UiDrawCommand c)
    {
        if (c.Font is FontMetrics metrics)
        {
            var face = metrics.Face(c.Style);
            UseBatch(renderer, face.Page, 0f);
            // The mesher places a line by the bottom of its box, below the baseline by the font's descent.
            var bottom = new Vector2(c.P0.X, c.P0.Y - face.Descent * c.FontSize);
            // Positions here are in vertices, hence the factor of four both ways; the batch goes
            // by reference because the mesher may replace the array.
            int end = TextMesher.AppendScreen(face, c.Text!, bottom, c.FontSize, c.Color, c.OutlineThickness, ref _batch, _batchQuads * 4);
            _batchQuads = end / 4;
            return;
        }
        // DrawText bypasses the batch, so quads listed earlier must be drawn first.
        Flush(renderer);
        if (c.OutlineThickness > 0f)
        {
            foreach (var d in Outline.Directions)
                renderer.DrawText(c.Text!, c.P0 + d * c.OutlineThickness, c.FontSize, c.Color);
        }
        else
        {
            renderer.DrawText(c.Text!, c.P0, c.FontSize, c.Color);
        }
    }

    static IFontMetrics DefaultMetrics() => FontFamily.Default is { } family ? FontMetrics.Of(family) : FixedFontMetrics.Default;
}
