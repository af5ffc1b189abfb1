using Orvo.Game.Data;

namespace Orvo.Game.Tools.MapEditor;

/// Picks one of the three troop roles; nothing reads its value yet.
public sealed class UIToolTroopId : UIToolEnumPicker<TroopRole>
{
    protected override IEnumerable<TroopRole> Offered() => [TroopRole.Defender, TroopRole.Strike, TroopRole.Shooter];
}
