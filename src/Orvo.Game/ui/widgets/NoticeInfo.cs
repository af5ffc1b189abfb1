namespace Orvo.Game.UI.Widgets;

/// A badge's colour; None hides it.
public enum NoticeStatus
{
    None = 0,
    Green = 1,
    Yellow = 2,
    Red = 3,
}

/// The state of one badge trigger: its colour, its number and the sources that raised it.
public sealed class NoticeInfo
{
    public NoticeStatus Status;
    public int Number;
    public List<string> Source = [];
}
