/*
 * Describes one hero's HP, attack and attack speed under a unique hero id.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigHeroRecord : IConfigRecord<ConfigHeroRecord>
{
    public static ConfigColumnList<ConfigHeroRecord> Columns { get; } = ConfigColumnList<ConfigHeroRecord>.Of(
        nameof(Id),
        nameof(HP),
        nameof(Attack),
        nameof(AttackSpeed));

    public HeroId Id;
    /// <summary>
    /// HP and Attack are doubles while AttackSpeed is a float, so mixed arithmetic widens to
    /// double.
    /// </summary>
    public double HP;
    public double Attack;
    public float AttackSpeed;
}
