using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Grid.Pieces;

namespace Orvo.Game.Battle.Flow;

/// The battle unit that stands for a grid piece during a wave, so enemies can aim at the piece. It takes no
/// damage and does nothing of its own.
public sealed class PipeVirtualUnit : Unit
{
    [NonSerialized] BlockUnit? _blockUnit;

    /// The piece it stands for: the one it was set up with, else the piece it is parented to.
    public BlockUnit? BlockUnit => _blockUnit.IsPresent() ? _blockUnit : Transform.Parent?.SceneObject.GetComponent<BlockUnit>();

    public void Setup(BlockUnit? blockUnit) => _blockUnit = blockUnit;

    public override void UpdateDt(float dt) { }

    public override void TakeImpactDamage(ImpactDamage? impact, Unit? source, Weapon? weaponSource, Projectile? projectileSource, Explosion? explosionSource) { }
}
