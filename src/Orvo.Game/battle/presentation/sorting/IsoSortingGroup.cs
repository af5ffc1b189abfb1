using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Sorting;

/// Orders a whole hierarchy by its world y, every frame it moves.
public class IsoSortingGroup : Component
{
    [NonSerialized] float _y;

    /// The group sorted; the one on the same object when none.
    [field: SerializeField] public SortingGroup? SortingGroup { get; set; }

    protected override void OnCreate()
    {
        SortingGroup ??= GetComponent<SortingGroup>();
        _y = Transform.Position.Y;
        Apply();
    }

    protected override void Tick()
    {
        float y = Transform.Position.Y;
        if (y == _y)
            return;
        _y = y;
        Apply();
    }

    void Apply()
    {
        if (SortingGroup is not null)
            SortingGroup.SortingOrder = IsoSorting.OrderOf(_y);
    }
}
