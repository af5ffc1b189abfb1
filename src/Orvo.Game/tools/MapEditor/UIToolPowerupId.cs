using Orvo.Game.Data;

namespace Orvo.Game.Tools.MapEditor;

/// Picks the power-up id carried by the piece to create.
public sealed class UIToolPowerupId : UIToolEnumPicker<PowerupId>;
