/*
 * Keeps running totals of stat changes by adding a source's numbers when it starts and subtracting
 * the same numbers when it ends. Merge and RemoveMerge both go through Add, with a sign of 1 or
 * -1, and Add hands the element maps to AddMap. No total is ever rebuilt from its sources, so each
 * Merge needs one matching RemoveMerge with unchanged values, or a remainder stays in the record.
 * Unit.Reset relies on this when it takes out the bonuses of buffs still running. The Entry
 * overloads read a map without failing on a missing map or key.
 */
namespace Orvo.Game.Battle.Engine.Units;

/// The running sum of every bonus on a unit. Buffs merge their bonus in when they start and take it out when
/// they end. Percent fields are fractions (0.2 is +20 %); the element maps are keyed by element id.
[Serializable]
public sealed class UnitStatBonus
{
    // Read in place of a missing record; never written.
    internal static readonly UnitStatBonus Empty = new();

    public float HPAddPercent;
    public double HPAddValue;
    public float ArmorAddPercent;
    public double ArmorAddValue;
    public float SpeedAddPercent;
    public float SpeedAddValue;
    public float AttackAddPercent;
    public double AttackAddValue;
    public float CritRateAddPercent;
    public float CritRateAddValue;
    public float CritDamageAddPercent;
    public float CritDamageAddValue;
    public float DodgeRateAddPercent;
    public float DodgeRateAddValue;
    public float TakeDamageAddPercent;
    public double TakeDamageAddValue;
    public float HealAddPercent;
    public double HealAddValue;
    public float HPRecoveryIntervalAddPercent;
    public float HPRecoveryAddPercent;
    public float HPRecoveryPercentAddValue;
    public float LifeStealAddPercent;
    public float LifeStealPercentAddValue;
    /// <summary>
    /// Unit.Reset sets this pair to 0 between lives, after the buffs' bonuses are out, while most
    /// other fields carry over.
    /// </summary>
    public float ArmorBrokenPercent;
    public double ArmorBrokenValue;
    /// <summary>
    /// What is left of the shield, not a plain sum: it can shrink between a merge and its removal,
    /// which is why RemoveMerge treats it apart.
    /// </summary>
    public double HPShield;
    public float ReflectDamagePercent;
    /// <summary>
    /// Keys compare ordinally, so element ids that differ only in case are separate entries.
    /// </summary>
    public Dictionary<string, float> DctDamageElementAddPercent = new(StringComparer.Ordinal);
    public Dictionary<string, double> DctDamageElementAddValue = new(StringComparer.Ordinal);
    public Dictionary<string, float> DctTakeDamageElementAddPercent = new(StringComparer.Ordinal);
    public Dictionary<string, double> DctTakeDamageElementAddValue = new(StringComparer.Ordinal);

    /// Adds every field and map entry of <paramref name="other"/> to this record, unclamped.
    public void Merge(UnitStatBonus? other) => Add(other, 1);

    /// Takes <paramref name="other"/> out again. The armor-broken pair stays at 0 or above, and a shield that was
    /// partly used up meanwhile goes down to 0, never below. Map entries stay, also at 0.
    public void RemoveMerge(UnitStatBonus? other)
    {
        if (other is null)
            return;
        // Taken before Add subtracts, so the floor below works from the amount really left. With
        // 30 left of a merged 100, removal gives 30 - 100 = -70, which becomes 0.
        double shield = HPShield;
        Add(other, -1);
        ArmorBrokenPercent = MathF.Max(0f, ArmorBrokenPercent);
        ArmorBrokenValue = Math.Max(0.0, ArmorBrokenValue);
        HPShield = Math.Max(0.0, shield - other.HPShield);
    }

    /// <summary>
    /// Lists the fields by hand: a new field must get a line here, or both merging and removing
    /// pass over it. Floating-point sums may keep a tiny remainder after a removal, so don't test a
    /// total for exactly 0.
    /// </summary>
    void Add(UnitStatBonus? o, int sign)
    {
        if (o is null)
            return;
        HPAddPercent += sign * o.HPAddPercent;
        HPAddValue += sign * o.HPAddValue;
        ArmorAddPercent += sign * o.ArmorAddPercent;
        ArmorAddValue += sign * o.ArmorAddValue;
        SpeedAddPercent += sign * o.SpeedAddPercent;
        SpeedAddValue += sign * o.SpeedAddValue;
        AttackAddPercent += sign * o.AttackAddPercent;
        AttackAddValue += sign * o.AttackAddValue;
        CritRateAddPercent += sign * o.CritRateAddPercent;
        CritRateAddValue += sign * o.CritRateAddValue;
        CritDamageAddPercent += sign * o.CritDamageAddPercent;
        CritDamageAddValue += sign * o.CritDamageAddValue;
        DodgeRateAddPercent += sign * o.DodgeRateAddPercent;
        DodgeRateAddValue += sign * o.DodgeRateAddValue;
        TakeDamageAddPercent += sign * o.TakeDamageAddPercent;
        TakeDamageAddValue += sign * o.TakeDamageAddValue;
        HealAddPercent += sign * o.HealAddPercent;
        HealAddValue += sign * o.HealAddValue;
        HPRecoveryIntervalAddPercent += sign * o.HPRecoveryIntervalAddPercent;
        HPRecoveryAddPercent += sign * o.HPRecoveryAddPercent;
        HPRecoveryPercentAddValue += sign * o.HPRecoveryPercentAddValue;
        LifeStealAddPercent += sign * o.LifeStealAddPercent;
        LifeStealPercentAddValue += sign * o.LifeStealPercentAddValue;
        ArmorBrokenPercent += sign * o.ArmorBrokenPercent;
        ArmorBrokenValue += sign * o.ArmorBrokenValue;
        HPShield += sign * o.HPShield;
        ReflectDamagePercent += sign * o.ReflectDamagePercent;
        AddMap(DctDamageElementAddPercent, o.DctDamageElementAddPercent, sign);
        AddMap(DctDamageElementAddValue, o.DctDamageElementAddValue, sign);
        AddMap(DctTakeDamageElementAddPercent, o.DctTakeDamageElementAddPercent, sign);
        AddMap(DctTakeDamageElementAddValue, o.DctTakeDamageElementAddValue, sign);
    }

    /// <summary>
    /// A key not yet in the target counts as 0: merging 0.2 creates the entry at 0.2, and removing
    /// it leaves the key at 0. Taking out an element that was never merged creates a negative
    /// entry.
    /// </summary>
    static void AddMap(Dictionary<string, float> into, Dictionary<string, float>? from, int sign)
    {
        if (from is null)
            return;
        foreach (var (element, x) in from)
            into[element] = into.GetValueOrDefault(element) + sign * x;
    }

    static void AddMap(Dictionary<string, double> into, Dictionary<string, double>? from, int sign)
    {
        if (from is null)
            return;
        foreach (var (element, x) in from)
            into[element] = into.GetValueOrDefault(element) + sign * x;
    }

    /// <summary>
    /// The element is checked first because a dictionary lookup throws on a null key; a hit without
    /// an element reads as no bonus.
    /// </summary>
    internal static float Entry(Dictionary<string, float>? map, string? element) =>
        string.IsNullOrEmpty(element) || map is null ? 0f : map.GetValueOrDefault(element);

    internal static double Entry(Dictionary<string, double>? map, string? element) =>
        string.IsNullOrEmpty(element) || map is null ? 0.0 : map.GetValueOrDefault(element);
}
