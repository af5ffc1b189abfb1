using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.UI.Widgets;

/// Tooltip content with a text and a button; the button closes the tooltip and then runs the shown message's
/// callback.
public abstract class UITooltipButtonContent : UITooltipContent
{
    public Text _tmpMessage = null!;
    public Text _tmpButtonText = null!;
    public Button _btn = null!;

    /// The callback of the message last shown; none before the first.
    protected abstract Action? ClickCallback { get; }

    // Each copy of the template listens to its own button.
    protected override void OnCreate() => _btn.OnClick.AddListener(OnClick);

    /// The message as the content's own parameter; null, with an error line, when there is none. A message of
    /// another type is an invalid-cast error.
    protected static T? ReadParam<T>(object? message) where T : class
    {
        var param = (T?)message;
        if (param is null)
            Log.Error("Param is null");
        return param;
    }

    protected void ShowTexts(string message, string buttonText)
    {
        _tmpMessage.Value = message;
        _tmpButtonText.Value = buttonText;
    }

    public void OnClick()
    {
        UITooltip.Instance?.OnBtnOverlayClick();
        ClickCallback?.Invoke();
    }
}
