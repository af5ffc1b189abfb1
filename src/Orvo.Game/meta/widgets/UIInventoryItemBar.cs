/*
 * Keeps a counter text in step with the inventory count of one item id. OnActivate draws the icon,
 * subscribes to the inventory's count event and shows the present count; each event for the same
 * id then runs through OnChangeValue to SetValue, until OnDeactivate unsubscribes. Setup may
 * switch the id while subscribed, as the handler compares with the current one.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Widgets;

/// Follows one inventory item's count while enabled: counts to every new count and bursts when it drops.
public sealed class UIInventoryItemBar : Component
{
    public string _itemId = "";
    public UIVelkorItem? _imgIcon;
    public Text? _txtValue;
    public UiParticles? _currencyBurstEffect;

    [NonSerialized] bool _isInit;
    [NonSerialized] readonly CounterText _counter = new();
    /// <summary>
    /// The inventory subscribed to, kept so that OnDeactivate unsubscribes from that same object
    /// even if the manager holds another by then.
    /// </summary>
    [NonSerialized] Core.Save.PlayerInventory<object>? _inventory;

    public double ShownValue => _counter.Value;

    public void Init()
    {
        if (_isInit)
            return;
        _isInit = true;
        SetupIcon();
    }

    public void Setup(string id)
    {
        _itemId = id;
        SetupIcon();
        SetValue(PlayerDataManager.Instance?.Inventory?.GetCount(id) ?? 0, false);
    }

    void SetupIcon() => _imgIcon?.Setup(new VelkorItemInfo(_itemId, ConfigManager.ItemType?.GetItemType(_itemId) ?? ItemType.None, 0));

    protected override void OnActivate()
    {
        // Leaves before Init, so the icon is not marked as done and the next activation tries
        // again.
        if (VelkorResourceManager.Instance is null || PlayerDataManager.Instance is not { } data)
            return;
        Init();
        _inventory = data.Inventory;
        if (_inventory is null)
            return;
        _inventory.OnCountChange += OnChangeValue;
        SetValue(_inventory.GetCount(_itemId), false);
    }

    protected override void OnDeactivate()
    {
        if (_inventory is not null)
            _inventory.OnCountChange -= OnChangeValue;
        _inventory = null;
    }

    public void OnChangeValue(string id, int oldCount, int newCount, string? reason)
    {
        if (id != _itemId)
            return;
        SetValue(newCount, true);
        // Only a drop, say 10 to 7, plays the burst, and one still alive is not restarted.
        if (newCount < oldCount && _currencyBurstEffect is not null && !_currencyBurstEffect.IsAlive())
            _currencyBurstEffect.Play();
    }

    public void SetValue(int value, bool tween) => _counter.Set(_txtValue, value, tween);

    /// The plus button; it does nothing.
    public void OnBtnPlusClick() { }
}
