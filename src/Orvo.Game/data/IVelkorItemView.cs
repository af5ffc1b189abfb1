namespace Orvo.Game.Data;

/// A widget that shows one item: its picture, its quantity and what a tap on it opens. The battle's dialogs
/// list rewards through it; the menus supply the widget.
public interface IVelkorItemView
{
    void Setup(VelkorItemInfo info);
}
