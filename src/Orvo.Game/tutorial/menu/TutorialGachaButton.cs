using Orvo.Engine.Async;
using Orvo.Game.Meta.Gacha;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Tutorial.Engine;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tutorial.Menu;

/// The card-draw tutorial's buttons; its draw step draws one free card on the tutorial banner each time the
/// step arrives at shown.
public sealed class TutorialGachaButton : TutorialButton
{
    public const string TutorialBanner = "TutorialBanner";

    public void GachaTapButton()
    {
        MenuPopups.Show(nameof(PopupName.Gacha));
        Next();
    }

    public void GachaTapOne() => Next();

    public void WaitingStageChange(TutorialStepState state)
    {
        if (state == TutorialStepState.Shown)
            DrawThenNext().Forget();
    }

    public void GachaTapBack()
    {
        UIManager.GetVisiblePopup(nameof(PopupName.RewardGacha))?.OnCloseClick();
        UIManager.GetVisiblePopup(nameof(PopupName.Gacha))?.OnCloseClick();
        Next();
    }

    async Task DrawThenNext()
    {
        if (UIManager.GetVisiblePopup(nameof(PopupName.Gacha)) is UIGachaPopup gacha)
            await gacha.DrawGacha(1, TutorialBanner);
        Next();
    }
}
