using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Animation;

/// A marker on an animated list element; it has no state and its hooks do nothing.
public sealed class ListUIAnimationComponent : Component
{
}
