using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Troops;

/// One rule for every price of the meta screens: a cost of 0 or less is free, a positive cost must be covered by
/// its balance, and a purchase of several parts pays all of them or none.
public static class MetaPayment
{
    public readonly record struct Part(string? ItemId, double Cost);

    public static Part Coin(double cost) => new(null, cost);

    public static Part Item(string itemId, double cost) => new(itemId, cost);

    public static bool IsAffordable(double cost, double balance) => cost <= 0 || cost <= balance;

    public static double Balance(Part part)
    {
        var manager = PlayerDataManager.Instance;
        if (part.ItemId is null)
            return manager?.Coin?.Value ?? 0;
        var inventory = manager?.Inventory;
        return inventory?.GetLocalModel() == null ? 0 : inventory.GetCount(part.ItemId);
    }

    public static bool CanPay(params Part[] parts) => parts.All(p => IsAffordable(p.Cost, Balance(p)));

    /// Takes every positive part with the reason, or nothing at all when one of them is not covered.
    public static bool TryPay(string reason, params Part[] parts)
    {
        if (!CanPay(parts))
            return false;
        var manager = PlayerDataManager.Instance;
        foreach (var part in parts)
        {
            if (part.Cost <= 0)
                continue;
            bool paid = part.ItemId is null
                ? manager?.Coin?.Subtract(part.Cost, reason) == true
                : manager?.Inventory?.Subtract(part.ItemId, (int)Math.Ceiling(part.Cost), reason) == true;
            // Checked just before, on the one thread, so a refusal here means the store itself failed.
            if (!paid)
            {
                Log.Error($"[MetaPayment] {reason}: a covered payment was refused");
                return false;
            }
        }
        return true;
    }
}
