/*
 * Fills the title itself and hands the body text and caption to the inherited ShowTexts, while the
 * button's action is read back later through ClickCallback.
 */
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.UI.Widgets;

/// Tooltip content of a title, a text and a button.
public sealed class UITooltipMessage : UITooltipButtonContent
{
    public sealed class Param
    {
        public string Title = "";
        public string Message = "";
        public string ButtonText = "";
        public Action? OnClick;
    }

    public Text _tmpTitle = null!;
    [NonSerialized] public Param? _param;

    protected override Action? ClickCallback => _param?.OnClick;

    public override void Show(object? message)
    {
        base.Show(message);
        if (ReadParam<Param>(message) is not { } param)
            return;
        // ClickCallback reads the action from this field, so the message has to be kept after Show
        // returns.
        _param = param;
        _tmpTitle.Value = param.Title;
        ShowTexts(param.Message, param.ButtonText);
    }
}
