using Orvo.Game.Core.Utils;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.UI.Screens;

/// A busy overlay that code shows and hides around short waits, in one of three variants.
public sealed class UILoadingOverlay : ManualSingletonMono<UILoadingOverlay>
{
    public enum Option
    {
        Empty = 0,
        LoadingIcon = 1,
        LoadingProcess = 2,
    }

    public VxToggle? _tglEmpty;
    public VxToggle? _tglLoadingIcon;
    public VxToggle? _tglLoadingProcess;
    public Engine.UI.Widgets.Slider? _sliderProcess;
    public Engine.UI.Typography.Text? _txtProcess;

    [NonSerialized] Option _opt;

    /// The variant last asked for.
    public Option Current => _opt;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRegisteredInstance)
            Hide();
    }

    /// Shows the matching variant; a value outside the three is recorded and shows nothing.
    public void Show(Option option)
    {
        _opt = option;
        var toggle = option switch
        {
            Option.Empty => _tglEmpty,
            Option.LoadingIcon => _tglLoadingIcon,
            Option.LoadingProcess => _tglLoadingProcess,
            _ => null,
        };
        toggle?.Show();
    }

    public void Hide()
    {
        if (_tglLoadingProcess is not null)
            _tglLoadingProcess.Visible = false;
        if (_tglLoadingIcon is not null)
            _tglLoadingIcon.Visible = false;
        if (_tglEmpty is not null)
            _tglEmpty.Visible = false;
    }
}
