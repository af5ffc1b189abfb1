using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.UI.Widgets;

/// Tooltip content of a title, a text and a button; the button closes the tooltip and then runs the message's
/// callback.
public sealed class UITooltipMessage : UITooltipContent
{
    public sealed class Param
    {
        public string Title = "";
        public string Message = "";
        public string ButtonText = "";
        public Action? OnClick;
    }

    public Text? _tmpTitle;
    public Text? _tmpMessage;
    public Text? _tmpButtonText;
    public Button? _btn;
    [NonSerialized] public Param? _param;

    // Each copy of the template listens to its own button.
    protected override void OnCreate() => _btn?.OnClick.AddListener(OnClick);

    public override void Show(object? message)
    {
        base.Show(message);
        var param = (Param?)message;
        if (param is null)
        {
            Log.Error("Param is null");
            return;
        }
        _param = param;
        if (_tmpTitle is not null)
            _tmpTitle.Value = param.Title;
        if (_tmpMessage is not null)
            _tmpMessage.Value = param.Message;
        if (_tmpButtonText is not null)
            _tmpButtonText.Value = param.ButtonText;
    }

    public void OnClick()
    {
        UITooltip.Instance?.OnBtnOverlayClick();
        _param?.OnClick?.Invoke();
    }
}
