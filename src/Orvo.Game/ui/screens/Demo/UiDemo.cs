using Orvo.Engine.Input;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;

namespace Orvo.Game.UI.Screens.Demo;

/// Shows the screen layer at work: a toast rises, the reward popup pops in and the quit-battle message box
/// opens on top. Keys: 1 the popup, 2 a toast, 3 the message box, Escape hides every popup.
public sealed class UiDemo : Component
{
    const float PopupAtSeconds = 0.2f;
    const float MessageAtSeconds = 2.4f;

    [NonSerialized] float _started = -1f;
    [NonSerialized] int _step;

    /// Places the UI root with the demo's popups and the demo driver in the current scene.
    public static UiDemo Install()
    {
        var database = new UIPopupDatabase().Register(DemoRewardPopup.Link());
        UiRootBuilder.Build(database);
        return new SceneObject("UiDemo").AddComponent<UiDemo>();
    }

    protected override void OnBegin() => _started = Time.RealTimeSinceStart;

    protected override void Tick()
    {
        RunOpening();
        if (Input.GetKeyDown(Key.Digit1))
            ShowReward();
        if (Input.GetKeyDown(Key.Digit2))
            ShowToast();
        if (Input.GetKeyDown(Key.Digit3))
            AskQuit();
        if (Input.GetKeyDown(Key.Escape))
            UIManager.HideAllPopups(false);
    }

    void RunOpening()
    {
        float t = Time.RealTimeSinceStart - _started;
        if (_step == 0)
        {
            ShowToast();
            _step++;
        }
        else if (_step == 1 && t >= PopupAtSeconds)
        {
            ShowReward();
            _step++;
        }
        else if (_step == 2 && t >= MessageAtSeconds)
        {
            AskQuit();
            _step++;
        }
    }

    static void ShowReward() => UIManager.ShowPopup(nameof(PopupName.DemoReward), "Day 3 of 7: keep the streak going!");

    static void ShowToast() => UIManager.ShowAlertMessage("Not enough enhance material!", AlertType.Normal);

    static void AskQuit() => UIManager.ShowMessage("Confirm", "Are you sure to quit battle?", UIMessageBox.MessageBoxType.Yes_No, _ => true);
}
