using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;

namespace Orvo.Game.Battle.Presentation.Sorting;

/// Orders a whole hierarchy by its world y on activation and then every interval of game time: cheaper than
/// every frame, at the price of an order up to one interval stale on a moving object.
public class VelkorIsoSortingGroup : Component
{
    [NonSerialized] float _timer;

    [field: SerializeField] public SortingGroup? SortingGroup { get; set; }

    /// Seconds of game time between two samples.
    [field: SerializeField] public float UpdateInterval { get; set; } = 2f;

    protected override void OnActivate()
    {
        SortingGroup ??= GetComponent<SortingGroup>();
        _timer = 0f;
        Apply();
    }

    protected override void Tick()
    {
        _timer += Time.DeltaTime;
        if (_timer < UpdateInterval)
            return;
        _timer -= UpdateInterval;
        Apply();
    }

    void Apply()
    {
        if (SortingGroup is not null)
            SortingGroup.SortingOrder = IsoSorting.OrderOf(Transform.Position.Y);
    }
}
