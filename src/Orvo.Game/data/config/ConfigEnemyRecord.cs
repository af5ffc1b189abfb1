/*
 * Holds one enemy row as plain public fields, together with the list of column names that ties the
 * row type to its table.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEnemyRecord : IConfigRecord<ConfigEnemyRecord>
{
    /// <summary>
    /// Built with nameof, so renaming a field also renames its column here; a new field needs its
    /// own entry to be listed.
    /// </summary>
    public static ConfigColumnList<ConfigEnemyRecord> Columns { get; } = ConfigColumnList<ConfigEnemyRecord>.Of(
        nameof(Id),
        nameof(Class),
        nameof(HP),
        nameof(Speed),
        nameof(Attack),
        nameof(AttackSpeed),
        nameof(AttackRange),
        nameof(MaxReloadCount),
        nameof(ReloadTime),
        nameof(RogueliteExp));

    public EnemyId Id;
    public TroopRole Class;
    public double HP;
    public float Speed;
    public double Attack;
    public float AttackSpeed;
    public float AttackRange;
    public int MaxReloadCount;
    public float ReloadTime;
    public int RogueliteExp;
}
