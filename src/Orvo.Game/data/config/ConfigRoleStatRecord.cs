/*
 * Data row with the spawn timing and combat stats of one role at one star.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigRoleStatRecord : IConfigRecord<ConfigRoleStatRecord>
{
    public static ConfigColumnList<ConfigRoleStatRecord> Columns { get; } = ConfigColumnList<ConfigRoleStatRecord>.Of(
        nameof(Role),
        nameof(Star),
        nameof(Class),
        nameof(SpawnTime),
        nameof(SpawnDelayMin),
        nameof(SpawnDelayMax),
        nameof(HP),
        nameof(Attack),
        nameof(Speed),
        nameof(CritRate),
        nameof(CritDamage));

    /// <summary>
    /// Role and Star together are the key in ConfigRoleStat; a repeated pair hides the earlier row.
    /// </summary>
    public TroopRole Role;
    public int Star;
    /// <summary>
    /// Has the same type as Role but is not part of the key.
    /// </summary>
    public TroopRole Class;
    public float SpawnTime;
    public float SpawnDelayMin;
    public float SpawnDelayMax;
    public double HP;
    public double Attack;
    public float Speed;
    public float CritRate;
    public float CritDamage;
}
