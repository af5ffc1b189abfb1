using System.Globalization;
using Orvo.Engine.Mathematics;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data;

// Reward strings ("Coin:100;Gem:1_3"), item classification and the reward of a battle.
public static partial class VelkorUtils
{
    static readonly CultureInfo RewardCulture = CultureInfo.GetCultureInfo("en-US");

    /// Every item of a reward list that reads, in written order; never null.
    public static List<VelkorItemInfo> ParseStringToListItemInfo(string? text)
    {
        var result = new List<VelkorItemInfo>();
        foreach (string piece in ConfigListParser.Split(text, ';'))
        {
            var item = ParseStringToItemInfo(piece);
            if (item != null)
                result.Add(item);
        }
        return result;
    }

    /// One "id:amount" or "id:min_max" item, or null when it does not read.
    public static VelkorItemInfo? ParseStringToItemInfo(string? text)
    {
        var pieces = ConfigListParser.Split(text, ':');
        if (pieces.Count < 2)
            return null;
        if (!TryReadAmount(pieces[1], out double quantity))
            return null;
        return CreateItemInfo(pieces[0], quantity, preRandomCard: false);
    }

    static bool TryReadAmount(string text, out double quantity)
    {
        quantity = 0;
        var parts = ConfigListParser.Split(text, '_');
        if (parts.Count == 0 || !TryParseSingle(parts[0], out float first))
            return false;
        if (parts.Count == 1)
        {
            quantity = first;
            return true;
        }
        if (!TryParseSingle(parts[1], out float second))
            return false;
        quantity = Math.Round((double)Rng.Range(first, second), MidpointRounding.ToEven);
        return true;
    }

    static bool TryParseSingle(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, RewardCulture, out value);

    /// A new item of the id's type, or null for an id the item-type table does not know. With
    /// <paramref name="preRandomCard"/> set, the random card and power-up boxes are refused.
    public static VelkorItemInfo? CreateItemInfo(string? id, double quantity, bool preRandomCard)
    {
        var type = ConfigManager.ItemType?.GetItemType(id) ?? ItemType.None;
        if (type == ItemType.None)
            return null;
        if (preRandomCard && IsRandomCardType(type))
            return null;
        if (string.IsNullOrEmpty(id))
            return null;
        return new VelkorItemInfo(id, type, quantity);
    }

    static bool IsRandomCardType(ItemType type) => type is ItemType.RandomRareCard or ItemType.RandomEpicCard
        or ItemType.RandomLegendaryCard or ItemType.RandomCommonPowerup or ItemType.RandomRarePowerup
        or ItemType.RandomEpicPowerup or ItemType.RandomLegendaryPowerup;

    /// One copy per id in order of first appearance, quantities added; the given items are not changed.
    public static List<VelkorItemInfo> MergeItemInList(IEnumerable<VelkorItemInfo?>? list)
    {
        var result = new List<VelkorItemInfo>();
        if (list == null)
            return result;
        var byId = new Dictionary<string, VelkorItemInfo>(StringComparer.Ordinal);
        foreach (var item in list)
        {
            if (item == null)
                continue;
            string key = item.Id ?? "";
            if (byId.TryGetValue(key, out var copy))
            {
                copy.Quantity += item.Quantity;
                continue;
            }
            copy = new VelkorItemInfo(item.Id, item.Type, item.Quantity);
            byId[key] = copy;
            result.Add(copy);
        }
        return result;
    }

    /// The reward of a battle that cleared <paramref name="wavePass"/> waves: Gem, then Coin (with the running
    /// battle's gold bonus), then every other item in wave order; null for no cleared wave or no stage data.
    /// More waves than the stage has count as all of them.
    public static List<VelkorItemInfo>? GetBattleReward(int stage, int wavePass)
    {
        if (wavePass <= 0)
            return null;
        var waves = ConfigManager.StageWave?.GetStageWaves(stage);
        if (waves == null || waves.Count == 0)
            return null;

        var coin = new VelkorItemInfo("Coin", ItemType.Coin, 0);
        var gem = new VelkorItemInfo("Gem", ItemType.Gem, 0);
        var result = new List<VelkorItemInfo>();
        int count = Math.Min(wavePass, waves.Count);
        for (int i = 0; i < count; i++)
        {
            foreach (var item in ParseStringToListItemInfo(waves[i].Rewards))
            {
                if (item.Type == ItemType.Coin)
                    coin.Quantity += item.Quantity;
                else if (item.Type == ItemType.Gem)
                    gem.Quantity += item.Quantity;
                else
                    result.Add(item);
            }
        }

        if (coin.Quantity > 0)
        {
            var battle = RunningBattle.Current;
            if (battle != null)
                coin.Quantity *= 1 + battle.GetGoldAddPercent();
            result.Insert(0, coin);
        }
        if (gem.Quantity > 0)
            result.Insert(0, gem);
        return result;
    }

    /// What a win of <paramref name="stage"/> pays: the rewards of its <paramref name="waveNum"/> waves and, on a
    /// first win, the stage's first-clear reward (a range drawn once), merged by id; empty for no stage.
    public static List<VelkorItemInfo> GetWinReward(int stage, int waveNum, bool isFirstWin)
    {
        if (stage <= 0)
            return [];
        var rewards = GetBattleReward(stage, waveNum) ?? [];
        if (isFirstWin && ParseStringToItemInfo(ConfigManager.Stage?.GetStage(stage)?.FirstReward) is { } first)
            rewards.Add(first);
        return MergeItemInList(rewards);
    }
}
