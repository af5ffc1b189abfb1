using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Animation;

/// Marks an element whose animated components are driven together by its list.
public sealed class ListUIAnimationComponent : Component
{
}
