using Orvo.Engine.Rendering;
using Image = Orvo.Engine.UI.Graphics.Image;
using Orvo.Engine.UI.Graphics;

namespace Orvo.Engine.UI.Typography;

public sealed partial class Text
{
    internal override void Emit(UiDrawList list, in UiNodeState state)
    {
        var color = Color;
        float alpha = color.A * state.Alpha;
        if (alpha <= 0f || _text.Length == 0)
            return;
        var m = RectTransform.LocalToWorld;
        var o = Image.Screen(state, m, 0f, 0f);
        float scale = (Image.Screen(state, m, 0f, 1f) - o).Length();
        // The whole outline goes under the whole text, so a run's outline never covers the run before it.
        if (Outline.Of(SceneObject) is { } outline)
            EmitRuns(list, state, scale, outline.EffectColor.WithAlpha(outline.EffectColor.A * alpha), outline.Thickness * scale, fromRuns: false);
        EmitRuns(list, state, scale, color.WithAlpha(alpha), 0f, fromRuns: true);
    }

    // With fromRuns the runs' own colours apply (their alpha times the text's); otherwise every run takes color.
    void EmitRuns(UiDrawList list, in UiNodeState state, float scale, Color color, float outline, bool fromRuns)
    {
        var layout = Layout;
        var font = EffectiveFont;
        var rect = RectTransform.Rect;
        var origin = layout.Origin(rect, Alignment);
        var m = RectTransform.LocalToWorld;
        var lines = layout.Lines;
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var line = lines[run.Line];
            // Truncation drops whole lines whose bottom falls below the rectangle.
            if (VerticalOverflow == VerticalWrapMode.Truncate && run.Line > 0 && origin.Y + line.Baseline - line.Height * 0.2f < rect.YMin - 0.5f)
                continue;
            float x = origin.X + TextLayout.LineShift(rect, line, Alignment) + run.X;
            float y = origin.Y + run.Baseline;
            var runColor = fromRuns && run.Color is { } c ? c.WithAlpha(c.A * color.A) : color;
            list.AddText(state, font, run.Text, Image.Screen(state, m, x, y), run.Size * scale, runColor, run.Style, outline);
        }
    }
}
