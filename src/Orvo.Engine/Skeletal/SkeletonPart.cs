using Orvo.Engine.Rendering;

namespace Orvo.Engine.Skeletal;

/// One picture of a posed skeleton with its sprite found: the rectangle <see cref="Min"/>..<see cref="Max"/> (units,
/// in the picture's own space, origin at its pivot) shows the whole sprite. <see cref="Local"/> places it in the
/// skeleton object's space and <see cref="World"/> in world space; a UI canvas draws with <see cref="Local"/> times
/// its own object-to-canvas matrix. <see cref="Color"/> is the skeleton's tint times the slot's colour.
public readonly record struct SkeletonPart(
    string SlotName,
    Sprite Sprite,
    Vector2 Min,
    Vector2 Max,
    Matrix3x2 Local,
    Matrix3x2 World,
    Color Color,
    float FlashAmount);
