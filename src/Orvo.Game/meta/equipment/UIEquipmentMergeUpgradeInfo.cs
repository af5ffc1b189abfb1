using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Equipment;

/// The merge screen's preview of the target one rarity up at the same level; a tap shows the preview's info,
/// which offers no actions since the piece does not exist yet.
public sealed class UIEquipmentMergeUpgradeInfo : Component
{
    public UIEquipmentMergePopup _uiPopup = null!;
    public UIEquipmentItem _upgradeItem = null!;
    public Text? _txtAtkBonus;

    [NonSerialized] EquipItemInfo? _upgradeInfo;

    public EquipItemInfo? UpgradeInfo => _upgradeInfo;

    public void Setup()
    {
        var target = _uiPopup.CurInfo;
        SceneObject.SetActive(target != null);
        if (target == null)
            return;
        _upgradeInfo = new EquipItemInfo { Id = target.Id, Level = target.Level, Rarity = target.Rarity + 1, Uid = "" };
        _upgradeItem.OnTap = _ => OnBtnClick();
        _upgradeItem.Setup(_upgradeInfo);
    }

    public void OnBtnClick()
    {
        if (_upgradeInfo != null)
            UIManager.ShowPopup(nameof(PopupName.EquipmentItemInfo), new UIEquipmentItemInfoPopup.Param(_upgradeInfo, null));
    }
}
