using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;

namespace Orvo.Game.Battle.Presentation.Player;

/// Authoring data on a troop template: the skeleton its skins belong to. The game reads nothing from it at
/// run time; troop looks are put together by <see cref="TroopSpineRenderer"/>.
public class TroopSkin : Component
{
    [SerializeField] internal SkeletonAnimation? _skeletonAnimation;
}
