namespace Orvo.Game.Data.Player;

/// One hero slot; a null or empty uid is a free slot.
public sealed class EquipmentSlot
{
    public EquipmentType Type;
    public string? EquipUid;
}
