/*
 * Keeps the desk screen in step with the player's troops, coin and inventory. OnShowing fills the
 * slots, lists and castle panel and then subscribes to the data events, whose handlers rebuild the
 * parts they affect; OnHiding removes the subscriptions. Swap mode is derived from _swapTroopId:
 * StartSwapMode sets it, and a slot tap, a cancel or hiding the popup resets it to None. The list,
 * inventory and swapping panels share one area, and ShowOnly switches between them.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Desk;

/// "DeskUnit": the three troops taken into battle, the troops waiting beside them, the troop cards and material,
/// and the castle's two upgrades. In swap mode the slots bob and a tap on one puts the waiting troop there.
public sealed partial class UIDeskUnitPopup : UIPopup
{
    public Text _tmpCastleLevel = null!;
    public Text _tmpCastleHPLevel = null!;
    public Text _tmpHP = null!;
    public Button _btnCastleUpgrade = null!;
    public Button _btnCastleHPUpgrade = null!;
    public UITextCost _txtCost = null!;
    public UITextCost _txtCastleCost = null!;
    public List<UIDeskSlot> _lstSlot = [];
    public ListItemGenerator _lstTroopGenerator = null!;
    public UIDeskTroopItem _swappingUnit = null!;
    public ListItemGenerator _lstInventoryGenerator = null!;
    public SceneObject _tglList = null!;
    public Text _txtListHint = null!;
    public SceneObject _tglSwappingPanel = null!;
    public SceneObject _tglInventory = null!;
    public SceneObject _tabsPanel = null!;
    public Button _btnTabTroops = null!;
    public Button _btnTabInventory = null!;

    [NonSerialized] TroopRole _swapTroopId;
    /// <summary>
    /// The subscribed objects are kept so that Unsubscribe detaches from the same instances, even
    /// if PlayerDataManager returns others by then. Null means there is no subscription.
    /// </summary>
    [NonSerialized] PlayerTroops? _troops;
    [NonSerialized] VelkorCurrency? _coin;
    [NonSerialized] Core.Save.PlayerInventory<object>? _inventory;
    [NonSerialized] readonly List<VelkorItemInfo> _inventoryEntries = [];

    public bool IsSwapMode => _swapTroopId != TroopRole.None;

    public TroopRole SwapTroopId => _swapTroopId;

    public IReadOnlyList<UIDeskSlot> LstSlot => _lstSlot;

    public IReadOnlyList<VelkorItemInfo> InventoryEntries => _inventoryEntries;

    /// <summary>
    /// These are factors for the theme's face colour, not colours of their own: TabOn leaves it
    /// unchanged, and TabOff lowers red most and blue least.
    /// </summary>
    static readonly Color TabOn = new(1f, 1f, 1f);
    static readonly Color TabOff = new(0.6f, 0.66f, 0.8f);

    protected override void OnShowing()
    {
        base.OnShowing();
        SetupDeskSlots();
        SetupDeskUnitList();
        SetupInventory();
        // The castle panel is filled as the screen opens, not only after an upgrade.
        SetupCastleInfo();
        // The unit info screen may start a swap before this screen has finished opening.
        if (IsSwapMode)
            ShowSwappingPanel();
        else
            ShowListUnitPanel();
        // A second show without a hide between must not subscribe twice.
        Unsubscribe();
        var manager = PlayerDataManager.Instance;
        _troops = manager?.Troops;
        _coin = manager?.Coin;
        _inventory = manager?.Inventory;
        if (_troops is not null)
        {
            _troops.OnTroopDeskChange += OnChangeDeskHandler;
            _troops.OnTroopDataChange += OnTroopUpgrade;
        }
        if (_coin is not null)
            _coin.OnChangeValue += OnCoinChange;
        if (_inventory is not null)
            _inventory.OnCountChange += OnInventoryChange;
    }

    protected override void OnHiding()
    {
        base.OnHiding();
        // Ends an unfinished swap, so the next opening starts on the troop list unless a new swap
        // is begun first.
        _swapTroopId = TroopRole.None;
        StopShakeSlots();
        ShowListUnitPanel();
        Unsubscribe();
    }

    void Unsubscribe()
    {
        if (_troops is not null)
        {
            _troops.OnTroopDeskChange -= OnChangeDeskHandler;
            _troops.OnTroopDataChange -= OnTroopUpgrade;
        }
        if (_coin is not null)
            _coin.OnChangeValue -= OnCoinChange;
        if (_inventory is not null)
            _inventory.OnCountChange -= OnInventoryChange;
        // Clearing the fields turns a second call into a no-op.
        _troops = null;
        _coin = null;
        _inventory = null;
    }

    public void SetupDeskSlots()
    {
        foreach (var slot in _lstSlot)
            slot.Setup();
    }

    public void SetupDeskUnitList()
    {
        var troops = PlayerDataManager.Instance?.Troops;
        var list = troops?.GetListTroopUnlocked() ?? [];
        var items = _lstTroopGenerator.Setup<UIDeskTroopItem>(list.Count) ?? [];
        // The hint shows when every unlocked troop is in the line-up, and also for an empty list,
        // since All is true when there are no elements. A null troops gives an empty list, so the
        // lambda never touches it.
        MetaKit.Show(_txtListHint, list.All(d => troops!.IsTroopInDesk(d.Id)));
        // Troops in the line-up still get a card, which is hidden rather than left out, so card i
        // stays paired with list[i].
        for (int i = 0; i < items.Count && i < list.Count; i++)
        {
            if (items[i] is not { } item)
                continue;
            bool onDesk = troops!.IsTroopInDesk(list[i].Id);
            item.SceneObject.SetActive(!onDesk);
            if (!onDesk)
            {
                item._popup = this;
                item.Setup(list[i]);
            }
        }
    }

    /// The troop cards and material the player holds; cards of old names of one role count as one entry.
    public void SetupInventory()
    {
        _inventoryEntries.Clear();
        var model = PlayerDataManager.Instance?.Inventory?.GetLocalModel() as Core.Save.InventoryModel<object>;
        if (model is null)
        {
            Log.Error("Inventory model null");
            return;
        }
        foreach (var (id, item) in model.AllItems)
        {
            if (item is null || item.Count <= 0)
                continue;
            // A card id is mapped to the card id of its role, so different ids of one troop meet
            // under the same key. Materials keep their own id, and everything else gets null and
            // is skipped.
            string? key = Config.ItemTypeOf(id) switch
            {
                ItemType.CardUnit when VelkorUtils.GetTroopIdFromCard(id) is var role && RoleRuntimeUtils.IsSupportedTroop(role) => VelkorUtils.GetTroopCardId(role),
                ItemType.TroopMaterial => id,
                _ => null,
            };
            if (key is null)
                continue;
            // Two card ids of one role with counts 3 and 2 become a single entry of 5.
            if (_inventoryEntries.Find(e => e.Id == key) is { } entry)
                entry.Quantity += item.Count;
            else
                _inventoryEntries.Add(new VelkorItemInfo { Id = key, Type = Config.ItemTypeOf(id), Quantity = item.Count });
        }
        var cells = _lstInventoryGenerator.Setup<UIVelkorItem>(_inventoryEntries.Count) ?? [];
        for (int i = 0; i < cells.Count && i < _inventoryEntries.Count; i++)
            cells[i]?.Setup(_inventoryEntries[i]);
    }

    /// <summary>
    /// Looks up an id's type without needing the table to be loaded: without it each id counts as
    /// None, and the inventory lists nothing.
    /// </summary>
    static class Config
    {
        public static ItemType ItemTypeOf(string id) => Data.Config.ConfigManager.ItemType?.GetItemType(id) ?? ItemType.None;
    }

    public void StartSwapMode(TroopRole troopId)
    {
        // The id is set before the panel is shown, because ShowSwappingPanel reads it to fill the
        // waiting card.
        _swapTroopId = RoleRuntimeUtils.NormalizeTroopId(troopId);
        StartShakeSlots();
        ShowSwappingPanel();
    }

    public void OnSwapSlot(int index)
    {
        if (!IsSwapMode)
            return;
        ShowSwappingPanel();
        // The troop is copied and swap mode ended before EquipTroop, so any handler that call
        // triggers already finds the mode off.
        var troop = _swapTroopId;
        _swapTroopId = TroopRole.None;
        PlayerDataManager.Instance?.Troops?.EquipTroop(troop, index);
        StopShakeSlots();
        ShowListUnitPanel();
    }

    /// <summary>
    /// Leaves the line-up unchanged, as no troop is equipped on this path.
    /// </summary>
    public void StopSwap()
    {
        _swapTroopId = TroopRole.None;
        StopShakeSlots();
        ShowListUnitPanel();
    }

    public void OnCancelSwapClick() => StopSwap();

    public void OnTabTroopClick() => ShowListUnitPanel();

    public void OnTabInventoryClick() => ShowInventoryPanel();

    void StartShakeSlots()
    {
        // Clears earlier loops first, so starting twice does not stack two tweens on a slot, and
        // the bobbing begins from y 0.
        StopShakeSlots();
        foreach (var slot in _lstSlot)
        {
            // Rises to y 30 in half a second and returns in the next. With -1 loops it has no end
            // of its own and runs until DoKill.
            slot.Transform.DoLocalMoveY(30f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            slot.ShowGlowFX();
        }
    }

    void StopShakeSlots()
    {
        foreach (var slot in _lstSlot)
        {
            // The kill can catch a slot anywhere between 0 and 30, so y is put back to 0 while x
            // and z are kept.
            slot.Transform.DoKill();
            var p = slot.Transform.LocalPosition;
            slot.Transform.LocalPosition = new Vector3(p.X, 0f, p.Z);
            slot.HideGlowFX();
        }
    }

    void ShowSwappingPanel()
    {
        MetaKit.Show(_tabsPanel, false);
        ShowOnly(_tglSwappingPanel);
        // Without data for the troop, the waiting card keeps whatever it showed before.
        if (PlayerDataManager.Instance?.Troops?.GetTroopData(_swapTroopId) is { } data)
            _swappingUnit.Setup(data);
    }

    void ShowListUnitPanel()
    {
        MetaKit.Show(_tabsPanel, true);
        SetTabs(troops: true);
        ShowOnly(_tglList);
    }

    void ShowInventoryPanel()
    {
        MetaKit.Show(_tabsPanel, true);
        SetTabs(troops: false);
        ShowOnly(_tglInventory);
    }

    /// <summary>
    /// Expects one of the three panels, since each is compared with the argument; any other object
    /// would hide them all.
    /// </summary>
    void ShowOnly(SceneObject? panel)
    {
        MetaKit.Show(_tglList, panel == _tglList);
        MetaKit.Show(_tglInventory, panel == _tglInventory);
        MetaKit.Show(_tglSwappingPanel, panel == _tglSwappingPanel);
    }

    void SetTabs(bool troops)
    {
        // The tabs' faces take the theme's colour, dimmed on the tab not shown.
        var face = UI.UiTheme.Secondary.Face;
        if (_btnTabTroops.TargetGraphic is { } a)
            a.Color = face * (troops ? TabOn : TabOff);
        if (_btnTabInventory.TargetGraphic is { } b)
            b.Color = face * (troops ? TabOff : TabOn);
    }

    /// <summary>
    /// The slots are refilled before the burst plays on the changed one. An index outside the list,
    /// such as -1, still refreshes the screen but plays no burst.
    /// </summary>
    void OnChangeDeskHandler(TroopRole troopId, int index)
    {
        SetupDeskUnitList();
        SetupDeskSlots();
        if (index >= 0 && index < _lstSlot.Count)
            _lstSlot[index].ShowDeployFX();
    }

    /// <summary>
    /// The changed troop may be on a slot or in the list, so both are rebuilt whichever troop it
    /// was.
    /// </summary>
    void OnTroopUpgrade(TroopRole troopId, TroopData newData)
    {
        SetupDeskUnitList();
        SetupDeskSlots();
    }

    void OnCoinChange(double oldValue, double newValue)
    {
        // Refilling the cards checks their upgrade and evolve badges again, and the castle panel
        // compares its prices with the new balance.
        SetupDeskUnitList();
        SetupDeskSlots();
        SetupCastleInfo();
    }

    /// <summary>
    /// Recounts everything, because several ids can feed one entry and a single id's change does
    /// not map to one cell.
    /// </summary>
    void OnInventoryChange(string id, int oldVal, int newVal, string? reason) => SetupInventory();
}
