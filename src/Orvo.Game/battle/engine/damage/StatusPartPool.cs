using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Engine.Damage;

/// The status parts handed to hit units, kept for reuse: a part comes back when its unit drops it (it expires,
/// is removed or the unit is reset) or refuses it, so status hits create nothing once the battle is warm.
/// Parts made by other code are never taken in. Returning a part twice is harmless.
public sealed class StatusPartPool
{
    readonly Stack<DOT> _dots = new();
    readonly Stack<Buff> _buffs = new();
    readonly Stack<ArmorBreak> _armorBreaks = new();
    readonly Stack<Knockback> _knockbacks = new();
    readonly Stack<Stun> _stuns = new();

    /// Parts waiting for reuse, of every kind.
    public int Idle => _dots.Count + _buffs.Count + _armorBreaks.Count + _knockbacks.Count + _stuns.Count;

    public DOT RentDOT(DOTData data, Weapon? weaponBy, Unit? unitBy)
    {
        var dot = _dots.Count > 0 ? _dots.Pop().Rearm(data, weaponBy, unitBy) : new DOT(data, weaponBy, unitBy);
        dot.Pool = this;
        dot.InPool = false;
        return dot;
    }

    public Buff RentBuff(BuffData data)
    {
        var buff = _buffs.Count > 0 ? _buffs.Pop().Rearm(data) : new Buff(data);
        buff.Pool = this;
        buff.InPool = false;
        return buff;
    }

    public ArmorBreak RentArmorBreak(ArmorBreakData data)
    {
        var armorBreak = _armorBreaks.Count > 0 ? _armorBreaks.Pop().Rearm(data) : new ArmorBreak(data);
        armorBreak.Pool = this;
        armorBreak.InPool = false;
        return armorBreak;
    }

    public Knockback RentKnockback(KnockbackData data, Unit? source)
    {
        var knockback = _knockbacks.Count > 0 ? _knockbacks.Pop().Rearm(data, source) : new Knockback(data, source);
        knockback.Pool = this;
        knockback.InPool = false;
        return knockback;
    }

    public Stun RentStun(StunData data)
    {
        var stun = _stuns.Count > 0 ? _stuns.Pop().Rearm(data) : new Stun(data);
        stun.Pool = this;
        stun.InPool = false;
        return stun;
    }

    // Each part goes back to the pool that made it, once; the references it holds are let go.
    internal static void Release(DOT? dot)
    {
        if (dot?.Pool is not { } pool || dot.InPool)
            return;
        dot.InPool = true;
        pool._dots.Push(dot.Rearm(dot.Data, null, null));
    }

    internal static void Release(Buff? buff)
    {
        if (buff?.Pool is not { } pool || buff.InPool)
            return;
        buff.InPool = true;
        pool._buffs.Push(buff.Rearm(buff.Data));
    }

    internal static void Release(ArmorBreak? armorBreak)
    {
        if (armorBreak?.Pool is not { } pool || armorBreak.InPool)
            return;
        armorBreak.InPool = true;
        pool._armorBreaks.Push(armorBreak.Rearm(armorBreak.Data));
    }

    internal static void Release(Knockback? knockback)
    {
        if (knockback?.Pool is not { } pool || knockback.InPool)
            return;
        knockback.InPool = true;
        pool._knockbacks.Push(knockback.Rearm(knockback.Data, null));
    }

    internal static void Release(Stun? stun)
    {
        if (stun?.Pool is not { } pool || stun.InPool)
            return;
        stun.InPool = true;
        pool._stuns.Push(stun.Rearm(stun.Data));
    }
}
