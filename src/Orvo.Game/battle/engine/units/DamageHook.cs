using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Engine.Units;

/// The damage-intake hooks of a unit: the impact and its four sources (any may be none).
public delegate void DamageHook(ImpactDamage impact, Unit? source, Weapon? weapon, Projectile? projectile, Explosion? explosion);
