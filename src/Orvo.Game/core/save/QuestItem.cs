namespace Orvo.Game.Core.Save;

/// Progress of one quest: the action it counts, its points and its time window in Unix seconds (an end of
/// 0 or less is open).
public class QuestItem
{
    public string? Id;
    public string? Action;
    public int Point;
    public int MaxStreakPoint;
    public long StartTime;
    public long EndTime;
    public long UpdateTime;
    public List<int> LstClaimedMilestones = [];

    /// Whether the item counts <paramref name="action"/> at <paramref name="now"/>; both window ends count.
    public bool Matches(string action, long now) =>
        string.Equals(Action, action, StringComparison.Ordinal)
        && (StartTime <= 0 || StartTime <= now)
        && (EndTime <= 0 || EndTime >= now);
}
