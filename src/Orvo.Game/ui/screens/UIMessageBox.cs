using Orvo.Engine.UI.Typography;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.UI.Screens;

/// The framework's ready-made dialog, the popup "MessageBox": a title, a body and one of four button rows. Each
/// press is told to the caller's callback, whose answer decides whether the box closes.
public sealed class UIMessageBox : UIPopup
{
    public enum MessageBoxType
    {
        OK = 0,
        OK_Cancel = 1,
        Yes_No = 2,
        Confirm_Cancel = 3,
    }

    public enum MessageBoxAction
    {
        Accept = 0,
        Deny = 1,
        AdsAccept = 2,
    }

    /// True lets the box close; false keeps it open.
    public delegate bool OnMessageBoxAction(MessageBoxAction action);

    public sealed class MessageBoxParam
    {
        public MessageBoxType MessageBoxType;
        public OnMessageBoxAction? OnMessageBoxActionCallback;
        public Action? OnMessageBoxShow;
        public string MessageTitle = "";
        public string MessageBody = "";

        public bool ExcuteAccept() => OnMessageBoxActionCallback?.Invoke(MessageBoxAction.Accept) ?? true;

        public bool ExcuteDeny() => OnMessageBoxActionCallback?.Invoke(MessageBoxAction.Deny) ?? true;

        public bool ExcuteAdsAccept() => OnMessageBoxActionCallback?.Invoke(MessageBoxAction.AdsAccept) ?? true;
    }

    public UIVxToggle _tglOk = null!;
    public UIVxToggle _tglOkCancel = null!;
    public UIVxToggle _tglYesNo = null!;
    public UIVxToggle _tglConfirmCancel = null!;
    public Text _txtTitle = null!;
    public Text _txtBody = null!;

    [NonSerialized] MessageBoxParam? _filledWith;

    public MessageBoxParam? MessageBoxParameter
    {
        get => Parameter as MessageBoxParam;
        set => Parameter = value;
    }

    protected override void OnShowing()
    {
        base.OnShowing();
        Fill();
    }

    // A request while the box is already up skips the show sequence; the new texts must still replace the old.
    protected override void OnShown()
    {
        base.OnShown();
        if (MessageBoxParameter is { } param && !ReferenceEquals(param, _filledWith))
            Fill();
    }

    void Fill()
    {
        var param = MessageBoxParameter;
        if (param is null)
        {
            Log.Error("Message box has no param??");
            return;
        }
        var row = param.MessageBoxType switch
        {
            MessageBoxType.OK => _tglOk,
            MessageBoxType.OK_Cancel => _tglOkCancel,
            MessageBoxType.Yes_No => _tglYesNo,
            MessageBoxType.Confirm_Cancel => _tglConfirmCancel,
            _ => null,
        };
        row?.Show();
        _txtTitle.Value = param.MessageTitle;
        _txtBody.Value = param.MessageBody;
        _filledWith = param;
        param.OnMessageBoxShow?.Invoke();
    }

    public void OnOKClick() => Answer(MessageBoxAction.Accept);

    public void OnYesClick() => Answer(MessageBoxAction.Accept);

    public void OnCancelClick() => Answer(MessageBoxAction.Deny);

    public void OnNoClick() => Answer(MessageBoxAction.Deny);

    void Answer(MessageBoxAction action)
    {
        var param = MessageBoxParameter;
        if (param is null)
            return;
        bool close = param.OnMessageBoxActionCallback?.Invoke(action) ?? true;
        if (close)
            Hide(false);
    }
}
