using Orvo.Engine.Hosting;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Core.Scene;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Tutorial.Engine;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Career;

/// The main menu played with the pointer: a lesson's step is tapped as it shows, a dialog the road opens is
/// closed by its own button, and otherwise Start is tapped. One look and at most one tap at a time.
public sealed class MenuPlayer(Pointer pointer, Func<HeadlessHost> host)
{
    // The buttons that take a dialog of the road onward, the first found wins: a feature's unlock before its
    // thanks, a claim before a close.
    static readonly string[] Onward = ["Unlock", "Claim", "Continue", "Collect", "Close", "Ok", "OK"];

    const float DialogAnswerSeconds = 1.5f;

    /// Taps made so far.
    public int Moves { get; private set; }

    /// The dialogs closed on the way, in order, by name.
    public List<string> DialogsClosed { get; } = [];

    /// The lesson steps tapped on the way, in order.
    public List<string> LessonSteps { get; } = [];

    static SceneMain? Main => GameHost.Current.Scenes.FindFirst<SceneMain>();

    /// True once the menu has set itself up and handed the player the screen.
    public static bool IsReady => Main is { StartUp: { IsCompleted: true } } && TutorialManager.Instance?.CurrentStep is null;

    /// True while the loading screen covers everything.
    public static bool IsLoading => ZephynSceneManager.Instance?.OverlayLoading is { } overlay && overlay.SceneObject.ActiveInHierarchy;

    /// Does the one thing the menu asks for now; false when it asks for nothing yet (a screen still opening).
    public bool TryAct()
    {
        if (IsLoading)
            return false;
        if (TutorialManager.Instance?.CurrentStep is { } step)
        {
            if (!step.CanNext || step.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.SceneObject.ActiveInHierarchy) is not { Interactable: true } button)
                return false;
            LessonSteps.Add(step.Step);
            return Tap(button);
        }
        if (UIManager.GetTopVisiblePopup() is { } top && top.Name != nameof(PopupName.Adventure))
        {
            if (top.IsShowRunning)
                return false;
            var onward = Onward.Select(name => Pointer.FindButton(top.SceneObject, name)).FirstOrDefault(b => b is { Interactable: true })
                ?? throw new InvalidOperationException($"The dialog {top.Name} shows no way onward");
            DialogsClosed.Add(top.Name + " " + onward.Name);
            Tap(onward);
            // A dialog answers its tap with a little show of its own (a lock that shakes open, an icon that
            // flies off): the player watches it before tapping on.
            host().StepSeconds(DialogAnswerSeconds);
            return true;
        }
        if (!IsReady || UIManager.GetVisiblePopup(nameof(PopupName.Adventure)) is not { IsShowRunning: false } adventure)
            return false;
        return Tap(Pointer.FindButton(adventure.SceneObject, "Start") ?? throw new InvalidOperationException("The Adventure screen shows no Start"));
    }

    bool Tap(Button button)
    {
        pointer.Tap(button);
        Moves++;
        host().StepSeconds(0.3f);
        return true;
    }
}
