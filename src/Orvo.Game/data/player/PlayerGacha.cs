/*
 * Draws cards using two counters per banner that run down to a guaranteed reward. DrawACard
 * chooses between the epic pity reward, the rare pity reward and a random roll, then stores the
 * new counters through SetBannerData, which saves. No price or ticket is taken here, so the caller
 * pays after asking CanDraw. The notice depends on the banner last passed to NotifyBannerChanged,
 * together with the ticket count and the Gem balance.
 */
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// The card draw: pity counters per banner, prices, tickets and the banner on screen. The screen asks
/// <see cref="CanDraw"/> before it takes the price; a draw that cannot give a card changes nothing.
public sealed class PlayerGacha : PlayerBase<GachaModel>
{
    const string SummonTicketId = nameof(ItemType.SummonTicket);

    string _currentBannerId = "";

    public PlayerGacha()
        : base(nameof(ModelKey.Gacha))
    {
    }

    /// (old banner id, new banner id).
    public event Action<string, string>? OnBannerChanged;

    public bool isFreePull;

    Dictionary<string, GachaBannerModel> Banners => Model.DictGachaBannerData ??= [];

    /// <summary>
    /// The new id is stored before the event, so a subscriber that calls UpdateNoti gets the new
    /// banner's price. An exception from a subscriber is logged and does not reach the caller, but
    /// the subscribers after it are not called.
    /// </summary>
    public void NotifyBannerChanged(string newBannerId)
    {
        if (newBannerId == _currentBannerId)
            return;
        string old = _currentBannerId;
        _currentBannerId = newBannerId;
        try
        {
            OnBannerChanged?.Invoke(old, newBannerId);
        }
        catch (Exception e)
        {
            Log.Error(string.Format("PlayerGacha.NotifyBannerChanged subscriber threw: {0}", e));
        }
    }

    /// <summary>
    /// A missing row or a count of 0 or less falls back to the defaults. Mind the names: the rare
    /// counter takes the EPIC default and is refilled by an Epic roll, while the epic counter takes
    /// the LEGENDARY default and is refilled by a Legendary one.
    /// </summary>
    static (int Rare, int Epic) PityCounts(ConfigGachaBannerRecord? record)
    {
        int rare = record != null && record.RarePityCount > 0 ? record.RarePityCount : Define.IDENTITY_GACHA_EPIC_PITY_DEFAULT;
        int epic = record != null && record.EpicPityCount > 0 ? record.EpicPityCount : Define.IDENTITY_GACHA_LEGENDARY_PITY_DEFAULT;
        return (rare, epic);
    }

    static GachaBannerModel NewBanner(string bannerId)
    {
        var (rare, epic) = PityCounts(ConfigManager.GachaBanner?.GetBannerById(bannerId));
        return new GachaBannerModel { BannerId = bannerId, PityRare = rare, PityEpic = epic };
    }

    /// <summary>
    /// An unknown banner gets full counters that are not stored; they enter the save only through
    /// SetBannerData.
    /// </summary>
    public GachaBannerModel GetBannerById(string bannerId) => Banners.GetValueOrDefault(bannerId) ?? NewBanner(bannerId);

    public void SetBannerData(string bannerId, GachaBannerModel banner)
    {
        Banners[bannerId] = banner;
        Save();
    }

    /// <summary>
    /// Replaces whatever is stored, so unlocking a banner again puts its counters back to full.
    /// </summary>
    public void UnlockGachaBanner(string bannerId) => SetBannerData(bannerId, NewBanner(bannerId));

    /// (single price, ten-draw price); the ten-draw discount is worked in single precision.
    public (int Single, int Ten) GetBannerPrice(string id)
    {
        var record = ConfigManager.GachaBanner?.GetBannerById(id);
        if (record == null)
            return (0, 0);
        float ten = 10f * record.Price;
        // With a price of 15 and a rate of 0.25, ten draws cost 150 - 37.5 = 112.5, floored to
        // 112.
        float discounted = ten - ten * record.DiscountRate10;
        return (record.Price, (int)MathF.Floor(discounted));
    }

    public int GetTicketCount() => PlayerParts.InventoryCount(SummonTicketId);

    /// <summary>
    /// Free means paid by ticket: 9 tickets allow a single draw but not a ten-draw.
    /// </summary>
    public (bool Single, bool Ten) IsFreePullAvailable()
    {
        int tickets = GetTicketCount();
        return (tickets >= 1, tickets >= 10);
    }

