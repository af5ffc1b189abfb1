using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Game.Battle.Grid.Shop;

namespace Orvo.Game.Battle.Grid.Shop;

/// The slot's tap button: a click on the slot (a press released without dragging) turns its offer.
public sealed class SlotTapRelay : Component, IPointerClickHandler
{
    [SerializeField] internal UIPanelUnitChoiceItem _slot = null!;

    public void OnPointerClick(PointerEventData eventData) => _slot.OnBtnTapClick();
}
