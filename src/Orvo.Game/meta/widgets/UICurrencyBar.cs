/*
 * Shows the balance of one currency and stays subscribed to its changes between activation and
 * deactivation. Activation sets the present balance without animation; later changes arrive
 * through OnChangeValue and are counted towards by the shared CounterText.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Widgets;

/// Follows one currency while enabled: counts to every new balance and bursts when it drops.
public sealed class UICurrencyBar : Component
{
    public CurrencyName _currencyName = CurrencyName.Coin;
    public Image _imgIcon = null!;
    public Text _txtValue = null!;
    public UiParticles? _currencyBurstEffect;

    [NonSerialized] bool _isInit;
    [NonSerialized] readonly CounterText _counter = new();
    [NonSerialized] VelkorCurrency? _handle;

    public double ShownValue => _counter.Value;

    public void Init()
    {
        // The icon is looked up once, whereas the currency is fetched on each activation.
        if (_isInit)
            return;
        _isInit = true;
        _imgIcon.Sprite = VelkorResourceManager.Instance?.GetCommonIcon(_currencyName.ToString());
    }

    protected override void OnActivate()
    {
        if (VelkorResourceManager.Instance is null || PlayerDataManager.Instance is not { } data)
            return;
        Init();
        _handle = data.GetCurrency(_currencyName);
        if (_handle is null)
            return;
        _handle.OnChangeValue += OnChangeValue;
        SetValue(_handle.Value, false);
    }

    protected override void OnDeactivate()
    {
        // Undoes the subscription made on activation; without this, a hidden bar would keep
        // reacting, and showing it again would subscribe it twice.
        if (_handle is not null)
            _handle.OnChangeValue -= OnChangeValue;
        _handle = null;
    }

    public void OnChangeValue(double oldValue, double newValue)
    {
        SetValue(newValue, true);
        // Bursts on a drop only, and lets a burst still alive finish instead of restarting it.
        if (_currencyBurstEffect is not null && oldValue > newValue && !_currencyBurstEffect.IsAlive())
            _currencyBurstEffect.Play();
    }

    public void SetValue(double value, bool tween) => _counter.Set(_txtValue, value, tween);

    /// The plus button; it does nothing.
    public void OnBtnPlusClick() { }
}
