using Orvo.Engine.Objects;
using Orvo.Game.Data;

namespace Orvo.Game.Meta.Equipment;

/// One place of a pick row: the piece, with a check when it is the merge's target or one of its food; a tap
/// picks it or puts it back.
public sealed class UIEquipmentMergePickItem : Component
{
    public UIEquipmentMergePopup? _uiPopup;
    public UIEquipmentMergePickPanel? _uiPanel;
    public UIEquipmentItem _uiItem = null!;
    public SceneObject? _objCheck;

    [NonSerialized] EquipItemInfo? _info;

    public EquipItemInfo? Info => _info;

    public void Setup(EquipItemInfo info)
    {
        SceneObject.SetActive(true);
        _info = info;
        _uiItem.OnTap = _ => OnBtnClick();
        _uiItem.Setup(info);
        var popup = _uiPopup;
        _objCheck?.SetActive(popup != null && (popup.CurInfo?.Uid == info.Uid || popup.IsFood(info)));
    }

    public void OnBtnClick()
    {
        if (_info != null)
            _uiPopup?.PickAItem(_info);
    }
}
