using Orvo.Game.Data;

namespace Orvo.Game.Meta.Widgets;

/// What the unit info screen shows: a troop, and whether only to look (no upgrade buttons).
public sealed record UnitInfoParam(TroopRole TroopRole, bool IsInfoOnly);
