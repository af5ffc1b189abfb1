using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Game.Puzzle.Shop;

namespace Orvo.Game.Tools.PuzzleGrid;

/// The slot's tap button: a click on the slot (a press released without dragging) turns its offer.
public sealed class SlotTapRelay : Component, IPointerClickHandler
{
    [SerializeField] internal UIPanelUnitChoiceItem? _slot;

    public void OnPointerClick(PointerEventData eventData) => _slot?.OnBtnTapClick();
}
