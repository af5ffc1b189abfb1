using Orvo.Game.Battle.Presentation.Player;

namespace Orvo.Game.Battle.Presentation.Small;

/// A rocket: only its sorting follows the logic (a dropped rocket draws over the field).
public class RocketRenderer : UnitVelkorTestRenderer
{
    public override void SetSortingOrder(int order)
    {
        if (SortingGroup is not null)
            SortingGroup.SortingOrder = order;
    }
}
