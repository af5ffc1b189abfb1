using Orvo.Game.Data;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Gacha;

/// What one accepted draw hands to the reveal: the cards as granted, in draw order, and which of them carry the
/// "new" tag.
public sealed record GachaDrawResult(List<VelkorItemInfo> Cards, List<bool> IsNew);

/// The payment and the draw of the card draw screen. Everything a draw gives is granted and saved here, before
/// the reveal starts, so closing the game in the middle of a reveal loses nothing and grants nothing twice.
public static class GachaDraw
{
    public const string TicketId = nameof(ItemType.SummonTicket);
    const string Reason = "GachaRoll";

    /// Pays for <paramref name="count"/> draws (1 or 10): tickets when enough are held, else Gem at the
    /// banner's price. False, with nothing taken, when neither covers it or the banner cannot give a card.
    public static bool TryPay(PlayerDataManager manager, string bannerId, int count)
    {
        var gacha = manager.Gacha;
        var inventory = manager.Inventory;
        if (gacha == null || inventory == null || manager.Gem == null || !gacha.CanDraw(bannerId))
            return false;
        int tickets = gacha.GetTicketCount();
        if (tickets >= count)
            return inventory.Subtract(TicketId, count, Reason);
        var (single, ten) = gacha.GetBannerPrice(bannerId);
        int price = count >= 10 ? ten : single;
        return manager.Gem.IsEnough(price) && manager.Gem.Subtract(price, Reason);
    }

    /// Draws, grants every card at once and works out the "new" tags from the troop levels before the grant.
    public static async Task<GachaDrawResult> DrawAndGrant(PlayerDataManager manager, int count, string bannerId)
    {
        var drawn = manager.Gacha?.DrawMultipleCards(count, bannerId) ?? [];
        var cards = new List<VelkorItemInfo>(drawn.Count);
        var isNew = new List<bool>(drawn.Count);
        foreach (var item in drawn)
        {
            int level = 0;
            if (item.Type == ItemType.CardUnit)
            {
                var role = VelkorUtils.GetTroopIdFromCard(item.Id);
                level = role == TroopRole.None ? 0 : manager.Troops?.GetTroopLevel(role) ?? 0;
            }
            var granted = await manager.AddItem(item, SourceReason.GachaRoll);
            // A box opens into a piece of equipment: the reveal shows the piece the player received.
            cards.Add(granted.Count == 1 && item.Type == ItemType.EquipRan ? granted[0] : item);
            isNew.Add(level <= 0);
        }
        Core.Save.QuestCenter.AddQuestPoint(nameof(QuestAction.DrawGacha), count);
        return new GachaDrawResult(cards, isNew);
    }
}
