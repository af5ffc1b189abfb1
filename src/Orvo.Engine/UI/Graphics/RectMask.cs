using Orvo.Engine.Objects;

namespace Orvo.Engine.UI.Graphics;

/// Clips everything below its rectangle (a scroll viewport): nothing is drawn or hit outside it.
public sealed class RectMask : Component
{
}
