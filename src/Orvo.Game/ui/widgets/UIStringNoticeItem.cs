namespace Orvo.Game.UI.Widgets;

/// A badge keyed by a text trigger.
public sealed class UIStringNoticeItem : UINoticeItem<string>
{
}
