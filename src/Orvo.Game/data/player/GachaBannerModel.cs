namespace Orvo.Game.Data.Player;

/// One banner's pity counters: draws left until the rare and the epic pity prize.
public sealed class GachaBannerModel
{
    public string BannerId = "";
    public int PityRare;
    public int PityEpic;
}
