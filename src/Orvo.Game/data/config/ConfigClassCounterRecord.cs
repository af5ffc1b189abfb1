/*
 * The damage bonus for one ordered pair of roles: the row for Class1 against Class2 does not
 * answer for the reverse pair.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigClassCounterRecord : IConfigRecord<ConfigClassCounterRecord>
{
    public static ConfigColumnList<ConfigClassCounterRecord> Columns { get; } = ConfigColumnList<ConfigClassCounterRecord>.Of(
        nameof(Class1),
        nameof(Class2),
        nameof(DamageBonus));

    public TroopRole Class1;
    public TroopRole Class2;
    public float DamageBonus;
}
