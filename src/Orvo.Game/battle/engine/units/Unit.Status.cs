using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;

namespace Orvo.Game.Battle.Engine.Units;

// Status effects on the unit. Every list is stepped from the last entry to the first, so an expired entry
// leaves in the same pass. Parts never refresh one another: a part over its stack limit is dropped.
public partial class Unit
{
    static bool IsStackFull<T>(List<T> list, T part) where T : IStatusPart
    {
        if (part.Stackable <= 0)
            return false;
        int count = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i].StackId, part.StackId, StringComparison.Ordinal))
                count++;
        }
        return count >= part.Stackable;
    }

    // Empties a list of parts, each back to its pool.
    static void ReleaseAll<T>(List<T> parts, Action<T> release)
    {
        for (int i = 0; i < parts.Count; i++)
            release(parts[i]);
        parts.Clear();
    }

    public virtual void AddDOT(DOT? dot)
    {
        if (dot is null || IsStackFull(DOTs, dot))
            return;
        dot.Target = this;
        DOTs.Add(dot);
    }

    public virtual void RemoveDOT(DOT dot)
    {
        if (DOTs.Remove(dot))
            StatusPartPool.Release(dot);
    }

    public virtual void UpdateDOTs(float dt)
    {
        for (int i = DOTs.Count - 1; i >= 0; i--)
        {
            if (i >= DOTs.Count)
                continue;
            var dot = DOTs[i];
            dot.UpdateDt(dt);
            if (dot.IsExpired())
                RemoveDOT(dot);
        }
    }

    /// Adds the buff and merges its bonus into the bonus record; false when it is over its stack limit.
    public virtual bool AddBuff(Buff? buff)
    {
        if (buff is null || IsStackFull(Buffs, buff))
            return false;
        buff.Target = this;
        Buffs.Add(buff);
        if (buff.Data.StatBonus is { } bonus && StatBonus is not null)
        {
            StatBonus.Merge(bonus);
            OnHPShieldChanged?.Invoke(GetHPShield());
        }
        AddEffect(buff.Data.Effect);
        return true;
    }

    public virtual void UpdateBuffs(float dt)
    {
        for (int i = Buffs.Count - 1; i >= 0; i--)
        {
            if (i >= Buffs.Count)
                continue;
            var buff = Buffs[i];
            buff.Update(dt);
            if (buff.IsExpired())
                RemoveBuff(buff);
        }
    }

    /// Takes the buff off and its bonus out of the bonus record. The unit effect it started runs out on its own.
    public virtual void RemoveBuff(Buff buff)
    {
        if (!Buffs.Remove(buff))
            return;
        if (buff.Data.StatBonus is { } bonus && StatBonus is not null)
        {
            StatBonus.RemoveMerge(bonus);
            OnHPShieldChanged?.Invoke(GetHPShield());
        }
        StatusPartPool.Release(buff);
    }

    public virtual bool AddArmorBreak(ArmorBreak? armorBreak)
    {
        if (armorBreak?.Data is null || IsStackFull(ArmorBreaks, armorBreak))
            return false;
        armorBreak.Target = this;
        ArmorBreaks.Add(armorBreak);
        if (StatBonus is not null)
        {
            StatBonus.ArmorBrokenPercent += armorBreak.Data.ArmorBreakPercent;
            StatBonus.ArmorBrokenValue += armorBreak.Data.ArmorBreakValue;
        }
        AddEffect(armorBreak.Data.Effect);
        return true;
    }

    public virtual void UpdateArmorBreaks(float dt)
    {
        for (int i = ArmorBreaks.Count - 1; i >= 0; i--)
        {
            if (i >= ArmorBreaks.Count)
                continue;
            var armorBreak = ArmorBreaks[i];
            armorBreak.UpdateDt(dt);
            if (armorBreak.IsExpired())
                RemoveArmorBreak(armorBreak);
        }
    }

    public virtual void RemoveArmorBreak(ArmorBreak armorBreak)
    {
        if (!ArmorBreaks.Remove(armorBreak))
            return;
        StatusPartPool.Release(armorBreak);
        if (StatBonus is null)
            return;
        StatBonus.ArmorBrokenPercent = MathF.Max(0f, StatBonus.ArmorBrokenPercent - armorBreak.Data.ArmorBreakPercent);
        StatBonus.ArmorBrokenValue = Math.Max(0.0, StatBonus.ArmorBrokenValue - armorBreak.Data.ArmorBreakValue);
    }

    [NonSerialized] ProjectileFly? _knockbackFly;

    /// The flight that moves this unit when it is knocked back, kept per unit and remade only when the kind
    /// changes (a straight, locked or arc push).
    internal ProjectileFly GetKnockbackFly(ProjectileFlyType type)
    {
        type = type is ProjectileFlyType.StraightLockY or ProjectileFlyType.StraightLockX or ProjectileFlyType.Arc ? type : ProjectileFlyType.Straight;
        if (_knockbackFly is { } kept && kept.FlyType == type)
            return kept;
        return _knockbackFly = type switch
        {
            ProjectileFlyType.StraightLockY => new StraightLockYFly(Transform),
            ProjectileFlyType.StraightLockX => new StraightLockXFly(Transform),
            ProjectileFlyType.Arc => new ArcFly(Transform),
            _ => new StraightFly(Transform),
        };
    }

    /// Starts a knockback unless the unit is immune or one runs already (a second never replaces the first).
    public virtual void AddKnockback(Knockback? knockback)
    {
        if (IsKnockbackImmune || knockback is null || Knockback is not null)
            return;
        knockback.Start(this);
        Knockback = knockback;
        OnBeginKnockback?.Invoke(knockback);
    }

    public virtual void UpdateKnockbacks(float dt)
    {
        var knockback = Knockback;
        if (knockback is null)
            return;
        knockback.UpdateDt(dt);
        if (!knockback.IsComplete)
            return;
        Knockback = null;
        OnEndKnockback?.Invoke();
        StatusPartPool.Release(knockback);
    }

    public virtual void AddStun(Stun? stun)
    {
        if (stun is null || IsStackFull(Stuns, stun))
            return;
        stun.Target = this;
        Stuns.Add(stun);
        AddEffect(stun.Data.Effect);
    }

    public virtual void UpdateStuns(float dt)
    {
        if (Stuns.Count == 0)
            return;
        for (int i = Stuns.Count - 1; i >= 0; i--)
        {
            if (i >= Stuns.Count)
                continue;
            var stun = Stuns[i];
            stun.UpdateDt(dt);
            if (stun.IsExpired())
                RemoveStun(stun);
        }
        if (Stuns.Count == 0)
            Renderer?.StopStun();
    }

    public virtual void RemoveStun(Stun stun)
    {
        if (Stuns.Remove(stun))
            StatusPartPool.Release(stun);
    }
}
