using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Canvases;

/// One rectangle of a canvas in drawing order, with what it inherits from above.
internal struct UiNode
{
    public RectTransform Rect;
    public Graphic? Graphic;
    public CanvasGroup? Group;
    public bool IsMask;
    public int Parent;
    public UiNodeState State;
    public bool BlocksRaycasts;
    public bool Interactable;
}
