using Orvo.Engine.Hosting;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Tutorial.Battle;

namespace Orvo.Game.Tests.Career;

/// Does what the battle's lesson shows, the way a newcomer would: drags the offered piece onto the ring the
/// hand glides to, and taps the control the pressing hand points at. It looks at what is on screen and at the
/// shop's locks to see where the lesson leads; it acts only through the pointer.
public sealed class LessonFollower(Pointer pointer, Func<HeadlessHost> host)
{
    /// Frames a drop is given to settle before the next look.
    const float SettleSeconds = 0.5f;

    /// Taps and drags made so far.
    public int Moves { get; private set; }

    GamePlayTutorial? Lessons => host().Scenes.FindFirst<GamePlayTutorial>();

    static UIPanelUnitChoice Shop => GamePlayManager.Instance?.UIPanelUnitChoice ?? throw new InvalidOperationException("No shop in the battle");

    /// True while a lesson holds the shop: the player's own moves would be refused, so they wait for its next step.
    public static bool IsHolding => GamePlayManager.Instance is { State: GameState.Prepare } driver
        && (driver.UIPanelUnitChoice?.TutorialLock == true || driver.PuzzleGrid?.Blocks.Cast<Game.Battle.Grid.Block?>().Any(b => b is { TutorialLock: true }) == true);

    /// What the lesson shows now, as text; empty when it shows nothing.
    public string Showing
    {
        get
        {
            if (Lessons is not { } lessons)
                return "";
            if (lessons._dragTutorial?.ObjContent is { ActiveInHierarchy: true })
                return "the drag hand";
            return lessons.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.SceneObject.ActiveInHierarchy)?.SceneObject.Parent?.Name ?? "";
        }
    }

    /// Does the step shown, if one is; true when it acted.
    public bool TryFollow()
    {
        if (Lessons is not { } lessons || MenuPlayer.IsLoading)
            return false;
        if (lessons._dragTutorial is { ObjContent: { ActiveInHierarchy: true } } drag)
        {
            var goal = Pointer.Center(drag._goalRect ?? throw new InvalidOperationException("The drag lesson has no goal marker"));
            var slot = OpenSlot();
            pointer.Drag(SlotCenter(slot), goal, View(slot));
            Moves++;
            host().StepSeconds(SettleSeconds);
            return true;
        }
        var button = lessons.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.SceneObject.ActiveInHierarchy);
        if (button is null)
            return false;
        pointer.Tap(button);
        Moves++;
        host().StepSeconds(SettleSeconds);
        return true;
    }

    // The one slot the drag lesson leaves free to drag.
    static UIPanelUnitChoiceItem OpenSlot() =>
        Shop.Items.SingleOrDefault(s => s.SceneObject.ActiveInHierarchy && (s.UIBlockUnit is { TutorialLockDrag: false, IsDropped: false } || s.UITetrisShapeObject is { TutorialLockDrag: false, IsDropped: false }))
        ?? throw new InvalidOperationException("The drag lesson shows its hand but leaves no shop slot to drag from");

    /// The piece view a slot offers, which a press on the slot must reach.
    public static Engine.Objects.SceneObject View(UIPanelUnitChoiceItem slot) =>
        (slot.UIBlockUnit as UIPuzzleObject ?? slot.UITetrisShapeObject)?.SceneObject ?? throw new InvalidOperationException($"Shop slot {slot.Index} offers nothing");

    public static Vector2 SlotCenter(UIPanelUnitChoiceItem slot) =>
        slot.UIBlockUnit is { } pipe ? pipe.GetScreenCenter()
        : slot.UITetrisShapeObject is { } shape ? shape.GetScreenCenter()
        : throw new InvalidOperationException($"Shop slot {slot.Index} offers nothing");
}
