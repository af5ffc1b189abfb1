namespace Orvo.Game.Data;

/// One reward or cost item: an id classified by the item-type table, its type and its amount.
public sealed class VelkorItemInfo
{
    public string? Id;
    public ItemType Type;
    public double Quantity;

    public VelkorItemInfo()
    {
    }

    public VelkorItemInfo(string? id, ItemType type, double quantity)
    {
        Id = id;
        Type = type;
        Quantity = quantity;
    }

    public override string ToString() => $"{Id} ({Type}) x{Quantity}";
}
