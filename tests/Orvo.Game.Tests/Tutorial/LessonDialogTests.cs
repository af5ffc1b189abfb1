/*
 * Drives the pause, the quit question and the loss dialog with pointer taps while stage 1's drag
 * lesson is up. The constructor waits for the lesson's content to become active, so both tests
 * start from the same state. HandAlpha then tells whether the lesson shows: 1 with no dialog open,
 * 0 while one is. OpenPause comes first in each test, because the quit question is reached through
 * the pause.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tutorial.Battle;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Tutorial;

/// Stage 1's first lesson is on screen (the hand drags the pipe to the Water source) when the player opens the
/// pause, asks to quit and answers; each dialog is drawn over the lesson and takes the taps on its buttons.
public sealed class LessonDialogTests : IDisposable
{
    readonly BattleScene _scene = new("1");
    readonly GamePlayTutorial _lesson;

    public LessonDialogTests()
    {
        _lesson = _scene.Host.Scenes.FindFirst<GamePlayTutorial>()!;
        _scene.Host.RunUntil(() => _lesson._dragTutorial!.ObjContent!.ActiveSelf, maxFrames: 600);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Inactive objects are searched too, so the hand is found even while it is switched off.
    /// Single throws unless exactly one image has the name.
    /// </summary>
    Image Hand => _lesson._dragTutorial!.ObjContent!.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.Name == "Finger");

    // What the hand puts on screen: its own alpha through every canvas group above it.
    float HandAlpha
    {
        get
        {
            // One group at 0 anywhere above the hand makes the product 0, for example 1 * 1 * 0.
            // Active flags play no part in it, which is why the first test also checks ActiveSelf
            // at the end.
            float alpha = Hand.Color.A;
            for (var t = Hand.Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<CanvasGroup>() is { } group)
                    alpha *= group.Alpha;
            }
            return alpha;
        }
    }

    void TapButton(UIPopup popup, string name)
    {
        var button = popup.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == name);
        var at = UiGeometry.ScreenRect((RectTransform)button.Transform, null).Center;
        // The topmost thing under the finger is the dialog's button, not a lesson's ring or hand.
        Assert.True(_scene.Host.GetService<UiSystem>().Raycast(at, out var hit));
        // The hit may be a label or icon inside the button, so the test is on ancestry and not on
        // the button itself.
        Assert.True(hit.Graphic.Transform.IsChildOf(button.Transform), $"{name} is covered by {hit.Graphic.Name}");
        _scene.Host.Tap(at);
        // Callers look up the next popup and read HandAlpha straight after this, so the wait has
        // to cover one dialog leaving and another arriving.
        _scene.Host.StepSeconds(0.6f);
    }

    void OpenPause()
    {
        var hud = GamePlayHud.Find()!;
        _scene.Host.Tap(UiGeometry.ScreenRect((RectTransform)hud._objBtnSetting!.Transform, null).Center);
        _scene.Host.StepSeconds(0.6f);
        Assert.NotNull(UIManager.GetVisiblePopup(nameof(PopupName.BattleSetting)));
        Assert.Equal(0f, HandAlpha);
    }

    [Fact]
    public void The_pause_and_its_quit_question_cover_the_lesson_take_their_taps_and_give_it_back()
    {
        Assert.Equal(1f, HandAlpha);
        OpenPause();
        TapButton(UIManager.GetVisiblePopup(nameof(PopupName.BattleSetting))!, "Quit");
        var question = UIManager.GetVisiblePopup(UIPopupManager.MessageBoxName)!;
        Assert.Equal(0f, HandAlpha);
        TapButton(question, "No");
        Assert.Null(UIManager.GetVisiblePopup(UIPopupManager.MessageBoxName));
        // "No" closes the question only. The pause is still open beneath it, so the hand stays
        // hidden until Resume.
        Assert.Equal(0f, HandAlpha);
        TapButton(UIManager.GetVisiblePopup(nameof(PopupName.BattleSetting))!, "Resume");
        Assert.Null(UIManager.GetVisiblePopup(nameof(PopupName.BattleSetting)));
        Assert.Equal(1f, HandAlpha);
        Assert.True(_lesson._dragTutorial!.ObjContent!.ActiveSelf);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void Quitting_during_the_lesson_shows_the_loss_over_it_and_its_close_leaves_the_battle()
    {
        string? loaded = null;
        // The loader only records the scene's name, which is enough to see that the battle was
        // left. It has to be registered before Home is tapped.
        _scene.Host.Scenes.Register(Orvo.Game.Battle.Grid.Hud.BattleScenes.Main, _ => loaded = Orvo.Game.Battle.Grid.Hud.BattleScenes.Main);
        OpenPause();
        TapButton(UIManager.GetVisiblePopup(nameof(PopupName.BattleSetting))!, "Quit");
        TapButton(UIManager.GetVisiblePopup(UIPopupManager.MessageBoxName)!, "Yes");
        _scene.Host.RunUntil(() => UIManager.GetVisiblePopup(nameof(PopupName.BattleLose)) is not null, maxFrames: 300);
        _scene.Host.StepSeconds(0.6f);
        Assert.Equal(0f, HandAlpha);
        TapButton(UIManager.GetVisiblePopup(nameof(PopupName.BattleLose))!, "Home");
        _scene.Host.StepSeconds(1f);
        Assert.Equal(Orvo.Game.Battle.Grid.Hud.BattleScenes.Main, loaded);
    }
}
