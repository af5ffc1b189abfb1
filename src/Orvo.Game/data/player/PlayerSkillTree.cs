/*
 * Stores progress in the skill tree as a single count, from which the bought nodes, the skill
 * bonuses and the next node to buy are derived. Load waits for the profile, sets the badge and
 * then follows the coin balance, so each coin change re-evaluates the badge until Shutdown.
 * Setting the count updates the badge and saves, but takes no coins and checks no condition; that
 * is left to the caller.
 */
using System.Globalization;
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// How many nodes of the skill-tree chain are bought, the skill values they give and the badge.
public sealed class PlayerSkillTree : PlayerBase<SkillTreeModel>
{
    VelkorCurrency? _coin;

    public PlayerSkillTree()
        : base(nameof(ModelKey.SkillTree))
    {
    }

    public override async Task Load()
    {
        await base.Load();
        // The badge reads the current stage, so the profile must be loaded first.
        var manager = PlayerParts.Manager;
        if (manager != null)
            await manager.ProfileLoaded;
        UpdateNoti();
        _coin = manager?.Coin;
        // The currency object is kept in a field so that Shutdown detaches from the same one.
        if (_coin != null)
            _coin.OnChangeValue += OnCoinChange;
    }

    internal void Shutdown()
    {
        if (_coin != null)
            _coin.OnChangeValue -= OnCoinChange;
        // Clearing the field makes a second Shutdown do nothing.
        _coin = null;
    }

    public int GetUnlockedSkillNumber() => Model.UnlockedSkillNumber;

    public void SetUnlockedSkillNumber(int number)
    {
        Model.UnlockedSkillNumber = number;
        UpdateNoti();
        Save();
    }

    /// The value of the last node of the skill that is bought, 0 before the first.
    public float GetSkillStat(SkillId skillId)
    {
        float value = 0f;
        // Values replace each other rather than add up, and the break relies on the records coming
        // in rising Index order. With nodes at 2, 5 and 9 worth 5, 10 and 15, a count of 6 gives
        // 10.
        foreach (var record in ConfigManager.SkillTreeUnlock?.GetSkillRecordsBySkillId(skillId) ?? [])
        {
            if (record.Index > Model.UnlockedSkillNumber)
                break;
            value = record.Value;
        }
        return value;
    }

    public SkillTreeBuff GetSkillTreeBuff() => new()
    {
        TroopHPPercent = GetSkillStat(SkillId.TroopHP),
        TroopDMGPercent = GetSkillStat(SkillId.TroopDMG),
        PowerupDMGPercent = GetSkillStat(SkillId.PowerupDMG),
        CoinBonusPercent = GetSkillStat(SkillId.CoinBonus),
        CastleHPPercent = GetSkillStat(SkillId.CastleHP),
        TroopLimitAdd = GetSkillStat(SkillId.TroopLimit),
    };

    /// <summary>
    /// Node indexes start at 1, so with 4 nodes bought the next is index 5. Checks only that this
    /// node exists and that the current stage has reached it; the coin cost is not part of the
    /// answer.
    /// </summary>
    public bool IsBuyable()
    {
        var table = ConfigManager.SkillTreeUnlock;
        if (table == null || Model.UnlockedSkillNumber >= table.Records.Count)
            return false;
        var next = table.GetSkillRecordByIndex(Model.UnlockedSkillNumber + 1);
        return next != null && PlayerParts.CurrentStage >= next.Stage;
    }

    /// <summary>
    /// The badge needs both the coins for the next node and IsBuyable. With no next node, as at the
    /// end of the chain, it is switched off.
    /// </summary>
    public void UpdateNoti()
    {
        var next = ConfigManager.SkillTreeUnlock?.GetSkillRecordByIndex(Model.UnlockedSkillNumber + 1);
        if (next == null)
        {
            PlayerNotices.Set(NoticeKey.UpgradeSkillTree, false);
            return;
        }
        double coin = PlayerParts.CoinValue;
        bool enough = coin >= next.Cost;
        PlayerNotices.Set(NoticeKey.UpgradeSkillTree, enough && IsBuyable());
        Log.Info(string.Format(CultureInfo.InvariantCulture, "require {0} to unlock, is enough: {1}, current coin: {2}", next.Cost, enough, coin));
    }

    /// <summary>
    /// The passed values are not used; UpdateNoti reads the balance again through PlayerParts.
    /// </summary>
    public void OnCoinChange(double oldValue, double newValue) => UpdateNoti();
}
