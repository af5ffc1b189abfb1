/*
 * Holds the choices of the equipment merge screen: one target in _curInfo and its food in
 * _lstFood, both emptied when the screen opens. Taps in the pick list arrive at PickAItem, which
 * changes those two fields and calls Refresh. Refresh redraws the target, the food places, the
 * preview and the pick list, which reads the choice back through CurInfo and IsFood.
 * OnBtnMergeClick hands the uids to the inventory and starts over. Food is not kept without its
 * target: setting or clearing the target empties it.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Equipment;

/// The merge screen: pick a target piece, then three more of its id and rarity as food, and merge; the target
/// rises one rarity and keeps its level, the food is consumed. A worn piece can be the target but never food,
/// since eating it would leave the hero's slot holding a piece that no longer exists.
public sealed class UIEquipmentMergePopup : UIPopup
{
    public UIEquipmentItem? _curItem;
    public UIEquipmentMergeUpgradeInfo _upgradeInfo = null!;
    public UIEquipmentMergePickPanel _pickPanel = null!;
    public SceneObject _objFoodContainer = null!;
    public List<UIEquipmentItem> _lstFoodItems = [];
    public SceneObject _stgWarningText = null!;
    public SceneObject _stgInfo = null!;
    public Text? _txtName;
    public Text _txtBonusAtk = null!;

    [NonSerialized] EquipItemInfo? _curInfo;
    [NonSerialized] readonly List<EquipItemInfo> _lstFood = [];

    public EquipItemInfo? CurInfo => _curInfo;

    public IReadOnlyList<EquipItemInfo> Foods => _lstFood;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        var pick = _pickPanel ?? throw new InvalidOperationException("UIEquipmentMergePopup has no pick list: set _pickPanel");
        // The list reads the filter whenever it is rebuilt, so a new choice only rebuilds the list.
        pick._filterPanel.OnFilterChange = pick.Setup;
    }

    protected override void OnShowing()
    {
        base.OnShowing();
        _curInfo = null;
        _lstFood.Clear();
        Refresh();
    }

    /// <summary>
    /// Compared by uid, since two pieces can share id, rarity and level.
    /// </summary>
    bool IsTarget(EquipItemInfo info) => _curInfo != null && string.Equals(_curInfo.Uid, info.Uid, StringComparison.Ordinal);

    public bool IsFood(EquipItemInfo info) => _lstFood.Exists(f => string.Equals(f.Uid, info.Uid, StringComparison.Ordinal));

    static bool IsWorn(EquipItemInfo info) => Manager?.Equipment?.IsEquipped(info.Uid) == true;

    public void PickAItem(EquipItemInfo info)
    {
        // The first tap sets the target, worn or not; tapping the target again drops it and its
        // food.
        if (_curInfo == null)
        {
            _curInfo = info;
            _lstFood.Clear();
        }
        else if (IsTarget(info))
        {
            _curInfo = null;
            _lstFood.Clear();
        }
        else
        {
            if (info.Id != _curInfo.Id || info.Rarity != _curInfo.Rarity || IsWorn(info))
                return;
            // A second tap puts the food back; this is tested before the limit so that food can be
            // taken out when the places are full.
            if (IsFood(info))
                _lstFood.RemoveAll(f => string.Equals(f.Uid, info.Uid, StringComparison.Ordinal));
            else if (_lstFood.Count >= Define.EquipMergeFoodCount)
                return;
            else
                _lstFood.Add(info);
        }
        Refresh();
    }

    public void Refresh()
    {
        bool has = _curInfo != null;
        _curItem?.SceneObject.SetActive(has);
        _objFoodContainer.SetActive(has);
        _stgInfo.SetActive(has);
        _stgWarningText.SetActive(!has);
        if (_curInfo is { } target)
        {
            _curItem?.Setup(target);
            for (int i = 0; i < _lstFoodItems.Count; i++)
            {
                var place = _lstFoodItems[i];
                bool filled = i < _lstFood.Count;
                place._icon?.SceneObject.SetActive(filled);
                place._txtLevel?.SceneObject.SetActive(filled);
                if (filled)
                    place.Setup(_lstFood[i]);
                else
                    place.Setup(null);
                // Done again because the item's Setup switches the icon by whether a sprite was
                // found, and an empty place must not show one.
                place._icon?.SceneObject.SetActive(filled);
            }
            if (_txtName != null)
                _txtName.Value = ConfigManager.Equipment?.GetById(target.Id)?.Name ?? target.Id;
            // The gain is the attack one rarity up minus the present attack, both at the target's
            // level: 150 against 120 gives 30.
            double gain = VelkorUtils.GetAtkOfEquipment(target.Id, target.Rarity + 1, target.Level) - VelkorUtils.GetAtkOfEquipment(target.Id, target.Rarity, target.Level);
            if (_txtBonusAtk != null)
                _txtBonusAtk.Value = "+" + EquipmentFormat.WholeText(gain);
        }
        // Run without a target too: the preview then hides itself and the list goes back to
        // offering targets.
        _upgradeInfo.Setup();
        _pickPanel.Setup();
    }

    public void OnBtnMergeClick()
    {
        if (_curInfo == null || _lstFood.Count != Define.EquipMergeFoodCount)
            return;
        // ToList makes a separate list of uids, so clearing _lstFood below does not empty what was
        // passed.
        Manager?.EquipInven?.Merge(_curInfo.Uid, _lstFood.Select(f => f.Uid).ToList());
        _curInfo = null;
        _lstFood.Clear();
        Refresh();
    }
}
