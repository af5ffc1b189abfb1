/*
 * Saves the hero's equipment slots, each pointing to an item by uid.
 */
using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class EquipmentModel : LocalBaseModel
{
    public List<EquipmentSlot> Slots = [];
}
