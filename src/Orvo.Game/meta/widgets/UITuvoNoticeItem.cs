using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Widgets;

/// A notice badge keyed by text.
public sealed class UITuvoNoticeItem : UINoticeItem<string>
{
}
