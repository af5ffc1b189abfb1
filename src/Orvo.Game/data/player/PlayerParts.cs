namespace Orvo.Game.Data.Player;

// What the save parts read of each other through the manager; each answers "nothing" while the part it
// needs is missing or not loaded yet.
static class PlayerParts
{
    public static PlayerDataManager? Manager => PlayerDataManager.Instance;

    public static double CoinValue => Manager?.Coin?.Value ?? 0;

    public static int InventoryCount(string id)
    {
        var inventory = Manager?.Inventory;
        return inventory?.GetLocalModel() == null ? 0 : inventory.GetCount(id);
    }

    public static int CurrentStage
    {
        get
        {
            var profile = Manager?.Profile;
            return profile?.GetLocalModel() == null ? 0 : profile.GetCurrentStage();
        }
    }
}
