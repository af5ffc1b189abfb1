/*
 * Presses Start and advances through the base class, then reports to analytics.
 */
using Orvo.Game.Data.Analytics;

namespace Orvo.Game.Tutorial.Menu;

public sealed class TutTroopTapBattle : TutTapBattle
{
    public override void OnBtnBattleClick()
    {
        base.OnBtnBattleClick();
        VelkorAnalyticsManager.TutorialStepCompleted();
    }
}
