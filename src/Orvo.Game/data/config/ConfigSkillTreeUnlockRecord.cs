/*
 * Holds one row of the skill tree unlock table as plain data; the column list names its public
 * fields through nameof, so the two stay in step.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigSkillTreeUnlockRecord : IConfigRecord<ConfigSkillTreeUnlockRecord>
{
    public static ConfigColumnList<ConfigSkillTreeUnlockRecord> Columns { get; } = ConfigColumnList<ConfigSkillTreeUnlockRecord>.Of(
        nameof(Index),
        nameof(Stage),
        nameof(SkillId),
        nameof(Value),
        nameof(AddValue),
        nameof(Cost));

    public int Index;
    public int Stage;
    public SkillId SkillId;
    public float Value;
    public float AddValue;
    public int Cost;
}
