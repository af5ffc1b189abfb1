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
        var layout = Layout;
        var font = EffectiveFont;
        var rect = RectTransform.Rect;
        var origin = layout.Origin(rect, Alignment);
        var m = RectTransform.LocalToWorld;
        var o = Image.Screen(state, m, 0f, 0f);
        float scale = (Image.Screen(state, m, 0f, 1f) - o).Length();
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
            var runColor = run.Color ?? color;
            list.AddText(state, font, run.Text, Image.Screen(state, m, x, y), run.Size * scale, runColor.WithAlpha(runColor.A * alpha), run.Bold, run.Italic);
        }
    }
}
