/*
 * Describes a weapon by its kind, stats, position and port elements; EnergyWeaponRuntime.FromModel
 * copies it into a board weapon and clamps many of the numbers there. The port count is not stored
 * but read from the registered setup database by PortSetupId and Shape. Projectile, explosion and
 * prefab ids all derive from WeaponId, so NormalizeIds has to fill a missing one before they are
 * built.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One weapon to place on the board.
public sealed class EnergyWeaponRuntimeModel
{
    public string WeaponId = "";
    public string PortSetupId = "";
    public int Star = 1;
    public EnergyWeaponShape Shape = EnergyWeaponShape.Single1;
    public int Variant = 1;
    public EnergyCell OriginCell;
    public int Rotation;
    public EnergyElementType PortElement1 = EnergyElementType.Water;
    public EnergyElementType PortElement2 = EnergyElementType.Fire;
    public float MaxEnergy = 10f;
    public float AttackRange = 5f;
    public float AttackSpeed = 1f;
    public int ReloadCount = 1;
    public float ReloadTime;
    public EnergyWeaponOutputType OutputType = EnergyWeaponOutputType.Projectile;
    public float OutputValue;
    public float ShieldCapPercent = 1f;
    public float Damage;
    public int ProjectileCount = 1;
    public float ReflectPercent;
    public float ReflectDuration;
    public float HealDuration;
    public float AttackBoostPercent;
    public float AttackBoostDuration;
    public float ShieldDuration;
    public float SourceSpeedDuration;

    public EnergyElementType GetPortElement(int portIndex) => portIndex switch
    {
        0 => PortElement1,
        1 => PortElement2,
        _ => EnergyElementType.None,
    };

    /// <summary>
    /// Counts elements, not the setup's ports: a new model holds Water and Fire and gives 2 even if
    /// its setup has one port. The first element counts even when it is None.
    /// </summary>
    public int GetConfiguredPortElementCount() => PortElement2 != EnergyElementType.None ? 2 : 1;

    /// The port count of the setup in the registered database, 0 without one or without a matching setup.
    public int GetPortCount()
    {
        var database = EnergyWeaponPortSetupDatabase.Current;
        return database != null && database.TryGetPortCount(PortSetupId, Shape, out int count) ? count : 0;
    }

    /// <summary>
    /// Keeps an id that is already set. Otherwise shape, elements, port count and variant must be
    /// final first, and without a matching registered setup the id is built with port count 0.
    /// </summary>
    public void NormalizeIds()
    {
        if (string.IsNullOrEmpty(WeaponId))
            WeaponId = EnergyWeaponIdUtil.BuildWeaponId(Shape, PortElement1, PortElement2, GetPortCount(), Variant);
    }

    public string BuildProjectileId() => EnergyWeaponIdUtil.BuildProjectileId(WeaponId);

    public string BuildExplosionId() => EnergyWeaponIdUtil.BuildExplosionId(WeaponId);

    public string BuildWeaponPrefabId() => WeaponId;

    /// A copy to try out without touching this model; every field is a value or a text.
    internal EnergyWeaponRuntimeModel Clone() => (EnergyWeaponRuntimeModel)MemberwiseClone();
}
