using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Data.Player;

public sealed class DailyCheckinModel : LocalBaseModel
{
    /// The moment of the next day reset; a new model is due at once.
    public DateTime ResetDate = DateUtils.UTCNow.Date;

    /// Milestone days claimed, in claim order.
    public List<int> ListMilestoneClaimed = [];

    public bool HasClaimedToday;

    /// Days claimed in the current seven-day cycle, 0 to 7.
    public int WeeklyLoggedCount;

    public int TotalLoggedCount;
}
