namespace Orvo.Game.Battle.Engine.Units;

/// Which presentation effects a <see cref="ZkEffect"/> carries.
[Flags]
public enum UnitEffectFlags
{
    None = 0,
    UnitEffectId = 1,
    AnimEffect = 2,
    AnimTimeScale = 4,
    VisualEffect = 8,
}

/// A bundle of presentation effects a unit applies on hits, buffs, armor breaks, stuns and heals.
[Serializable]
public sealed class ZkEffect
{
    public UnitEffectFlags effects;
    public string UnitEffectId = "";
    public float Duration;
    public bool Permanent;
    public string AnimEffectId = "";

    /// Carried; the unit does not apply it.
    public float AnimTimeScale = 1f;

    public string VisualEffectId = "";

    public bool HasUnitEffect => (effects & UnitEffectFlags.UnitEffectId) != 0;
    public bool HasAnimEffect => (effects & UnitEffectFlags.AnimEffect) != 0;
    public bool HasAnimTimeScale => (effects & UnitEffectFlags.AnimTimeScale) != 0;
    public bool HasVisualEffect => (effects & UnitEffectFlags.VisualEffect) != 0;
}
