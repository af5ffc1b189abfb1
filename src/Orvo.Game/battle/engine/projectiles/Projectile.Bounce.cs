/*
 * Runs the bounce chain of a projectile whose strategy is FinishOnlyTarget. OnFlyComplete calls
 * BounceStep, which deals the hit, picks the next unit and starts another flight, whose completion
 * leads back to BounceStep. The chain ends through CompleteAfterFlyChain when the bounces are used
 * up or no unit qualifies. The bounce index links the steps: it limits the chain and sets the
 * damage factor. Set-up clears this state, so a pooled projectile starts afresh, while the
 * lifetime timer runs on across bounces and can end the chain early by Explode.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Engine.Projectiles;

// Bounce chains: at the end of each flight the projectile hits its target and flies on to the next unit in
// range, the damage falling off by a factor per bounce, with an optional link effect between the targets.
public partial class Projectile
{
    /// <summary>
    /// Bounces started so far: 0 during the first flight, raised before each further one, so the
    /// hit ending a flight is scaled by that many factors.
    /// </summary>
    [NonSerialized] int _bounceHitIndex;
    /// <summary>
    /// Units already hit, compared by identity; FindNextBounceTarget skips them unless
    /// CanHitSameTarget is set.
    /// </summary>
    [NonSerialized] readonly HashSet<Unit> _bounceHitTargets = new(ReferenceEqualityComparer.Instance);
    [NonSerialized] readonly HashSet<Unit> _bounceCandidateSet = new(ReferenceEqualityComparer.Instance);
    [NonSerialized] readonly List<Unit> _bounceCandidates = [];
    [NonSerialized] readonly List<Unit> _bounceValidCandidates = [];
    /// <summary>
    /// Links made by this chain, oldest first. Clearing the list at set-up forgets them without
    /// stopping the effects.
    /// </summary>
    [NonSerialized] readonly List<VisualEffectObject> _bounceChainLinks = [];

    public int BounceHitIndex => _bounceHitIndex;

    public IReadOnlyList<VisualEffectObject> BounceChainLinks => _bounceChainLinks;

    void ClearBounceState()
    {
        _bounceHitIndex = 0;
        _bounceHitTargets.Clear();
        _bounceCandidateSet.Clear();
        _bounceCandidates.Clear();
        _bounceValidCandidates.Clear();
        _bounceChainLinks.Clear();
    }

    /// A chain hits the first target and at most MaxBounceCount more, each at the end of a flight.
    protected void BounceStep()
    {
        if (!IsRunning || _data.Bounce is not { } bounce)
            return;
        // With MaxBounceCount 2, hits fall at index 0, 1 and 2, and the third ends the chain.
        int max = Math.Max(0, bounce.MaxBounceCount);
        var current = _param.Target;
        Vector2 origin;
        // A target lost during the flight takes no hit, but the chain still goes on, searching
        // from the projectile's own position instead of the target's.
        if (IsValidTarget(current))
        {
            BounceHit(current!);
            _bounceHitTargets.Add(current!);
            BounceExplosion(bounce);
            if (_bounceHitIndex >= max)
            {
                CompleteAfterFlyChain();
                return;
            }
            origin = current!.GetPosition();
        }
        else
        {
            BounceExplosion(bounce);
            if (_bounceHitIndex >= max)
            {
                CompleteAfterFlyChain();
                return;
            }
            origin = Utils.Position2D(Transform);
        }
        var next = FindNextBounceTarget(bounce, origin, current);
        if (next is null)
        {
            CompleteAfterFlyChain();
            return;
        }
        ChainLink(bounce.ChainLink, current, next);
        // Raised after this hit's damage and explosion, which need the old value, and before the
        // flight starts. The projectile is already running, so a flight that completes inside
        // Start re-enters BounceStep at once, and the raised index keeps that recursion within the
        // bounce limit.
        _bounceHitIndex++;
        BounceFlight(bounce, origin, next);
    }

    /// <summary>
    /// Shared by the hit and the search, so a dead, inactive or invisible unit is neither damaged
    /// nor chosen.
    /// </summary>
    static bool IsValidTarget(Unit? unit) =>
        unit.IsPresent() && unit.SceneObject.ActiveInHierarchy && unit.IsAlive && !unit.Invisible;

    /// <summary>
    /// Damages directly instead of through HitTarget, so bounces use up no penetration and play no
    /// hit sound. Without collision damage in the data there is no package, and the chain bounces
    /// harmlessly.
    /// </summary>
    void BounceHit(Unit target)
    {
        if (_colliderDamageRuntime is null)
            return;
        target.TakeDamage(Scaled(_colliderDamageRuntime, BounceFactor()));
    }

    /// <summary>
    /// Power of the per-bounce scale: 0.5 at index 2 gives 0.25. The first hit has factor 1 even
    /// when the scale is 0. Scaled multiplies the result by the split generation's factor.
    /// </summary>
    double BounceFactor()
    {
        if (_bounceHitIndex <= 0 || _data.Bounce is not { } bounce)
            return 1.0;
        double factor = Math.Pow(Math.Max(0.0, bounce.DamageScalePerBounce), _bounceHitIndex);
        return Math.Abs(factor - 1.0) <= 0.000001 ? 1.0 : factor;
    }

    void BounceExplosion(BounceData bounce)
    {
        if (_data.ExploseWhenFlyComplete && _data.CreateExplosion && (_bounceHitIndex == 0 || bounce.EnableExplosionOnBounceHit))
            CreateExplosionAtCurrentPosition();
    }

    /// Ends a bounce chain without the strategy's damage or a further explosion.
    public void CompleteAfterFlyChain()
    {
        // IsRunning goes off before EndOrLinger, which may return the projectile to its pool at
        // once; a second call then does nothing.
        if (!IsRunning)
            return;
        _timer = 0f;
        IsRunning = false;
        Sound?.PlayEnd();
        EndOrLinger();
    }

    /// <summary>
    /// Returns null when there is no radar or manager, the range is 0 or less, or no unit passes
    /// the filters. The firing weapon's radar decides whom the chain may hit; the projectile's own
    /// is the fallback.
    /// </summary>
    Unit? FindNextBounceTarget(BounceData bounce, Vector2 origin, Unit? current)
    {
        _bounceCandidates.Clear();
        _bounceCandidateSet.Clear();
        var radar = _weapon?.Radar ?? Radar;
        var manager = ZkObjectManager.Instance;
        if (radar is null || manager is null)
            return null;
        for (int i = 0; i < radar.LstTargetTeam.Count; i++)
            AddCandidates(manager.GetUnitsByTeam(radar.LstTargetTeam[i]));
        for (int i = 0; i < radar.LstTargetGroup.Count; i++)
            AddCandidates(manager.GetUnitsByUnitGroup(radar.LstTargetGroup[i]));
        for (int i = 0; i < radar.LstTargetId.Count; i++)
            AddCandidates(manager.GetUnitsById(radar.LstTargetId[i]));
        float range = MathF.Max(0f, bounce.BounceRange);
        if (_bounceCandidates.Count == 0 || range == 0f)
            return null;
        // Distances are compared squared, which saves the roots: a range of 5 gives 25, and a unit
        // at exactly 5 still counts.
        float rangeSquared = range * range;
        Unit? best = null;
        float bestDistance = 0f;
        _bounceValidCandidates.Clear();
        for (int i = 0; i < _bounceCandidates.Count; i++)
        {
            var c = _bounceCandidates[i];
            // The unit just hit is left out even with CanHitSameTarget. With two units A and B in
            // range, that setting allows A, B, A, while without it the chain ends after B.
            if (ReferenceEquals(c, current) || !IsValidTarget(c) || (!bounce.CanHitSameTarget && _bounceHitTargets.Contains(c)))
                continue;
            float d = Vector2.DistanceSquared(c.GetPosition(), origin);
            if (d > rangeSquared)
                continue;
            _bounceValidCandidates.Add(c);
            // Strategies other than Furthest compare as nearest, and Random replaces the pick
            // below. The comparison is strict, so on a tie the earlier candidate stays.
            bool better = bounce.FindTargetStrategy == FindTargetStrategy.Furthest ? d > bestDistance : d < bestDistance;
            // The null test takes the first valid unit whatever its distance; against the initial
            // 0 no unit could ever be nearer.
            if (best is null || better)
            {
                best = c;
                bestDistance = d;
            }
        }
        if (bounce.FindTargetStrategy == FindTargetStrategy.Random && _bounceValidCandidates.Count > 0)
            best = _bounceValidCandidates[Rng.Range(0, _bounceValidCandidates.Count)];
        _bounceValidCandidates.Clear();
        return best;
    }

    /// <summary>
    /// A unit matching a team, a group and an id is listed once; duplicates would raise its odds in
    /// the random draw.
    /// </summary>
    void AddCandidates(IReadOnlyList<Unit> units)
    {
        for (int i = 0; i < units.Count; i++)
        {
            if (_bounceCandidateSet.Add(units[i]))
                _bounceCandidates.Add(units[i]);
        }
    }

    void ChainLink(BounceChainLinkData? link, Unit? current, Unit next)
    {
        if (current is null || link is not { EnableChainLink: true } || string.IsNullOrEmpty(link.ChainLinkEffectId))
            return;
        // Walks backwards because RemoveAt shifts the later entries. Finished links go first, so
        // the Stop calls below reach only effects still present and running.
        for (int i = _bounceChainLinks.Count - 1; i >= 0; i--)
        {
            var old = _bounceChainLinks[i];
            if (!old.IsPresent() || !old.IsRunning)
                _bounceChainLinks.RemoveAt(i);
        }
        if (!link.KeepPreviousLinks)
        {
            for (int i = 0; i < _bounceChainLinks.Count; i++)
                _bounceChainLinks[i].Stop();
            _bounceChainLinks.Clear();
        }
        var effect = ZkObjectManager.Instance?.CreateVisualEffect(link.ChainLinkEffectId);
        if (effect is null)
            return;
        _bounceChainLinks.Add(effect);
        if (effect is VisualEffectChainLinkObject chain)
        {
            // The package is the effect's own, so links alive together do not overwrite each
            // other's damage. No bounce factor is applied to it here.
            DealDamageRuntime? package = null;
            if (link.DealDamage is { } deal)
            {
                deal.Fill(chain.OwnPackage, _unitSource, _weapon, this, null);
                package = chain.OwnPackage;
            }
            chain.SetupLink(current, next, link.FollowTargetWhenLinked, link.BreakLinkIfTargetInvalid,
                link.EnableDealDamageWhileLinked, link.ApplyDealDamageOnCreate, link.ApplyDealDamageToFromTarget,
                link.ChainLinkStartOffset, link.ChainLinkEndOffset, link.ChainLinkDuration, link.DealDamageInterval,
                link.ApplyDealDamageToToTarget, package);
            return;
        }
        // A plain effect cannot span two units, so it is placed halfway: without offsets, (0, 0)
        // and (4, 2) give (2, 1).
        var mid = ((current.GetPosition() + link.ChainLinkStartOffset) + (next.GetPosition() + link.ChainLinkEndOffset)) * 0.5f;
        effect.Transform.Position = new Vector3(mid, 0f);
        effect.Play();
    }

    void BounceFlight(BounceData bounce, Vector2 origin, Unit next)
    {
        var start = origin + bounce.StartOffset;
        var aim = next.GetPosition() + bounce.TargetOffset;
        var direction = aim - start;
        // A target on top of the start gives no direction, and normalizing a zero vector yields
        // NaN. The previous flight's direction steps in, read before Set overwrites it, then the X
        // axis.
        if (direction.LengthSquared() <= 0.000001f)
            direction = _param.Direction;
        if (direction.LengthSquared() <= 0.000001f)
            direction = Vector2.UnitX;
        direction = Vector2.Normalize(direction);
        _param.Set(next, start, direction, aim);
        Transform.Position = new Vector3(start, 0f);
        // A flight override given before set-up was used up there, so later flights take the
        // dedicated settings or the data's.
        var configure = bounce.UseDedicatedBounceFly && bounce.BounceFlyConfigure is { } dedicated
            ? dedicated
            : _data.FlyConfigure ?? new FlyConfigure();
        EnsureFly(configure.Type);
        _fly!.Start(configure, _param);
    }
}
