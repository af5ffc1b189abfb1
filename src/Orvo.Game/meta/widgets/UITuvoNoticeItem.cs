using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Widgets;

/// The game's notice badge: a text-keyed badge with nothing of its own.
public sealed class UITuvoNoticeItem : UIStringNoticeItem
{
}
