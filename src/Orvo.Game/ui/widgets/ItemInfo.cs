namespace Orvo.Game.UI.Widgets;

/// One item as the item widgets and reward animations see it.
public sealed class ItemInfo
{
    public string Id = "";
    public string ItemType = "";
    public double Quantity;
    public string QuantityStr = "";
    public string ShowOption = "";
    public bool CanUseItem = true;
    public string Tag = "";
    public bool IsConverted;
    public object? Param;

    public ItemInfo() { }

    /// A copy of every field but <see cref="IsConverted"/>, which a copy starts without.
    public ItemInfo(ItemInfo other)
    {
        Id = other.Id;
        ItemType = other.ItemType;
        Quantity = other.Quantity;
        QuantityStr = other.QuantityStr;
        ShowOption = other.ShowOption;
        CanUseItem = other.CanUseItem;
        Tag = other.Tag;
        Param = other.Param;
    }
}
