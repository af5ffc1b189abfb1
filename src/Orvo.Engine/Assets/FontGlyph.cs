using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Assets;

/// One glyph's metrics per em (its box's top-left corner relative to the pen on the baseline, y up) and its
/// place on the font page in pixels.
internal readonly record struct FontGlyph(float Advance, Vector2 TopLeft, Vector2 Size, Rect PageRect);
