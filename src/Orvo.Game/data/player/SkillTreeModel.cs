using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class SkillTreeModel : LocalBaseModel
{
    /// Nodes bought so far; nodes are numbered from 1.
    public int UnlockedSkillNumber;
}
