namespace Orvo.Game.Battle.Engine.Explosions;

/// Explosion kinds whose value names serve as explosion pool ids in battle-flow code.
public enum ExplosionId
{
    None = 0,
    CanonBallExplosion = 1,
    RockBallExplosion = 2,
    ArrowExplosion = 3,
}
