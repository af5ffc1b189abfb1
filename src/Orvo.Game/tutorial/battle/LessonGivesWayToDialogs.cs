using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tutorial.Battle;

/// Keeps the battle's lesson layer out of the way of a dialog: the layer sorts over the whole UI root, so while
/// any popup other than the HUD is open (the pause, its quit question, the loss screen) the lesson's ring, hand
/// and tap catchers are hidden and let every touch through; when the last such popup closes the lesson is back
/// where it was, waiting for the same step.
public sealed class LessonGivesWayToDialogs : Component
{
    [NonSerialized] CanvasGroup? _group;

    /// Whether the lesson layer is hidden for an open dialog this frame.
    public bool IsGivingWay { get; private set; }

    protected override void OnCreate() =>
        _group = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    // After the ticks, so a popup opened or closed by a tap this frame is seen before the frame is drawn.
    protected override void LateTick()
    {
        bool giveWay = IsDialogOpen();
        if (giveWay == IsGivingWay || _group is null)
            return;
        IsGivingWay = giveWay;
        _group.Alpha = giveWay ? 0f : 1f;
        _group.BlocksRaycasts = !giveWay;
        _group.Interactable = !giveWay;
    }

    static bool IsDialogOpen()
    {
        if (UIManager.Instance is not { } root)
            return false;
        foreach (var popup in root.PopupManager.VisiblePopups)
        {
            if (popup.IsPresent() && popup.Name != nameof(PopupName.GamePlay))
                return true;
        }
        return false;
    }
}
