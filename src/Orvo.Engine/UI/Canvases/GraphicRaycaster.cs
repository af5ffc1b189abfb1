using Orvo.Engine.Objects;

namespace Orvo.Engine.UI.Canvases;

/// Lets the pointer reach the graphics of the canvas on its object; while it is missing or disabled the canvas
/// ignores input and still draws.
public sealed class GraphicRaycaster : Component
{
}
