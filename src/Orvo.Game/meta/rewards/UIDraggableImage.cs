using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Meta.Rewards;

/// A free drag handle for a UI image: it follows the pointer, half see-through, and stays where it is dropped.
public sealed class UIDraggableImage : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float DraggingAlpha = 0.6f;

    public Canvas? _canvas;
    public RectTransform? _rectTransform;
    public CanvasGroup? _canvasGroup;

    [NonSerialized] Vector2 _startPosition;

    public Vector2 StartPosition => _startPosition;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_rectTransform is not null)
            _startPosition = _rectTransform.AnchoredPosition;
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = DraggingAlpha;
            _canvasGroup.BlocksRaycasts = false;
        }
        Log.Info("Begin Drag: " + Name);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_rectTransform?.Parent is not RectTransform parent)
            return;
        // The pointer's movement in the parent's units: screen pixels over the canvas's scale, the right way up.
        var camera = _canvas?.EventCamera;
        if (UiGeometry.ScreenPointToLocalPointInRectangle(parent, eventData.Position, camera, out var now)
            && UiGeometry.ScreenPointToLocalPointInRectangle(parent, eventData.Position - eventData.Delta, camera, out var before))
            _rectTransform.AnchoredPosition += now - before;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = 1f;
            _canvasGroup.BlocksRaycasts = true;
        }
        Log.Info("End Drag: " + Name);
    }
}
