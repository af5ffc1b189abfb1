/*
 * Data row that gives a skill its name.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigSkillTreeRecord : IConfigRecord<ConfigSkillTreeRecord>
{
    public static ConfigColumnList<ConfigSkillTreeRecord> Columns { get; } = ConfigColumnList<ConfigSkillTreeRecord>.Of(
        nameof(SkillId),
        nameof(SkillName));

    /// <summary>
    /// The key GetSkillRecord searches; SkillName is not indexed.
    /// </summary>
    public SkillId SkillId;
    public string SkillName = "";
}
