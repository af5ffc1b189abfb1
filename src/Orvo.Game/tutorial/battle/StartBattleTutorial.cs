using Orvo.Game.Battle.Grid.Shop;

namespace Orvo.Game.Tutorial.Battle;

/// Points at the start button; its button starts the wave's battle.
public sealed class StartBattleTutorial : ShopButtonTutorial
{
    protected override string ShopButtonName => "BtnPlay";

    protected override void Press(UIPanelUnitChoice panel) => panel.OnBtnPlay();

    public void OnBtnStartBattleClick() => OnPressed();
}
