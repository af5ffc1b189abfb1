using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Widgets;

/// One kind of tooltip content, found in the <see cref="UITooltipDatabase"/> by its object's name; it fills
/// itself from the message the tooltip was opened with.
public abstract class UITooltipContent : Component
{
    public RectTransform? _rTrans;

    public RectTransform RTrans => _rTrans ??= Transform as RectTransform
        ?? throw new InvalidOperationException($"Tooltip content '{Name}' needs an object made with a RectTransform");

    /// Activates the content and fills it; a message of the wrong type is an invalid-cast error.
    public virtual void Show(object? message) => SceneObject.SetActive(true);
}
