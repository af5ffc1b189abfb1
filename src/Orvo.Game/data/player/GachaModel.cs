/*
 * Saves the gacha pity counters, one entry per string key.
 */
using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class GachaModel : LocalBaseModel
{
    public Dictionary<string, GachaBannerModel> DictGachaBannerData = [];
}
