using Orvo.Engine.Objects;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Equipment;

/// One place of an equipment list row: the piece's widget and, on the equipment screen, its upgrade dot.
public sealed class UIEquipmentListPanelItem : Component
{
    public UIEquipmentPopup? _uiPopup;
    public UIEquipmentItem _uiItem = null!;
    public SceneObject? _notiUpgrade;

    [NonSerialized] public UIEquipmentListPanel? _uiPanel;

    public EquipItemInfo? Info => _uiItem.Info;

    public void Setup(EquipItemInfo info)
    {
        var widget = _uiItem;
        widget.OnTap = _ => OnBtnClick();
        widget.Setup(info);
        _notiUpgrade?.SetActive(PlayerDataManager.Instance?.EquipInven?.CanEnhance(info.Uid) == true);
    }

    public void OnBtnClick() => _uiPanel?.Tap(Info);
}
