using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One weapon placed on the board, addressed by its channel id.
public sealed class EnergyWeaponRuntime
{
    const string NoExplosionWeaponId = "FuelTank";

    public int ChannelId;
    public string WeaponId = "";
    public int Star = 1;
    public string PortSetupId = "";

    /// Id of the weapon template the hero uses for this channel: always the weapon id.
    public string WeaponPrefabId = "";

    public string ProjectileId = "";
    public string ExplosionId = "";
    public EnergyWeaponShape Shape = EnergyWeaponShape.Single1;
    public int Variant = 1;
    public EnergyCell OriginCell;
    public int Rotation;
    public float AttackSpeed = 1f;
    public int ReloadCount = 1;
    public float ReloadTime;
    public float AttackRange = 5f;
    public EnergyWeaponOutputType OutputType;
    public float OutputValue;
    public float ShieldCapPercent = 1f;
    public float Damage;
    public int ProjectileCount = 1;
    public float MaxEnergy = 10f;
    public float CurrentEnergy;
    public bool IsOn;

    public float ChipProjectileDamageAddPercent;
    public float ChipProjectileCritRateAddValue;
    public float ChipProjectileCritDamageAddPercent;
    public float ChipProjectileSlowPercent;
    public float ChipProjectileSlowDuration;
    public float ChipHealOutputAddPercent;
    public float ChipShieldOutputAddPercent;
    public float ChipProjectileKnockbackAddValue;
    public float ChipProjectileStunDuration;

    public float HealDuration;
    public float AttackBoostPercent;
    public float AttackBoostDuration;
    public float ReflectPercent;
    public float ReflectDuration;
    public float ShieldDuration;
    public float SourceSpeedDuration;

    /// The covered cells in template order.
    public readonly List<EnergyCell> OccupiedCells = new(4);

    /// The ports in port index order.
    public readonly List<EnergyWeaponPortRuntime> Ports = new(2);

    /// How many sources reached each port in the last flow evaluation.
    public readonly float[] PortFlow = new float[EnergyWeaponPortSetupDatabase.MaxPortCount];

    /// A weapon of the model's kind and stats, not yet placed. <paramref name="clampHeroStats"/> keeps the hero
    /// channel stats in range, as every edit does; a stage build copies them as authored.
    internal static EnergyWeaponRuntime FromModel(EnergyWeaponRuntimeModel model, int channelId, bool clampHeroStats)
    {
        var weapon = new EnergyWeaponRuntime
        {
            ChannelId = channelId,
            WeaponId = model.WeaponId,
            PortSetupId = model.PortSetupId,
            Shape = model.Shape,
            Variant = model.Variant,
            OriginCell = model.OriginCell,
            OutputType = model.OutputType,
            Star = Math.Max(1, model.Star),
            Rotation = EnergyDirectionUtil.NormalizeQuarterTurns(model.Rotation),
            AttackSpeed = clampHeroStats ? Math.Max(0.01f, model.AttackSpeed) : model.AttackSpeed,
            ReloadCount = clampHeroStats ? Math.Max(1, model.ReloadCount) : model.ReloadCount,
            ReloadTime = clampHeroStats ? Math.Max(0f, model.ReloadTime) : model.ReloadTime,
            AttackRange = clampHeroStats ? Math.Max(0f, model.AttackRange) : model.AttackRange,
            Damage = clampHeroStats ? Math.Max(0f, model.Damage) : model.Damage,
            OutputValue = Math.Max(0f, model.OutputValue),
            ProjectileCount = Math.Max(1, model.ProjectileCount),
            ShieldCapPercent = model.ShieldCapPercent > 0f ? model.ShieldCapPercent : 1f,
            HealDuration = Math.Max(0f, model.HealDuration),
            AttackBoostPercent = Math.Max(0f, model.AttackBoostPercent),
            AttackBoostDuration = Math.Max(0f, model.AttackBoostDuration),
            ReflectPercent = Math.Max(0f, model.ReflectPercent),
            ReflectDuration = Math.Max(0f, model.ReflectDuration),
            ShieldDuration = Math.Max(0f, model.ShieldDuration),
            SourceSpeedDuration = Math.Max(0f, model.SourceSpeedDuration),
            MaxEnergy = Math.Max(0.01f, model.MaxEnergy),
        };
        weapon.RebuildTemplateIds();
        return weapon;
    }

    /// Prefab, projectile and explosion ids follow the weapon id; one weapon kind makes no explosion.
    internal void RebuildTemplateIds()
    {
        WeaponPrefabId = WeaponId;
        ProjectileId = EnergyWeaponIdUtil.BuildProjectileId(WeaponId);
        ExplosionId = string.Equals(WeaponId, NoExplosionWeaponId, StringComparison.Ordinal) ? "" : EnergyWeaponIdUtil.BuildExplosionId(WeaponId);
    }

    public void ResetEnergy()
    {
        CurrentEnergy = 0f;
        Array.Clear(PortFlow);
        IsOn = false;
    }

    public bool IsAllPortsActive()
    {
        if (Ports.Count == 0)
            return false;
        foreach (var port in Ports)
        {
            int index = port.PortIndex;
            if (index < 0 || index >= PortFlow.Length || PortFlow[index] <= 0f)
                return false;
        }
        return true;
    }

    public void RefreshOnState() => IsOn = IsAllPortsActive();

    /// Adds a positive amount (0 or less changes nothing) and gives the new energy.
    public float AddEnergy(float amount)
    {
        if (amount > 0f)
            CurrentEnergy += amount;
        return CurrentEnergy;
    }

    public void ResetChipBonuses()
    {
        ChipProjectileDamageAddPercent = 0f;
        ChipProjectileCritRateAddValue = 0f;
        ChipProjectileCritDamageAddPercent = 0f;
        ChipProjectileSlowPercent = 0f;
        ChipProjectileSlowDuration = 0f;
        ChipHealOutputAddPercent = 0f;
        ChipShieldOutputAddPercent = 0f;
        ChipProjectileKnockbackAddValue = 0f;
        ChipProjectileStunDuration = 0f;
    }
}
