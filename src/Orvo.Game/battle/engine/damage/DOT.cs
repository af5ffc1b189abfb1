using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Engine.Damage;

/// Damage over time on its target: the first tick once <see cref="DOTData.StartTime"/> has passed, then one
/// every interval until the duration. Each tick reads the attacker's attack anew and is never dodged.
public sealed class DOT : IStatusPart
{
    // Float sums of frame times fall a hair short of their interval; this much counts as reached.
    const float Slack = 1e-4f;

    // The tick's impact, refilled every tick.
    readonly ImpactDamage _impact = new();
    float _sinceLastTick;
    bool _started;

    public DOT(DOTData data, Weapon? weaponBy, Unit? unitBy) => Rearm(data, weaponBy, unitBy);

    public Weapon? WeaponBy { get; private set; }

    /// The attacking unit of the package: the DOT's attacker when it came without a weapon.
    public Unit? UnitBy { get; private set; }

    public Unit? Target { get; set; }

    public DOTData Data { get; private set; } = null!;

    internal StatusPartPool? Pool;
    internal bool InPool;

    /// Starts over for a new hit, with no target and no time run.
    internal DOT Rearm(DOTData data, Weapon? weaponBy, Unit? unitBy)
    {
        Data = data;
        WeaponBy = weaponBy;
        UnitBy = unitBy;
        Target = null;
        Elapsed = 0f;
        _sinceLastTick = 0f;
        _started = false;
        return this;
    }

    public float Elapsed { get; private set; }

    public string? StackId => Data.Id;

    public int Stackable => Data.Stackable;

    public void UpdateDt(float dt)
    {
        Elapsed += dt;
        if (IsExpired())
            return;
        if (!_started)
        {
            if (Elapsed + Slack < Data.StartTime)
                return;
            _started = true;
            DealDamage();
            return;
        }
        _sinceLastTick += dt;
        if (_sinceLastTick + Slack < Data.Interval)
            return;
        DealDamage();
        _sinceLastTick = 0f;
    }

    public bool IsExpired() => !Data.Permanent && Elapsed >= Data.Duration;

    /// One tick through the target's impact pipeline, with the weapon's owner (else the attacking unit) as its
    /// source; a DOT without either has nobody to read an attack from and deals nothing.
    public void DealDamage()
    {
        var by = WeaponBy?.Unit ?? UnitBy;
        if (by is null || Target is null)
            return;
        _impact.Clear();
        _impact.Element = Data.Element;
        _impact.Effect = Data.Effect;
        _impact.IgnoreDodge = true;
        _impact.BaseAmount = Data.DamageAddValue + by.GetAttack(Data.Element) * (1 + Data.DamageAddPercent);
        if (Data.IsCanCrit)
        {
            _impact.CritRate = by.GetCritRate();
            _impact.CritDamage = by.GetCritDamage();
        }
        Target.TakeImpactDamage(_impact, by, WeaponBy, null, null);
    }
}
