using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Utils;

/// Gives a group of renderers consecutive sorting orders and one sorting layer, when code sets them.
public sealed class GroupRendererSortingByZ : Component
{
    [SerializeField] List<Renderer> _lstRenderers = [];
    [SerializeField] string _sortingLayerName = "Default";
    [SerializeField] int _sortingOrder;

    public List<Renderer> Renderers => _lstRenderers;

    /// Setting v gives the renderers v, v + 1, ... in list order; reading gives the next free order.
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            foreach (var r in _lstRenderers)
                r.SortingOrder = _sortingOrder++;
        }
    }

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            foreach (var r in _lstRenderers)
                r.SortingLayerName = value;
        }
    }
}
