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
    public UIEquipmentItem _upgradeItem = null!;
    public SceneObject _objUpgrade = null!;
    public UIEquipmentListPanel _pickPanel = null!;
    public UIEquipmentFilterPanel _filterPanel = null!;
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
        if (_pickPanel != null)
        {
            _pickPanel.OnTap = info =>
            {
                if (info != null)
                    PickAItem(info);
            };
            _pickPanel.Decorate = (widget, info) => widget.SetCheck(IsTarget(info) || IsFood(info));
        }
        if (_filterPanel != null)
            _filterPanel.OnFilterChange = Refresh;
        if (_upgradeItem != null)
            _upgradeItem.OnTap = OpenPreview;
    }

    protected override void OnShowing()
    {
        base.OnShowing();
        _curInfo = null;
        _lstFood.Clear();
        Refresh();
    }

    bool IsTarget(EquipItemInfo info) => _curInfo != null && string.Equals(_curInfo.Uid, info.Uid, StringComparison.Ordinal);

    public bool IsFood(EquipItemInfo info) => _lstFood.Exists(f => string.Equals(f.Uid, info.Uid, StringComparison.Ordinal));

    static bool IsWorn(EquipItemInfo info) => Manager?.Equipment?.IsEquipped(info.Uid) == true;

    public void PickAItem(EquipItemInfo info)
    {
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
                place._icon?.SceneObject.SetActive(filled);
            }
            if (_txtName != null)
                _txtName.Value = ConfigManager.Equipment?.GetById(target.Id)?.Name ?? target.Id;
            double gain = VelkorUtils.GetAtkOfEquipment(target.Id, target.Rarity + 1, target.Level) - VelkorUtils.GetAtkOfEquipment(target.Id, target.Rarity, target.Level);
            if (_txtBonusAtk != null)
                _txtBonusAtk.Value = "+" + EquipmentFormat.WholeText(gain);
        }
        SetupUpgradeInfo();
        _pickPanel.SetItems(PickList());
        _pickPanel.Redraw();
    }

    void SetupUpgradeInfo()
    {
        _objUpgrade.SetActive(_curInfo != null);
        if (_curInfo is { } target)
            _upgradeItem.Setup(new EquipItemInfo { Id = target.Id, Level = target.Level, Rarity = target.Rarity + 1, Uid = "" });
    }

    /// With a target: the target, then every other unworn piece of its id and rarity. Without: every piece
    /// below the top rarity, of the filter's type when one is chosen.
    public List<EquipItemInfo> PickList()
    {
        var items = Manager?.EquipInven?.Items ?? [];
        if (_curInfo is { } target)
        {
            var list = new List<EquipItemInfo> { target };
            list.AddRange(items.Where(i => !IsTarget(i) && i.Id == target.Id && i.Rarity == target.Rarity && !IsWorn(i)));
            return list;
        }
        var type = _filterPanel.CurType;
        return items.Where(i => !VelkorUtils.IsMaxEquipRarity(i.Rarity)
            && (type == EquipmentType.None || ConfigManager.Equipment?.GetById(i.Id)?.Type == type)).ToList();
    }

    public void OnBtnMergeClick()
    {
        if (_curInfo == null || _lstFood.Count != Define.EquipMergeFoodCount)
            return;
        Manager?.EquipInven?.Merge(_curInfo.Uid, _lstFood.Select(f => f.Uid).ToList());
        _curInfo = null;
        _lstFood.Clear();
        Refresh();
    }

    void OpenPreview(EquipItemInfo? preview)
    {
        if (preview != null)
            UIManager.ShowPopup(nameof(PopupName.EquipmentItemInfo), new UIEquipmentItemInfoPopup.Param(preview, null));
    }
}
