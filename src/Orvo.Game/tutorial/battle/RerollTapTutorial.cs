using Orvo.Game.Battle.Grid.Shop;

namespace Orvo.Game.Tutorial.Battle;

/// Points at the reroll button; its button rerolls the shop (refused without the gold; the step ends anyway).
public sealed class RerollTapTutorial : ShopButtonTutorial
{
    protected override string ShopButtonName => "BtnReroll";

    protected override void Press(UIPanelUnitChoice panel) => panel.OnBtnRefresh();

    public void OnBtnRerollClick() => OnPressed();
}
