namespace Orvo.Game.Meta.Widgets;

/// The order in which a staggered scale-in takes its targets.
public enum PopupStaggerSort
{
    None = 0,
    TopToBottom = 1,
    LeftToRight = 2,
    CenterOut = 3,
}
