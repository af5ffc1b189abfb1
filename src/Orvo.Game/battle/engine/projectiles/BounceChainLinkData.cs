/*
 * Settings read by Projectile.ChainLink each time a bounce has picked its next target; the damage
 * flags, interval and package are handed on to the link effect, and a null package can be refilled
 * by EnsureSubData.
 */
using Orvo.Game.Battle.Engine.Damage;

namespace Orvo.Game.Battle.Engine.Projectiles;

/// The link effect drawn between consecutive targets of a bounce chain.
[Serializable]
public sealed class BounceChainLinkData
{
    public bool EnableChainLink;
    public string ChainLinkEffectId = "";
    public float ChainLinkDuration = 0.2f;
    public bool FollowTargetWhenLinked = true;
    public bool KeepPreviousLinks = true;
    public bool BreakLinkIfTargetInvalid = true;
    public Vector2 ChainLinkStartOffset;
    public Vector2 ChainLinkEndOffset;
    public bool EnableDealDamageWhileLinked;
    public bool ApplyDealDamageOnCreate;
    public float DealDamageInterval = 0.1f;
    public bool ApplyDealDamageToFromTarget;
    public bool ApplyDealDamageToToTarget = true;
    public DealDamageData? DealDamage = new();

    public bool CanDealDamageWhileLinked => EnableChainLink && EnableDealDamageWhileLinked;
    /// <summary>
    /// A validity check rather than a test for an id: it is true while links are disabled, and
    /// false when they are enabled with an empty id, in which case no link is drawn.
    /// </summary>
    public bool HasChainLinkEffectId => !EnableChainLink || !string.IsNullOrEmpty(ChainLinkEffectId);

    public void EnsureSubData() => DealDamage ??= new DealDamageData();
}
