/*
 * Builds one row per supported troop and keeps a single unlocked row selected, with its figures in
 * the detail panel. Selection runs through ChangeSelectedTroop, which calls the row's Select,
 * which in turn calls DisplayTroopInfo here. While the popup is open it listens to the player's
 * troop data, and each change refills the rows and then repeats the selection. Hiding ends the
 * subscription and the two bonus tweens, but the selected row is remembered for the next showing.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.Meta.UnitInfo;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Troops;

/// "Troops": the troop roles with their lock state and levels, and the selected troop's health and attack. Its
/// upgrade button takes the player to the unit info screen, where levelling and evolving happen.
public sealed class UITroopsPopup : UIPopup
{
    public ListItemGenerator _troopGenerator = null!;
    public SceneObject _stgUpgrade = null!;
    public SceneObject _stgMax = null!;
    public UiParticles? _upgradeParticle;
    public Text? _txtName;
    public Image? _icon;
    public Text _txtLevel = null!;
    public Text _txtHp = null!;
    public Text _txtHpBonus = null!;
    public Text _txtAttack = null!;
    public Text _txtAttackBonus = null!;
    public UITextCost _txtCost = null!;
    public Text _txtMax = null!;
    public PopupStaggerScaleDynamic _popupStaggerScaleDynamic = null!;

    [NonSerialized] readonly List<UITroopsItem> _troopsItems = [];
    /// <summary>
    /// Survives hiding, so reopening the popup returns to the same row.
    /// </summary>
    [NonSerialized] UITroopsItem? _currentSelectedTroop;
    /// <summary>
    /// Handles of the endless bonus pulses; they stop only when killed.
    /// </summary>
    [NonSerialized] TweenHandle _tweenAttackBonus;
    [NonSerialized] TweenHandle _tweenHpBonus;
    /// <summary>
    /// The instance subscribed to in OnShowing, held so that OnHiding unsubscribes from that same
    /// object even if the player data has changed since.
    /// </summary>
    [NonSerialized] PlayerTroops? _troops;

    public IReadOnlyList<UITroopsItem> Items => _troopsItems;

    public UITroopsItem? CurrentSelectedTroop => _currentSelectedTroop;

    protected override void OnShowing()
    {
        base.OnShowing();
        // A missing unlock table gives an empty list, and records of unsupported troops get no
        // row.
        var rows = (ConfigManager.TroopUnlock?.Records ?? []).Where(r => RoleRuntimeUtils.IsSupportedTroop(r.Id)).ToList();
        _troopsItems.Clear();
        var items = _troopGenerator.Setup<UITroopsItem>(rows.Count) ?? [];
        for (int i = 0; i < items.Count && i < rows.Count; i++)
        {
            if (items[i] is not { } item)
                continue;
            // Must be set before the row can be tapped or selected, since both go through _popup.
            item._popup = this;
            item.Setup(rows[i]);
            _troopsItems.Add(item);
            _popupStaggerScaleDynamic.AddTarget(item.SceneObject);
        }
        _troops = PlayerDataManager.Instance?.Troops;
        if (_troops is not null)
        {
            // Removing the handler first keeps one subscription even if the popup is shown again
            // without hiding; removing one that isn't there does nothing.
            _troops.OnTroopDataChange -= OnTroopDataChange;
            _troops.OnTroopDataChange += OnTroopDataChange;
        }
        if (_currentSelectedTroop is null)
        {
            if (_troopsItems.Count > 0)
                ChangeSelectedTroop(_troopsItems[0]);
        }
        else
        {
            // Setup has just cleared the row's highlight, so the remembered row is selected anew,
            // which also refreshes the panel.
            ChangeSelectedTroop(_currentSelectedTroop);
        }
        _popupStaggerScaleDynamic.RebuildFromInspectorTargets();
        _popupStaggerScaleDynamic.End();
    }

    protected override void OnHiding()
    {
        base.OnHiding();
        _tweenAttackBonus.Kill();
        _tweenHpBonus.Kill();
        if (_troops is not null)
            _troops.OnTroopDataChange -= OnTroopDataChange;
        _troops = null;
    }

    // Levels are bought on the unit info screen opened from here; the rows and the panel follow the save.
    void OnTroopDataChange(TroopRole role, TroopData data)
    {
        foreach (var item in _troopsItems)
        {
            if (item.Record is { } record)
                item.Setup(record);
        }
        // Runs after the loop because Setup turns the highlight off; selecting again restores it
        // and redraws the panel with the new level.
        if (_currentSelectedTroop is { } current)
            ChangeSelectedTroop(current);
    }

    /// <summary>
    /// A locked row is ignored and the earlier selection stays. The old row is deselected before
    /// the new one is selected, so choosing the current row again still leaves it highlighted.
    /// </summary>
    public void ChangeSelectedTroop(UITroopsItem troopItem)
    {
        if (!troopItem.IsUnlocked)
            return;
        _currentSelectedTroop?.Deselect();
        _currentSelectedTroop = troopItem;
        troopItem.Select();
    }

    public void DisplayTroopInfo(ConfigTroopUnlockRecord record)
    {
        var troop = RoleRuntimeUtils.NormalizeTroopId(record.Id);
        // The role stat is read with 1 whatever the troop's level; growth comes from the level row
        // passed to TroopStats below.
        var stat = RoleRuntimeUtils.GetRoleStat(troop, 1);
        if (stat is null)
            return;
        var buff = TroopStats.SkillBuff();
        MetaKit.SetSprite(_icon, "icon_" + record.Id);
        MetaKit.SetText(_txtName, record.Name);
        var troops = PlayerDataManager.Instance?.Troops;
        int level = troops?.GetTroopLevel(troop) ?? 1;
        MetaKit.SetText(_txtLevel, "Lv " + level.ToString(MetaKit.Culture));
        // Without a row for this level the method stops here: icon, name and level are already
        // updated, while health, attack, cost and pulses keep their previous state.
        if (ConfigManager.TroopLevel?.GetTroopLevel(level) is not { } row)
            return;
        MetaKit.SetText(_txtHp, MetaKit.Whole(TroopStats.Health(stat, row, buff)));
        MetaKit.SetText(_txtAttack, MetaKit.Whole(TroopStats.Attack(stat, row, buff)));

        // Null at the last level in the table, which switches the panel from the price to the max
        // state.
        var next = ConfigManager.TroopLevel.GetTroopLevel(level + 1);
        MetaKit.Show(_stgUpgrade, next is not null);
        MetaKit.Show(_stgMax, next is null);
        bool canUpgrade = troops?.CanUpgradeTroop(troop) == true;
        if (next is not null)
        {
            MetaKit.SetText(_txtHpBonus, "+" + TroopStats.HealthGain(stat, row, next, buff).ToString(MetaKit.Culture));
            MetaKit.SetText(_txtAttackBonus, "+" + TroopStats.AttackGain(stat, row, next, buff).ToString(MetaKit.Culture));
            _txtCost.Setup(RoleRuntimeUtils.GetUpgradeCoinCost(next), PlayerDataManager.Instance?.Coin?.Value ?? 0);
        }
        else
        {
            MetaKit.SetText(_txtHpBonus, "");
            MetaKit.SetText(_txtAttackBonus, "");
            MetaKit.SetText(_txtMax, "MAX");
        }
        RefreshBonusTextAnim(canUpgrade);
    }

    /// <summary>
    /// Updates the dots only, leaving each row's lock state, level and highlight as they are.
    /// </summary>
    public void RefreshNoti()
    {
        foreach (var item in _troopsItems)
            item.RefreshUpgradeNoti();
    }

    /// The bonus texts pulse while the next level is affordable.
    public void RefreshBonusTextAnim(bool isEnoughCost)
    {
        // The old pulses loop forever, so they are killed before new ones start; otherwise two
        // tweens would drive the same scale.
        _tweenAttackBonus.Kill();
        _tweenHpBonus.Kill();
        if (!isEnoughCost)
            return;
        _tweenAttackBonus = Pulse(_txtAttackBonus);
        _tweenHpBonus = Pulse(_txtHpBonus);
    }

    static TweenHandle Pulse(Text? text)
    {
        if (text is null)
            return default;
        // A killed pulse can leave the text part way, say at 1.06, so the scale returns to 1
        // before the next pulse starts from it.
        text.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        // Grows to 1.1 in 0.3 seconds and shrinks back in the next 0.3, repeating without end.
        return text.Transform.DoScale(new Vector3(1.1f, 1.1f, 0f), 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// Opens the selected troop's unit info, where it levels up and evolves.
    public void OnBtnUpgrade()
    {
        if (_currentSelectedTroop?.Record is { } record)
            UIManager.ShowPopup(nameof(PopupName.UnitInfo), new UIUnitInfoPopup.Param { TroopRole = record.Id, IsInfoOnly = false });
    }

    /// Opens the desk, where the battle line-up is set.
    public void OnLineUpClick() => UIManager.ShowPopup(nameof(PopupName.DeskUnit));

    /// The tutorials' handle on the first troop row.
    public UITroopsItem? TapTutorialItem() => _troopsItems.Count > 0 ? _troopsItems[0] : null;
}
