using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Flow;

/// Short texts that rise from a point of the battlefield and fade, such as "+ 5 HP".
public static class FloatingTexts
{
    const float RiseUnits = 1.2f;
    const float Seconds = 0.9f;

    public static void Show(string text, Vector3 worldPosition, Color color)
    {
        var obj = new SceneObject("FloatingText");
        obj.Transform.Position = worldPosition + new Vector3(0f, 1f, 0f);
        var label = obj.AddComponent<WorldText>();
        label.Text = text;
        label.Color = color;
        label.SortingOrder = 40;
        obj.Transform.DoMoveY(obj.Transform.Position.Y + RiseUnits, Seconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => SceneObject.Destroy(obj));
    }
}
