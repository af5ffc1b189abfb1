using Orvo.Engine.Mathematics;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Graphics;

/// What a graphic inherits from above when it is drawn: the canvas's camera, the product of the canvas groups'
/// alphas and the screen clip of the masks around it.
internal readonly record struct UiNodeState(IUiCamera? Camera, float Alpha, Rect Clip, bool HasClip)
{
    public Vector2 ToScreen(Vector3 world) => UiGeometry.WorldToScreenPoint(Camera, world);
}
