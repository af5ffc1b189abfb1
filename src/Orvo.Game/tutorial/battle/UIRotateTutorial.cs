using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Tutorial.Battle;

/// Points at a shop slot and teaches that a tap turns the offered piece; its button turns it for the player.
public sealed class UIRotateTutorial : Component
{
    const int TurnPauseMs = 200;

    public RectTransform _transContent = null!;

    [NonSerialized] int _index;
    [NonSerialized] bool _isComplete;
    [NonSerialized] bool _isPressed;

    public async Task Play(int index, float delayTime)
    {
        if (delayTime > 0f)
            await Async.DelaySeconds(delayTime, DisposalToken);
        _index = index;
        _isComplete = false;
        _isPressed = false;
        SceneObject.SetActive(true);
        if (BattleTutorialScreen.OverSlot(_transContent, index) is { } at)
            _transContent.AnchoredPosition = at;
        while (!_isComplete)
            await Async.NextFrame(DisposalToken);
        SceneObject.SetActive(false);
    }

    /// Hides the pointer at once; the piece turns 200 ms later and the grid is free 200 ms after that. Works for
    /// a pipe offer and for an energy weapon or chip offer alike.
    public void OnBtnRotateClick()
    {
        if (_isPressed)
            return;
        _isPressed = true;
        Turn().Forget();
    }

    async Task Turn()
    {
        SceneObject.SetActive(false);
        await Async.Delay(TurnPauseMs);
        if (BattleDriver.Instance?.UIPanelUnitChoice?.GetItemSlot(_index) is { } slot)
        {
            if (slot.UIBlockUnit is { } pipe)
                pipe.TutorialLockTap = false;
            if (slot.UITetrisShapeObject is { } energy)
                energy.TutorialLockTap = false;
            slot.OnBtnTapClick();
        }
        await Async.Delay(TurnPauseMs);
        BattleDriver.Instance?.PuzzleGrid?.UnlockAllTutorial();
        _isComplete = true;
    }
}
