namespace Orvo.Game.Data.Player;

/// The rewards of one won battle, kept in the profile beside the stage the win completed until every record they
/// are paid into holds them (<see cref="Core.Save.IGrantPayee"/>).
public sealed class StageGrant
{
    /// Above the last grant of every record it pays into, so none of them takes it for one already paid.
    public long Id;

    public int Stage;

    public List<VelkorItemInfo> Items = [];
}
