/*
 * Reads the pity prize texts of a banner, written as "itemId:amount", into an id and a number.
 * Both readers split the text with TrySplit and then parse the amount under their own rule; a
 * failure at either step is logged and returned as false.
 */
using System.Globalization;

namespace Orvo.Game.Data.Config;

public sealed partial class ConfigGachaBannerRecord
{
    /// The rare pity prize as an item id and amount; logs and gives false for a malformed prize.
    public bool TryGetRarePityReward(out string itemId, out double amount)
    {
        amount = 0;
        if (!TrySplit(RarePityReward, "RarePityReward format is invalid: ", out itemId, out string text))
            return false;
        // Fractions pass here: "gem:2.5" gives 2.5, while the epic reader rejects the same text.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out amount))
            return true;
        Log.Error("RarePityReward format is invalid: " + RarePityReward);
        return false;
    }

    /// The epic pity prize; its amount must be a whole number.
    public bool TryGetEpicPityReward(out string itemId, out double amount)
    {
        amount = 0;
        if (!TrySplit(EpicPityReward, "EpicPityReward format is invalid: ", out itemId, out string text))
            return false;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole))
        {
            amount = whole;
            return true;
        }
        // By now itemId already holds the first piece, so callers must go by the result and not by
        // the id.
        Log.Error("EpicPityReward format is invalid: " + EpicPityReward);
        return false;
    }

    /// <summary>
    /// Needs exactly one colon; null counts as empty text and fails, with both outputs left as
    /// empty strings.
    /// </summary>
    static bool TrySplit(string reward, string error, out string itemId, out string amount)
    {
        string[] pieces = (reward ?? "").Split(':');
        itemId = "";
        amount = "";
        if (pieces.Length != 2)
        {
            Log.Error(error + reward);
            return false;
        }
        itemId = pieces[0];
        amount = pieces[1];
        return true;
    }
}
