using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class ProfileModel : LocalBaseModel
{
    public bool FirstTimeLogin;

    /// The highest completed stage; 0 before the first win.
    public int Stage;

    public List<string> ListFeatureRewardClaimed = [];
    public int WinStreak;

    /// The UTC day number of the last counted login.
    public int LastLoginDay;

    /// Rewards of won battles saved with the stage they completed and not yet known to be paid, oldest first.
    public List<StageGrant> PendingGrants = [];
}
