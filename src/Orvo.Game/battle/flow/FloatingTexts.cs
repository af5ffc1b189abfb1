using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Flow;

/// Short texts that rise from a point of the battlefield, such as "+ 5 HP". A battle keeps one of these, so texts
/// shown together (a heal and a boost landing in one carrier) stack instead of writing over each other.
public sealed class FloatingTexts
{
    const float RiseUnits = 1.2f;
    const float Seconds = 0.9f;

    // A little larger than the health and shield numbers it floats among, so it reads as news, not as a label.
    internal const float FontSize = 3.6f;
    const float LineUnits = FontSize / WorldText.PointsPerUnit * 1.15f;
    const float EdgeMargin = 0.15f;

    readonly List<WorldText> _live = [];

    public void Show(string text, Vector3 worldPosition, Color color)
    {
        // A text whose scene went away before it finished rising never completes its tween.
        _live.RemoveAll(static t => t.SceneObject.IsDestroyed);
        var obj = new SceneObject("FloatingText");
        var label = obj.AddComponent<WorldText>();
        label.Text = text;
        label.Color = color;
        label.FontSize = FontSize;
        label.SortingOrder = 40;
        float halfWidth = label.Measure().X * 0.5f;
        var start = worldPosition + new Vector3(0f, 1f, 0f);
        if (Camera.Main is { } camera)
            start.X = KeepInView(start.X, halfWidth, camera.WorldView);
        start.Y = AboveLive(start, halfWidth);
        obj.Transform.Position = start;
        _live.Add(label);
        obj.Transform.DoMoveY(start.Y + RiseUnits, Seconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() =>
            {
                _live.Remove(label);
                SceneObject.Destroy(obj);
            });
    }

    /// The lowest height at or above the start where the text covers no live text it would meet side by side.
    float AboveLive(Vector3 start, float halfWidth)
    {
        float y = start.Y;
        for (bool moved = true; moved;)
        {
            moved = false;
            foreach (var other in _live)
            {
                var p = other.Transform.Position;
                float otherHalf = other.Measure().X * 0.5f;
                if (MathF.Abs(p.X - start.X) < halfWidth + otherHalf && MathF.Abs(p.Y - y) < LineUnits)
                {
                    y = p.Y + LineUnits;
                    moved = true;
                }
            }
        }
        return y;
    }

    /// The hero stands at the screen's left edge: a text centred on him would be cut off there, so it moves in until
    /// its whole width shows (a text wider than the view stays centred on it).
    internal static float KeepInView(float x, float halfWidth, Rect view)
    {
        float left = view.X + halfWidth + EdgeMargin, right = view.X + view.Width - halfWidth - EdgeMargin;
        if (left > right)
            return view.X + view.Width * 0.5f;
        return Math.Clamp(x, left, right);
    }
}
