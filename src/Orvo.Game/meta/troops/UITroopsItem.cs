/*
 * Fills one row of the troop list from an unlock record and reports taps to the popup that owns
 * it. The popup assigns itself to the row, then calls Setup, which settles the lock state from the
 * completed stage and ends with the row unselected. A tap goes to the popup, which answers by
 * calling Select, and Select sends the record back for the detail panel.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;

namespace Orvo.Game.Meta.Troops;

/// One troop row of the troops screen: unlocked with its level, or locked with the stage that opens it. A tap
/// selects it.
public sealed class UITroopsItem : Component
{
    public UITroopsPopup _popup = null!;
    public Image? _icon;
    public SceneObject _stgUnlock = null!;
    public SceneObject _stgLock = null!;
    public Text _txtStageUnlock = null!;
    public Text _txtLevel = null!;
    public SceneObject _stgUpgrade = null!;
    public SceneObject _stgMax = null!;
    public SceneObject _objSelected = null!;
    public SceneObject _objNoti = null!;
    public Button _button = null!;

    /// <summary>
    /// Null until the first Setup; the popup reads it back to refill the row when troop data
    /// changes.
    /// </summary>
    [NonSerialized] ConfigTroopUnlockRecord? _record;
    [NonSerialized] bool _isUnlocked;

    public bool IsUnlocked => _isUnlocked;

    public ConfigTroopUnlockRecord? Record => _record;

    public bool IsSelected => _objSelected.ActiveSelf == true;

    protected override void OnCreate() => _button.OnClick.AddListener(OnClick);

    /// <summary>
    /// The popup decides whether the tap counts: it ignores a locked row.
    /// </summary>
    void OnClick() => _popup.ChangeSelectedTroop(this);

    public void Setup(ConfigTroopUnlockRecord record)
    {
        _record = record;
        var troop = RoleRuntimeUtils.NormalizeTroopId(record.Id);
        if (troop == TroopRole.None)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        MetaKit.SetSprite(_icon, "icon_" + record.Id);
        int completed = PlayerDataManager.Instance?.Profile?.GetCompletedStage() ?? 0;
        // The stage itself must be completed: a record with Stage 5 stays locked at 4 completed
        // stages and opens at 5.
        _isUnlocked = completed >= record.Stage;
        MetaKit.Show(_stgLock, !_isUnlocked);
        MetaKit.Show(_stgUnlock, _isUnlocked);
        if (!_isUnlocked)
        {
            MetaKit.Show(_objNoti, false);
            MetaKit.SetText(_txtLevel, "MAX");
            MetaKit.SetText(_txtStageUnlock, "Stage \n" + record.Stage.ToString(MetaKit.Culture));
        }
        else
        {
            int level = PlayerDataManager.Instance?.Troops?.GetTroopLevel(troop) ?? 1;
            MetaKit.SetText(_txtLevel, "Lv " + level.ToString(MetaKit.Culture));
            // With no record for the next level, or no level table, the row shows its max state.
            bool hasNext = ConfigManager.TroopLevel?.GetTroopLevel(level + 1) != null;
            MetaKit.Show(_stgUpgrade, hasNext);
            MetaKit.Show(_stgMax, !hasNext);
            // Reads _record and _isUnlocked, so it must come after both are set.
            RefreshUpgradeNoti();
        }
        // Each Setup drops the highlight, so a caller refreshing a selected row has to select it
        // again.
        MetaKit.Show(_objSelected, false);
    }

    /// The dot asks the same question as the upgrade itself: a locked or maxed troop, or one the player cannot
    /// pay for, shows none.
    public void RefreshUpgradeNoti()
    {
        var troop = _record is null ? TroopRole.None : RoleRuntimeUtils.NormalizeTroopId(_record.Id);
        bool on = _isUnlocked && troop != TroopRole.None && PlayerDataManager.Instance?.Troops?.CanUpgradeTroop(troop) == true;
        MetaKit.Show(_objNoti, on);
    }

    public void Select()
    {
        MetaKit.Show(_objSelected, true);
        if (_record is not null)
            _popup.DisplayTroopInfo(_record);
    }

    public void Deselect() => MetaKit.Show(_objSelected, false);
}
