using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Flow;

// The maker of spawner carriers and their copies, stepped by the battle registry with every other battle object.
public sealed partial class GamePlayManager
{
    [SerializeField] internal ProjectileCarrierSpawner _projectileCarrierSpawner = null!;

    public ProjectileCarrierSpawner? ProjectileCarrierSpawner => _projectileCarrierSpawner;
}