    public (int PityRare, int PityEpic) GetRemainingPity(string bannerId)
    {
        if (!Banners.TryGetValue(bannerId, out var banner))
        {
            banner = NewBanner(bannerId);
            // Kept in memory without a save, so it reaches the disk with the next save of this
            // part.
            Banners[bannerId] = banner;
        }
        // A configured banner reports its counters as stored; for one without a config row, a
        // counter of 0 or less is shown as the default.
        if (ConfigManager.GachaBanner?.GetBannerById(bannerId) != null)
            return (banner.PityRare, banner.PityEpic);
        return (banner.PityRare > 0 ? banner.PityRare : Define.IDENTITY_GACHA_EPIC_PITY_DEFAULT,
            banner.PityEpic > 0 ? banner.PityEpic : Define.IDENTITY_GACHA_LEGENDARY_PITY_DEFAULT);
    }

    /// Whether a draw from the banner always gives a card; the screen takes no price otherwise.
    public bool CanDraw(string bannerId) => ConfigManager.GachaBanner?.IsDrawable(bannerId) == true;

    /// One card, with the banner's pity counters advanced and saved; null, with nothing changed, for a
    /// banner that cannot give a card.
    public VelkorItemInfo? DrawACard(string gachaId)
    {
        var record = ConfigManager.GachaBanner?.GetBannerById(gachaId);
        if (record == null || !CanDraw(gachaId))
            return null;
        var banner = GetBannerById(gachaId);
        var (rareN, epicN) = PityCounts(record);
        // The counters are worked on as copies, so a draw that ends without a card leaves the
        // banner as it was.
        int pityRare = banner.PityRare;
        int pityEpic = banner.PityEpic;
        VelkorItemInfo? card;
        // Below 2 means that this draw is the guaranteed one: from a count of 10, nine plain draws
        // bring the counter to 1 and the tenth takes the reward. Epic pity is tested first, so
        // when both are due it wins and refills both counters.
        if (pityEpic < 2)
        {
            pityRare = rareN;
            pityEpic = epicN;
            card = record.GetEpicPityReward();
        }
        else if (pityRare < 2)
        {
            pityRare = rareN;
            // A rare pity draw still counts towards the epic one.
            pityEpic--;
            card = record.GetRarePityReward();
        }
        else
        {
            // Both counters step down first, then a high roll overwrites them: Epic refills the
            // rare counter, Legendary refills both.
            pityRare--;
            pityEpic--;
            var roll = ConfigManager.GachaRate?.Random(gachaId);
            card = roll?.GetReward();
            if (roll?.Rarity == GachaRarity.Epic)
            {
                pityRare = rareN;
            }
            else if (roll?.Rarity == GachaRarity.Legendary)
            {
                pityRare = rareN;
                pityEpic = epicN;
            }
        }
        if (card == null)
            return null;
        banner.PityRare = pityRare;
        banner.PityEpic = pityEpic;
        SetBannerData(gachaId, banner);
        return card;
    }

    /// The cards of <paramref name="count"/> draws in order; empty when the banner cannot give cards.
    public List<VelkorItemInfo> DrawMultipleCards(int count, string bannerId)
    {
        var result = new List<VelkorItemInfo>();
        if (!CanDraw(bannerId))
            return result;
        // Each draw advances and saves the counters, so pity can fall due in the middle of a
        // batch. A draw that gives no card is skipped, which can leave fewer cards than count.
        for (int i = 0; i < count; i++)
        {
            if (DrawACard(bannerId) is { } card)
                result.Add(card);
        }
        return result;
    }

    /// <summary>
    /// Lit when one ticket or enough Gem for a single draw is at hand; with no banner chosen yet it
    /// is cleared.
    /// </summary>
    public void UpdateNoti()
    {
        bool red = false;
        if (!string.IsNullOrEmpty(_currentBannerId))
            red = GetTicketCount() >= 1 || PlayerParts.Manager?.Gem?.IsEnough(GetBannerPrice(_currentBannerId).Single) == true;
        PlayerNotices.Set(NoticeKey.GachaRollAvailable, red);
    }

    public void OnGemChange(double oldValue, double newValue) => UpdateNoti();

    public void OnInventoryChange(string itemId, int oldCount, int newCount, string? reason) => UpdateNoti();

    public void SetBannerId()
    {
    }
}
