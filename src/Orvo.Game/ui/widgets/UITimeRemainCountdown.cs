using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.UI.Widgets;

/// A remaining time that counts down once a second of game time and fires its callback once at zero.
/// Time that passes while the component is switched off is not counted; callers set it again when showing it.
public sealed class UITimeRemainCountdown : Component
{
    const string ZeroText = "00:00:00";

    public Text _txtTime = null!;
    public bool _canTextTimeOutEmpty;
    public bool _onlyShowDayForMoreThan1Day;
    [NonSerialized] public Action? OnTimeOutCallback;
    [NonSerialized] double _second;
    [NonSerialized] string? _customTimeoutText;
    [NonSerialized] bool _hasCalledCallback;

    public double Second => _second;

    public void Setup(double second, string? customTimeoutText = null, Action? cb = null)
    {
        _second = second;
        _customTimeoutText = customTimeoutText;
        OnTimeOutCallback = cb;
        _hasCalledCallback = false;
        UpdateText();
    }

    protected override void OnActivate() => StartRoutine(Tick1s());

    protected override void OnDeactivate() => StopAllRoutines();

    IEnumerator Tick1s()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            _second -= 1;
            UpdateText();
        }
    }

    void UpdateText()
    {
        if (_second > 0)
        {
            var span = TimeSpan.FromSeconds(_second);
            SetText(_onlyShowDayForMoreThan1Day ? DateUtils.ParseTimeSpanToString2(span) : DateUtils.ParseTimeSpanToString(span));
            return;
        }
        SetText(!string.IsNullOrEmpty(_customTimeoutText) || _canTextTimeOutEmpty ? _customTimeoutText ?? "" : ZeroText);
        if (_hasCalledCallback)
            return;
        _hasCalledCallback = true;
        OnTimeOutCallback?.Invoke();
    }

    void SetText(string value)
    {
        _txtTime.Value = value;
    }
}
