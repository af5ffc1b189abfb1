namespace Orvo.Game.UI.Widgets;

/// A badge keyed by a text trigger; the game's own badge derives from it, so the behaviour lives here once.
public class UIStringNoticeItem : UINoticeItem<string>
{
}
