using Orvo.Game.Core.Save;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Celebration;
using Orvo.Game.Meta.Desk;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.Meta.Troops;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.UnitInfo;

// The screen's buttons: level up, evolve, deploy and the detail screens.
public sealed partial class UIUnitInfoPopup
{
    /// Raises the troop one level, paying the next level's Coin and material; with <paramref name="skipCost"/>
    /// (the tutorials) the level is free. Nothing changes when the price is not covered.
    public bool OnUpgradeClick(bool skipCost)
    {
        var troop = _param.TroopRole;
        var troops = Troops;
        if (troop == TroopRole.None || troops is null)
            return false;
        int next = troops.GetTroopLevel(troop) + 1;
        if (ConfigManager.TroopLevel?.GetTroopLevel(next) is not { } row)
            return false;
        // At an evolve step the troop must evolve first, whoever presses the button.
        var step = ConfigManager.TroopEvolve?.GetTroopEvolve(troop, troops.GetTroopEvolveLevel(troop) + 1);
        if (step is not null && next - 1 == step.RequireLevel)
            return false;
        if (!skipCost && !MetaPayment.TryPay(nameof(SinkReason.TroopUpgrade),
                MetaPayment.Coin(RoleRuntimeUtils.GetUpgradeCoinCost(row)),
                MetaPayment.Item(TroopMaterialId, RoleRuntimeUtils.GetUpgradeMaterialCost(row))))
            return false;
        troops.SetTroopLevel(troop, next);
        QuestCenter.AddQuestPoint(nameof(QuestAction.UpgradeTroop), 1);
        Setup();
        RestartParticles();
        if (_dictLevelMilestone.TryGetValue(next, out bool isEvolve) && !isEvolve)
            UIManager.ShowPopup(nameof(PopupName.NewSpecialUnlock),
                new UINewSpecialUnlock.Param { TroopRole = troop, Level = next, EvolveLevel = troops.GetTroopEvolveLevel(troop) });
        return true;
    }

    /// Evolves the troop one star when its level has reached the step, paying the step's cards and Coin.
    public bool OnEvolveClick()
    {
        var troop = _param.TroopRole;
        var troops = Troops;
        if (troops?.GetTroopData(troop) is not { } data)
            return false;
        var step = ConfigManager.TroopEvolve?.GetTroopEvolve(troop, data.EvolveLevel + 1);
        if (step is null || data.Level != step.RequireLevel)
            return false;
        string card = VelkorUtils.GetTroopCardId(troop);
        if (!MetaPayment.TryPay(nameof(SinkReason.TroopEvolve), MetaPayment.Coin(step.CostCoin), MetaPayment.Item(card, step.CostCard)))
            return false;
        int old = data.EvolveLevel;
        troops.SetTroopEvolveLevel(troop, old + 1);
        QuestCenter.AddQuestPoint(nameof(QuestAction.EvolveTroop), 1);
        Setup();
        UIManager.ShowPopup(nameof(PopupName.EvolveTroop), new UIEvolveTroopPopup.Param { TroopRole = troop, OldStar = old, NewStar = old + 1 });
        return true;
    }

    /// Puts the troop into the first empty desk slot, or, with the desk full, opens the desk to pick the slot.
    public void OnDeployClick()
    {
        var troop = _param.TroopRole;
        var troops = Troops;
        if (troops is null || troop == TroopRole.None || troops.IsTroopInDesk(troop))
            return;
        int slot = troops.GetEmptyUnitSlotIndex();
        if (slot >= 0)
        {
            troops.EquipTroop(troop, slot);
            Hide(false);
            return;
        }
        if (UIManager.GetVisiblePopup(nameof(PopupName.DeskUnit)) is not UIDeskUnitPopup desk)
        {
            UIManager.ShowPopup(nameof(PopupName.DeskUnit));
            desk = (UIDeskUnitPopup)UIManager.Instance!.GetPopup(nameof(PopupName.DeskUnit))!;
        }
        desk.StartSwapMode(troop);
        Hide(false);
    }

    public void OnStatInfoClick()
    {
        var troop = _param.TroopRole;
        var data = Troops?.GetTroopData(troop) ?? new TroopData { Id = troop, Level = 1, EvolveLevel = 0 };
        UIManager.ShowPopup(nameof(PopupName.UnitStatInfo), new UIUnitStatPopup.Param { TroopData = data });
    }

    public void OnEquipmentInfoClick() => OnStatInfoClick();

    public void OnClassInfoClick() => UIManager.ShowPopup(nameof(PopupName.ClassInfo), _param.TroopRole);

    void RestartParticles()
    {
        if (_particleEffect is null)
            return;
        _particleEffect.Stop();
        _particleEffect.Play();
    }
}
