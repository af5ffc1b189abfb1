using Orvo.Engine.Objects;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Equipment;

/// One of the hero's slots on the equipment screen: the piece worn there, with its upgrade dot, or nothing.
/// A tap on a worn piece opens its info screen.
public sealed class UIEquipmentSlot : Component
{
    public UIEquipmentPopup _uiPopup = null!;
    public UIEquipmentItem _uiItem = null!;
    public SceneObject? _notiUpgrade;

    [NonSerialized] EquipItemInfo? _equipInfo;

    public EquipItemInfo? Info => _equipInfo;

    public void Setup(EquipItemInfo? info)
    {
        _equipInfo = info;
        _uiItem.SceneObject.SetActive(info != null);
        if (info == null)
            return;
        _uiItem.OnTap = _ => OnBtnClick();
        _uiItem.Setup(info);
        _notiUpgrade?.SetActive(PlayerDataManager.Instance?.EquipInven?.CanEnhance(info.Uid) == true);
    }

    public void OnBtnClick()
    {
        if (_equipInfo != null)
            _uiPopup.OpenInfo(_equipInfo);
    }
}
