namespace Orvo.Engine.Rendering;

/// How a renderer meets the sprite masks of its camera.
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
