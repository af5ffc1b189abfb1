/*
 * Finds the row of a skill by its SkillId, with one row per skill, unlike ConfigSkillTreeUnlock.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigSkillTree : ConfigDataTable<ConfigSkillTreeRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<SkillId>(nameof(ConfigSkillTreeRecord.SkillId), canMulti: false);
    }

    public ConfigSkillTreeRecord? GetSkillRecord(SkillId skillId) => GetRecordByIndex(nameof(ConfigSkillTreeRecord.SkillId), skillId);
}
