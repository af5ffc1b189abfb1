using Orvo.Engine.Input;
using Orvo.Engine.Objects;
using Orvo.Game.Core;

namespace Orvo.Game.UI.Screens;

/// The desktop's back button: Escape asks the topmost popup, visible or still opening, to close (its back action,
/// which a popup may refuse). While <see cref="IsBlocked"/> answers true (a tutorial waiting for a given tap) Escape does nothing,
/// so a guided step never loses the screen it points at.
public sealed class UIBackKey : Component
{
    public static Func<bool>? IsBlocked
    {
        get => GameContext.CurrentOrNull?.Get<Hooks>().IsBlocked;
        internal set => GameContext.Current.Get<Hooks>().IsBlocked = value;
    }

    protected override void Tick()
    {
        if (Input.GetKeyDown(Key.Escape))
            Press();
    }

    /// Runs the back action of the topmost popup, visible or still opening; false when there is none, it refused,
    /// or back is blocked.
    public static bool Press()
    {
        if (IsBlocked?.Invoke() == true || UIManager.FindTopOpenPopup() is not { } top)
            return false;
        return top.OnBackClick();
    }

    sealed class Hooks
    {
        public Func<bool>? IsBlocked;
    }
}
