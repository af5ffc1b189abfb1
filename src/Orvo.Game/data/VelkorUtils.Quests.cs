using Orvo.Game.Core.Save;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data;

public static partial class VelkorUtils
{
    /// Whether the quest item's points reach its quest's target; false when either is missing.
    public static bool IsQuestCompleted(QuestItem? data)
    {
        var record = data == null ? null : ConfigManager.QuestAction?.GetQuestById(data.Id);
        return record != null && data!.Point >= record.Target;
    }
}
