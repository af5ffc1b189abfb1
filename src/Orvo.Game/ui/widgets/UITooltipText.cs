using Orvo.Engine.UI.Typography;

namespace Orvo.Game.UI.Widgets;

/// Tooltip content of one text; its message is the text.
public sealed class UITooltipText : UITooltipContent
{
    public Text _txt = null!;

    public override void Show(object? message)
    {
        base.Show(message);
        var value = (string?)message;
        _txt.Value = value ?? "";
    }
}
