namespace Orvo.Game.Battle.Flow;

/// The sand shaman fights like an ordinary enemy; its kind is its look.
public sealed class SandshamanController : EnemyController
{
}
