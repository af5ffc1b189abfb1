namespace Orvo.Game.UI.Animation;

/// Where a popup, view or animated component is in its show and hide cycle. A never-set state reads Showing.
public enum VisibilityState
{
    Showing = 0,
    Shown = 1,
    Hiding = 2,
    Hidden = 3,
}
