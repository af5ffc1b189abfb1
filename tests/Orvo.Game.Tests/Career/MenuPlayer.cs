using Orvo.Engine.UI.Rects;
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
    static readonly string[] Onward = ["Unlock", "Claim", "Continue", "Collect", "Close", "Ok", "OK", "Cloth"];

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
            if (!step.CanNext)
                return false;
            if (step.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.SceneObject.ActiveInHierarchy) is { } own)
            {
                if (!own.Interactable)
                    return false;
                LessonSteps.Add(step.Step);
                return Tap(own);
            }
            // A step of a talk: its Next once the message is typed out, else a tap on the box shows all of it.
            if (TalkButton(step) is { } talk)
            {
                LessonSteps.Add(step.Step);
                return Tap(talk);
            }
            // A step with nothing of its own waits on the screen it brought up: a card reveal to tap through.
            if (UIManager.GetTopVisiblePopup() is not { } under || Pointer.FindButton(under.SceneObject, "Cloth") is null)
                return false;
        }
        // The last dialog shown over the Adventure screen, wherever the Adventure screen stands in the list (a
        // lesson may leave one open as it ends).
        var shown = UIManager.GetTopVisiblePopup() is { } last && last.Name != nameof(PopupName.Adventure)
            ? last
            : UIManager.Instance?.PopupManager.VisiblePopups.LastOrDefault(p => p.Name != nameof(PopupName.Adventure));
        if (shown is { } top)
        {
            if (top.IsShowRunning)
                return false;
            var onward = Onward.Select(name => Pointer.FindButton(top.SceneObject, name)).FirstOrDefault(b => b is { Interactable: true })
                ?? throw new InvalidOperationException($"The dialog {top.Name} shows no way onward");
            // Covered everywhere, the dialog is not the one on top yet (another is opening over it): look again.
            if (!TapWhereOpen(onward))
                return false;
            DialogsClosed.Add(top.Name + " " + onward.Name);
            // A dialog answers its tap with a little show of its own (a lock that shakes open, an icon that
            // flies off): the player watches it before tapping on.
            host().StepSeconds(DialogAnswerSeconds);
            return true;
        }
        if (!IsReady || UIManager.GetVisiblePopup(nameof(PopupName.Adventure)) is not { IsShowRunning: false } adventure)
            return false;
        // A dialog still opening over the Adventure screen (one a lesson left as it ended) covers Start: wait for it.
        return TapWhereOpen(Pointer.FindButton(adventure.SceneObject, "Start") ?? throw new InvalidOperationException("The Adventure screen shows no Start"));
    }

    static Button? TalkButton(TutorialStep step)
    {
        if (step.SceneObject.GetComponentInParent<TutorialManager>()?.SceneObject.GetComponentInChildren<Game.Tutorial.Engine.Dialogue.TutorialDialogue>() is not { } dialogue)
            return null;
        var buttons = dialogue.SceneObject.GetComponentsInChildren<Button>();
        return buttons.Find(b => b.Name == "Next") ?? buttons.Find(b => b.Name == "QuickSpeak");
    }

    // A button may lie under others in its middle (a card reveal's cloth under its cards): the player taps it
    // where nothing covers it.
    bool TapWhereOpen(Button button)
    {
        var rect = UiGeometry.ScreenRect(button.RectTransform, null);
        foreach (float f in new[] { 0.5f, 0.06f, 0.94f })
        {
            var at = new Vector2(rect.Center.X, rect.Y + rect.Height * f);
            if (pointer.UiAt(at) == button.SceneObject)
            {
                pointer.Tap(at, button.SceneObject);
                Moves++;
                host().StepSeconds(0.3f);
                return true;
            }
        }
        return false;
    }

    bool Tap(Button button)
    {
        pointer.Tap(button);
        Moves++;
        host().StepSeconds(0.3f);
        return true;
    }
}
