/*
 * Serves skill unlock rows in two ways: one row by its Index, or the group of rows that share a
 * SkillId.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigSkillTreeUnlock : ConfigDataTable<ConfigSkillTreeUnlockRecord>
{
    protected override void RebuildIndex()
    {
        // Needs canMulti because one skill may have several unlock rows; GetSkillRecordsBySkillId
        // reads this index.
        RebuildIndexByField<SkillId>(nameof(ConfigSkillTreeUnlockRecord.SkillId), canMulti: true);
        RebuildIndexByField<int>(nameof(ConfigSkillTreeUnlockRecord.Index), canMulti: false);
    }

    public ConfigSkillTreeUnlockRecord? GetSkillRecordByIndex(int index) => GetRecordByIndex(nameof(ConfigSkillTreeUnlockRecord.Index), index);

    /// The table's own list (do not change it), or null when there are none.
    public IReadOnlyList<ConfigSkillTreeUnlockRecord>? GetSkillRecordsBySkillId(SkillId skillId) => GetRecordsByIndex(nameof(ConfigSkillTreeUnlockRecord.SkillId), skillId);
}
