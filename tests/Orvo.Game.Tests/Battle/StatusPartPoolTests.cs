/*
 * Checks the battle manager's pool of status parts, the objects that carry a burn, stun, buff,
 * armor break or knockback on a unit. A hit built by Statuses gives a unit five parts, and
 * pool.Idle tells how many have come back. Parts return when a unit refuses them, when they run
 * out and when the unit is reset.
 */
using Orvo.Game.Battle.Engine.Damage;

namespace Orvo.Game.Tests.Battle;

public sealed class StatusPartPoolTests : IDisposable
{
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each stackable part has a limit of 1, so a second hit on the same unit is refused whole
    /// while the first still runs.
    /// </summary>
    static DealDamageData Statuses() => new()
    {
        effects = DealDamageDataFlags.DOT | DealDamageDataFlags.Stun | DealDamageDataFlags.Buff | DealDamageDataFlags.ArmorBreak | DealDamageDataFlags.Knockback,
        DOT = new DOTData { Id = "burn", Stackable = 1, Interval = 0.1f, Duration = 0.5f },
        Stun = new StunData { Id = "daze", Stackable = 1, Duration = 0.5f },
        Buff = new BuffData { Id = "rage", Stackable = 1, Duration = 0.5f },
        ArmorBreak = new ArmorBreakData { Id = "crack", Stackable = 1, Duration = 0.5f },
        Knockback = new KnockbackData { Distance = 0.2f },
    };

    [Fact]
    public void Status_parts_a_unit_drops_or_refuses_are_reused_and_never_held_by_two_units()
    {
        var attacker = _world.Loose("Attacker", attack: 10);
        var first = _world.Loose("First");
        var second = _world.Loose("Second");
        var package = Statuses().GetDealDamageRuntime(attacker, null, null, null);
        var pool = _world.Manager.StatusParts;

        first.TakeDamage(package);
        var burn = first.DOTs.Single();
        var daze = first.Stuns.Single();
        // The unit holds a part of its own and not the package's, so one package can be dealt
        // again and to several units.
        Assert.NotSame(package.DOT, burn);

        // Over every stack limit and already knocked back: the whole second hit comes straight back.
        first.TakeDamage(package);
        Assert.Equal(5, pool.Idle);
        Assert.Single(first.DOTs);

        _world.Seconds(0.6f);
        Assert.Empty(first.DOTs);
        Assert.Null(first.Knockback);
        // The five refused parts plus the five that have now expired.
        Assert.Equal(10, pool.Idle);

        second.TakeDamage(package);
        first.TakeDamage(package);
        var reused = new object[] { burn, daze };
        // Two hits need ten parts and ten are idle, so both remembered ones must be in use again,
        // on whichever unit got them.
        Assert.Equal(2, reused.Count(p => second.DOTs.Contains(p) || second.Stuns.Contains(p) || first.DOTs.Contains(p) || first.Stuns.Contains(p)));
        Assert.Empty(first.DOTs.Intersect(second.DOTs));
        Assert.Empty(first.Stuns.Intersect(second.Stuns));
        // A reused burn must start its time afresh, or it would end early.
        Assert.All(first.DOTs.Concat(second.DOTs), d => Assert.Equal(0f, d.Elapsed));
        Assert.Same(first, first.DOTs.Single().Target);
        Assert.Same(second, second.DOTs.Single().Target);
    }

    [Fact]
    public void A_reset_unit_gives_its_parts_back_once_and_parts_made_elsewhere_are_never_taken_in()
    {
        var attacker = _world.Loose("Attacker", attack: 10);
        var unit = _world.Loose("Unit");
        var pool = _world.Manager.StatusParts;
        unit.TakeDamage(Statuses().GetDealDamageRuntime(attacker, null, null, null));
        var own = new Stun(new StunData { Id = "own", Duration = 0.1f });
        unit.AddStun(own);

        unit.Reset();
        // The second reset must find nothing to return; returning twice would give 10, and taking
        // in the outside stun would give 6.
        unit.Reset();
        Assert.Equal(5, pool.Idle);

        // The same outside stun now leaves by expiry instead of by reset, and the pool must still
        // not keep it.
        unit.AddStun(own);
        _world.Seconds(0.2f);
        Assert.Equal(5, pool.Idle);
    }
}
