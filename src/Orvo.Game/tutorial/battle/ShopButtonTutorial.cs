using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;

namespace Orvo.Game.Tutorial.Battle;

/// Points at one of the shop's own buttons and presses it for the player. The button shows before its delay
/// has run out; a press then counts, so the step never waits for a press that already happened.
public abstract class ShopButtonTutorial : Component
{
    public RectTransform _transContent = null!;

    [NonSerialized] bool _isComplete;

    protected abstract string ShopButtonName { get; }

    protected abstract void Press(UIPanelUnitChoice panel);

    public async Task Play(float delayTime)
    {
        _isComplete = false;
        if (BattleDriver.Instance?.UIPanelUnitChoice is { } panel)
            panel.TutorialLock = false;
        if (BattleTutorialScreen.OverShopButton(_transContent, ShopButtonName) is { } at)
            _transContent.AnchoredPosition = at;
        SceneObject.SetActive(true);
        await Async.DelaySeconds(delayTime, DisposalToken);
        while (!_isComplete)
            await Async.NextFrame(DisposalToken);
        SceneObject.SetActive(false);
    }

    protected void OnPressed()
    {
        if (BattleDriver.Instance?.UIPanelUnitChoice is { } panel)
            Press(panel);
        _isComplete = true;
    }
}
