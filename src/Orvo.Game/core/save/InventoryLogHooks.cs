namespace Orvo.Game.Core.Save;

/// The earn and spend hooks of the inventories of one parameter type, on one host.
sealed class InventoryLogHooks<P>
{
    public Action<string, int, int, string>? LogEarn;
    public Action<string, int, int, string>? LogSpend;
}
