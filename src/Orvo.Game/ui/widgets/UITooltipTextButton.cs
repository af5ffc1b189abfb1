/*
 * Passes the message's text and button caption to the inherited ShowTexts and keeps the message,
 * because ClickCallback takes the action from it; before a message is kept the callback is null.
 */
namespace Orvo.Game.UI.Widgets;

/// Tooltip content of a text and a button.
public sealed class UITooltipTextButton : UITooltipButtonContent
{
    public sealed class Param
    {
        public string Message = "";
        public string ButtonText = "";
        public Action? OnClick;
    }

    [NonSerialized] public Param? _param;

    protected override Action? ClickCallback => _param?.OnClick;

    public override void Show(object? message)
    {
        base.Show(message);
        if (ReadParam<Param>(message) is not { } param)
            return;
        _param = param;
        ShowTexts(param.Message, param.ButtonText);
    }
}
