using Orvo.Engine.Objects;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Meta.Widgets;

namespace Orvo.Game.Meta.Rewards;

/// One row of the reward popup's list: a fixed number of item slots.
public sealed class UIRewardRow : Component
{
    public UIRewardPopup? _uiPopup;
    public List<UIVelkorItem> _lstItems = [];
    public GridLayoutGroup _gridLayoutGroup = null!;

    public int ItemCount => _lstItems.Count;

    public void Setup(int row)
    {
        int total = _uiPopup?.TotalInfoCount ?? 0;
        // A single short row is centred; rows of a longer list start at the left.
        _gridLayoutGroup.ChildAlignment = ItemCount < total ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        for (int j = 0; j < _lstItems.Count; j++)
        {
            int index = row * ItemCount + j;
            var slot = _lstItems[j];
            if (index < total && _uiPopup?.GetInfoByIndex(index) is { } info)
            {
                slot.SceneObject.SetActive(true);
                slot.Setup(info);
            }
            else
            {
                slot.SceneObject.SetActive(false);
            }
        }
    }
}
