using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Core.Scene;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Tutorial.Engine;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

/// The real game headless, going from the main menu into a battle and back as a player does who quits the
/// battle from its pause dialog: the battle ends as a loss, the loss dialog goes home, and the menu starts again.
/// A menu lesson may be left open on the way out, and the first stages' battles leave theirs open.
/// The caller owns the user data folder the host reads.
public sealed class SceneTrips : IDisposable
{
    public const int MenuStage = 10;

    public SceneTrips(string saveFolder)
    {
        Directory.CreateDirectory(saveFolder);
        // Every feature reward is already shown, so no start-up waits for a dialog.
        File.WriteAllText(Path.Combine(saveFolder, "Profile.json"),
            $"{{\"Stage\":{MenuStage},\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\",\"feature_equipment\"]}}");
        Host = new HeadlessHost(540, 960, seed: 7);
        GameSetup.Register(Host);
        Host.Scenes.Load(GameSetup.MainScene);
        WaitForMenu();
    }

    public HeadlessHost Host { get; }

    static PlayerDataManager Data => PlayerDataManager.Instance ?? throw new InvalidOperationException("No player data manager");

    /// One trip: from the menu into a battle of <paramref name="stage"/>, a second of its prepare phase (and its
    /// lessons), and back to a menu that has finished starting or, with <paramref name="menuLessonOpen"/>, stops
    /// at its factory lesson. Adds every object of both scenes left to <paramref name="sceneObjects"/>.
    public void Trip(int stage, bool menuLessonOpen, List<WeakReference>? sceneObjects = null)
    {
        Collect(sceneObjects);
        Data.Profile!.SelectStage(stage);
        if (!SceneTransition.LoadBattle())
            throw new InvalidOperationException("The battle did not start");
        Host.RunUntil(() => Host.Scenes.Active?.Name == SceneTransition.GameplayScene && GamePlayManager.Instance?.State == GameState.Prepare,
            maxFrames: 600);
        Host.StepSeconds(1f);
        Collect(sceneObjects);
        // The menu plays the factory lesson at its start when the save says it was never done.
        Data.Tutorial!.SetFactoryComplete(!menuLessonOpen);
        Data.Tutorial.SetEquipmentComplete(true);
        // Out the way a player quits: the pause button, Quit, Yes, and Home on the loss dialog.
        Tap("BtnSetting");
        Tap("Quit");
        Tap("Yes");
        Tap("Home");
        Host.RunUntil(() => Host.Scenes.Active?.Name == GameSetup.MainScene, maxFrames: 600);
        WaitForMenu();
    }

    // Waits for the button to show and take presses, then taps its middle through the input.
    void Tap(string button)
    {
        Button? found = null;
        Host.RunUntil(() => (found = FindButton(button)) is not null, maxFrames: 300, description: "the button " + button);
        Host.StepSeconds(0.5f);
        Host.Tap(UiGeometry.ScreenRect((RectTransform)found!.Transform, null).Center);
        Host.StepFrames(2);
    }

    Button? FindButton(string name)
    {
        var buttons = new List<Button>();
        foreach (var scene in Host.Scenes.Loaded)
            scene.FindAll(buttons);
        return buttons.Find(b => b.SceneObject.Name == name && b.IsActiveAndEnabled && b.IsInteractable());
    }

    // The menu is ready when its start-up has finished or stops at an open lesson.
    void WaitForMenu() =>
        Host.RunUntil(() => Host.Scenes.FindFirst<SceneMain>() is { StartUp: { } startUp }
            && (startUp.IsCompleted || TutorialManager.Instance?.CurrentStep is { CanNext: true }), maxFrames: 1200);

    void Collect(List<WeakReference>? into)
    {
        if (into is null)
            return;
        foreach (var root in Host.Scenes.Active!.Roots)
            Walk(root.Transform, into);
    }

    static void Walk(Transform transform, List<WeakReference> into)
    {
        into.Add(new WeakReference(transform.SceneObject));
        for (int i = 0; i < transform.ChildCount; i++)
            Walk(transform.GetChild(i), into);
    }

    public void Dispose() => Host.Dispose();
}
