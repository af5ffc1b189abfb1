/*
 * Runs the factory screen: a list of weapon tiles and a stats panel for the selected one.
 * OnShowing picks the selection, binds the events and draws both parts; OnHiding unbinds again.
 * The selected id is the state both parts share, so a tap on a tile changes it and then redraws
 * the two. An upgrade made here, or a data change reported by the player's factory, leads to the
 * same redraw, and the values are read afresh from config and player data.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Factory;

/// "Factory": every energy weapon of the factory as a tile, and the selected one's stats with the gain of its
/// next level, its Coin price and the upgrade button.
public sealed class UIFactoryPopup : UIPopup
{
    public Image _factoryIcon = null!;
    public Text? _tmpFactoryName;
    public Text _tmpFactoryLevel = null!;
    public ListItemGenerator _statItemGenerator = null!;
    public Button _btnUpgrade = null!;
    public UITextCost _tmpUpgradeCost = null!;
    public SceneObject _upgradeRoot = null!;
    public SceneObject _maxRoot = null!;
    public ListItemGenerator _factoryItemGenerator = null!;

    [NonSerialized] string _selectedWeaponId = "";
    [NonSerialized] bool _bound;
    /// <summary>
    /// The instance subscribed to, kept so that unbinding removes the handler from that same object
    /// even if the manager holds another one by then.
    /// </summary>
    [NonSerialized] PlayerFactory? _factory;
    /// <summary>
    /// Holds the tiles filled by the last refresh. Skipped records have no entry, so an index here
    /// may differ from the record's index.
    /// </summary>
    [NonSerialized] readonly List<UIFactoryItem> _tiles = [];

    public string SelectedWeaponId => _selectedWeaponId;

    public IReadOnlyList<UIFactoryItem> Tiles => _tiles;

    protected override void OnShowing()
    {
        base.OnShowing();
        _selectedWeaponId = ResolveInitialWeaponId();
        BindEvents();
        RefreshAll();
    }

    protected override void OnHiding()
    {
        UnbindEvents();
        base.OnHiding();
    }

    // The info screen opened from here levels and evolves too; the tiles follow what it saves.
    void BindEvents()
    {
        // Unbinding first leaves one handler per event when the popup is shown twice without a
        // hide; otherwise one tap would upgrade twice.
        UnbindEvents();
        _btnUpgrade.OnClick.AddListener(OnUpgradeClickAction);
        _factory = PlayerDataManager.Instance?.Factory;
        if (_factory is not null)
            _factory.OnFactoryDataChange += OnFactoryDataChange;
        _bound = true;
    }

    void UnbindEvents()
    {
        if (_bound)
            _btnUpgrade.OnClick.RemoveListener(OnUpgradeClickAction);
        if (_factory is not null)
            _factory.OnFactoryDataChange -= OnFactoryDataChange;
        _factory = null;
        _bound = false;
    }

    /// <summary>
    /// Redraws both parts whichever weapon changed, as a tile other than the selected one may have
    /// a new level or notice.
    /// </summary>
    void OnFactoryDataChange(string weaponId, FactoryData data) => RefreshAll();

    /// <summary>
    /// Drops the bool result and gives AddListener and RemoveListener the same method to refer to.
    /// </summary>
    void OnUpgradeClickAction() => OnUpgradeClick();

    string ResolveInitialWeaponId()
    {
        var records = FactoryRules.GetFactoryUnlockRecords();
        if (records.Count == 0)
            return "";
        // The earlier choice survives a reopening while it is still listed and unlocked. Otherwise
        // the first unlocked weapon is taken, and with none unlocked the first record, so the
        // panel has a weapon to show even then.
        if (!string.IsNullOrWhiteSpace(_selectedWeaponId) && FactoryRules.HasFactoryId(records, _selectedWeaponId)
            && FactoryRules.IsFactoryUnlocked(_selectedWeaponId))
            return _selectedWeaponId;
        return (records.Find(FactoryRules.IsFactoryUnlocked) ?? records[0]).FactoryId;
    }

    public void RefreshAll()
    {
        RefreshFactoryInfo();
        RefreshFactoryList();
    }

    public void RefreshFactoryInfo()
    {
        string weapon = FactoryRuntimeUtils.ResolveWeaponId(_selectedWeaponId);
        if (weapon.Length == 0 || ConfigManager.EnergyPuzzleWeapon?.GetByWeaponId(weapon) is not { } row)
            return;
        var snap = FactoryRuntimeUtils.BuildSnapshot(weapon);
        var next = FactoryRuntimeUtils.GetNextFactoryLevelRecord(snap.Level);
        MetaKit.SetText(_tmpFactoryName, FactoryRules.DisplayName(weapon));
        MetaKit.SetText(_tmpFactoryLevel, "Lv." + snap.Level.ToString(MetaKit.Culture));
        MetaKit.SetSprite(_factoryIcon, FactoryRules.Icon(row));
        SetupStats(snap, next, row);
        // No next level record means the top level: the price block gives way to the max block,
        // and the button is disabled below.
        MetaKit.Show(_upgradeRoot, next is not null);
        MetaKit.Show(_maxRoot, next is null);
        if (next is not null)
            _tmpUpgradeCost.Setup(Math.Max(next.Cost, 0), PlayerDataManager.Instance?.Coin?.Value ?? 0);
        MetaKit.SetInteractable(_btnUpgrade, next is not null && PlayerDataManager.Instance?.Factory?.CanUpgradeFactory(weapon) == true);
    }

    /// <summary>
    /// The weapon's output type decides which stats are listed, so the row count can change with
    /// the selection. The loop stops at the shorter of rows and types, which also covers a
    /// generator that returns nothing.
    /// </summary>
    void SetupStats(FactoryStatSnapshot snap, ConfigFactoryLevelRecord? next, ConfigEnergyPuzzleWeaponRecord weapon)
    {
        var types = VelkorUtils.GetFactoryStatTypesByOutputType(weapon.OutputType);
        var rows = _statItemGenerator.Setup<UIStatInfo>(types.Count) ?? [];
        for (int i = 0; i < rows.Count && i < types.Count; i++)
            rows[i]?.SetInfo(types[i], FactoryRules.GetStatValue(types[i], snap, weapon), FactoryRules.GetStatBonus(types[i], snap, next, weapon));
    }

    public void RefreshFactoryList()
    {
        _tiles.Clear();
        var records = FactoryRules.GetFactoryUnlockRecords();
        var tiles = _factoryItemGenerator.Setup<UIFactoryItem>(records.Count) ?? [];
        // Resolved in the same way as the record ids below, so that the ordinal comparison sets
        // like against like.
        string selected = FactoryRuntimeUtils.ResolveWeaponId(_selectedWeaponId);
        var factory = PlayerDataManager.Instance?.Factory;
        for (int i = 0; i < tiles.Count && i < records.Count; i++)
        {
            if (tiles[i] is not { } tile)
                continue;
            string weapon = FactoryRuntimeUtils.ResolveWeaponId(records[i].FactoryId);
            if (weapon.Length == 0)
                continue;
            int stage = Math.Max(records[i].StageUnlock, 0);
            // A weapon opens on reaching its stage: for stage 5 a player at 4 sees it locked and a
            // player at 5 sees it open. A negative stage was raised to 0 above.
            bool locked = FactoryRules.GetPlayerCurrentStage() < stage;
            bool canUpgrade = !locked && factory?.CanUpgradeFactory(weapon) == true;
            tile.Setup(weapon, FactoryRules.GetFactoryRawLevel(weapon), stage, !locked, string.Equals(selected, weapon, StringComparison.Ordinal), canUpgrade, OnFactoryItemClick);
            _tiles.Add(tile);
        }
    }

    public void OnFactoryItemClick(string weaponId)
    {
        // The && binds tighter than the ||: a tap is refused for a blank id, or for a weapon whose
        // unlock record is found and still locked. An id without a record goes through.
        if (string.IsNullOrWhiteSpace(weaponId) || FactoryRules.FindUnlockRecord(weaponId) is { } r && !FactoryRules.IsFactoryUnlocked(r))
            return;
        _selectedWeaponId = weaponId;
        RefreshFactoryInfo();
        RefreshFactoryList();
    }

    /// Opens the selected weapon's info with its evolve steps.
    public void OnInfoClick()
    {
        // IsInfoOnly has to be passed as false, because the info popup hides its buttons by
        // default.
        if (!string.IsNullOrWhiteSpace(_selectedWeaponId))
            UIManager.ShowPopup(nameof(PopupName.FactoryInfo), new UIFactoryInfoPopup.Param { WeaponId = _selectedWeaponId, IsInfoOnly = false });
    }

    public bool OnUpgradeClick()
    {
        var factory = PlayerDataManager.Instance?.Factory;
        // The button's state dates from the last refresh, so TryUpgradeFactory has the final word;
        // when it refuses, nothing is redrawn.
        if (factory is null || !factory.TryUpgradeFactory(_selectedWeaponId, false))
            return false;
        RefreshFactoryInfo();
        RefreshFactoryList();
        return true;
    }
}
