/*
 * Shows and sells the castle's two upgrades, taking the levels from the player's troops data and
 * the prices from the config tables. Both click handlers keep one order: find the next row, pay,
 * raise the level, refill the panel. They check the conditions again instead of relying on the
 * button's state, and return false when nothing was bought.
 */
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.Meta.Troops;

namespace Orvo.Game.Meta.Desk;

// The castle panel: castle level and castle health level, each bought with Coin.
public sealed partial class UIDeskUnitPopup
{
    public void SetupCastleInfo()
    {
        var troops = PlayerDataManager.Instance?.Troops;
        if (troops is null)
            return;
        int c = troops.GetCastleLevel();
        int h = troops.GetCastleHPLevel();
        // The amount of 0 only names Coin as the currency whose balance is read.
        double coin = MetaPayment.Balance(MetaPayment.Coin(0));
        MetaKit.SetText(_tmpCastleLevel, c.ToString(MetaKit.Culture));
        MetaKit.SetText(_tmpCastleHPLevel, "Lv." + h.ToString(MetaKit.Culture));
        MetaKit.SetText(_tmpHP, (ConfigManager.CastleHPLevel?.GetCastleHPLevel(h)?.HP ?? 0).ToString(MetaKit.Culture));

        var nextCastle = ConfigManager.CastleLevel?.GetCastleLevel(c + 1);
        // Past the last castle row this button disappears, whereas the health button stays and
        // reads "MAX".
        MetaKit.Show(_btnCastleUpgrade, nextCastle is not null);
        if (nextCastle is not null)
        {
            _txtCastleCost.Setup(nextCastle.Cost, coin);
            MetaKit.SetInteractable(_btnCastleUpgrade, MetaPayment.IsAffordable(nextCastle.Cost, coin));
        }

        // "MAX" also appears while the castle level holds health back: with MaxHPLevel 10 and
        // health level 10 there is no price until a castle level with a higher cap is bought.
        var nextHp = CanRaiseHealth(c, h) ? ConfigManager.CastleHPLevel?.GetCastleHPLevel(h + 1) : null;
        MetaKit.SetInteractable(_btnCastleHPUpgrade, nextHp is not null && MetaPayment.IsAffordable(nextHp.Cost, coin));
        if (nextHp is not null)
            _txtCost.Setup(nextHp.Cost, coin);
        else
            MetaKit.SetText(_txtCost._txtCost, "MAX");
    }

    // The castle level caps its health level.
    static bool CanRaiseHealth(int castleLevel, int healthLevel) =>
        ConfigManager.CastleLevel?.GetCastleLevel(castleLevel) is { } row && healthLevel < row.MaxHPLevel
        && ConfigManager.CastleHPLevel?.GetCastleHPLevel(healthLevel + 1) is not null;

    public bool OnCastleUpgradeClick()
    {
        var troops = PlayerDataManager.Instance?.Troops;
        int c = troops?.GetCastleLevel() ?? 0;
        if (troops is null || ConfigManager.CastleLevel?.GetCastleLevel(c + 1) is not { } next)
            return false;
        // Paying comes before the level change, so a refused payment leaves the level as it was.
        if (!MetaPayment.TryPay(nameof(SinkReason.CastleUpgrade), MetaPayment.Coin(next.Cost)))
            return false;
        troops.SetCastleLevel(c + 1);
        SetupCastleInfo();
        return true;
    }

    public bool OnCastleHPUpgradeClick()
    {
        var troops = PlayerDataManager.Instance?.Troops;
        if (troops is null)
            return false;
        int c = troops.GetCastleLevel();
        int h = troops.GetCastleHPLevel();
        // The cap is tested as well as the next row, because the health table may go on past what
        // this castle level allows.
        if (!CanRaiseHealth(c, h) || ConfigManager.CastleHPLevel?.GetCastleHPLevel(h + 1) is not { } next)
            return false;
        if (!MetaPayment.TryPay(nameof(SinkReason.CastleHPUpgrade), MetaPayment.Coin(next.Cost)))
            return false;
        troops.SetCastleHPLevel(h + 1);
        SetupCastleInfo();
        return true;
    }
}
