/*
 * Both Setup overloads turn a null list into an empty one and hand Fill a delegate that binds one
 * element to one cell. Fill walks the container's children in order, takes those carrying a UIItem
 * as cells, clones the template once they run out, and hides the children left over. ListItems and
 * PlayJumpEffect then work on the cells of the latest fill.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Layout;
using Orvo.Game.Core.Utils;

using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.UI.Widgets;

/// Fills a container with item cells from a list of items or of sprites, reusing cells in place and cloning
/// the template only for missing ones; the layout is computed once per fill.
public sealed class UIItemList : Component
{
    public Transform? _transContainer;
    public UIItem _prefabItem = null!;
    public LayoutGroup? _layoutGroup;
    [NonSerialized] readonly List<UIItem> _lstItems = [];

    public IReadOnlyList<UIItem> ListItems => _lstItems;

    public void Setup(IReadOnlyList<Sprite>? sprites, bool needNativeSize, bool forceRefresh) =>
        Fill(sprites ?? [], needNativeSize, forceRefresh, static (cell, sprite) => cell.Setup(sprite, "", 0, false, false));

    public void Setup(IReadOnlyList<ItemInfo>? infos, bool needNativeSize, bool forceRefresh) =>
        Fill(infos ?? [], needNativeSize, forceRefresh, static (cell, info) => cell.Setup(info));

    /// Flies every current cell's item to its counter at once; completes when all have landed.
    public Task PlayJumpEffect() => Task.WhenAll(_lstItems.Select(cell => cell.PlayJump(false)));

    void Fill<T>(IReadOnlyList<T> elements, bool needNativeSize, bool forceRefresh, Action<UIItem, T> setup)
    {
        var container = _transContainer ?? Transform;
        if (_layoutGroup is not null)
            _layoutGroup.Enabled = false;
        // A forced refresh leaves the template as the container's single child, so it serves as
        // the first cell and the others are cloned again.
        if (forceRefresh)
        {
            foreach (var child in container.Children.ToArray())
                child.SetParent(null, keepWorldPose: true);
            _prefabItem.Transform.SetParent(container, keepWorldPose: false);
            foreach (var cell in _lstItems)
            {
                // The template may itself be a listed cell from an earlier fill; the name test
                // spares it, since later clones are made from it.
                if (cell.IsPresent() && cell.Name != _prefabItem.Name)
                    SceneObject.Destroy(cell.SceneObject);
            }
        }
        _lstItems.Clear();
        // Counted before any cloning: with 3 cell children and 5 elements, 3 are reused and 2
        // cloned; with 2 elements, the third child is hidden at the end.
        int n = container.ChildCount;
        int walk = 0;
        foreach (var element in elements)
        {
            UIItem? cell = null;
            while (walk < n && cell is null)
                cell = container.GetChild(walk++).SceneObject.GetComponent<UIItem>();
            cell ??= VxUtils.InstantiateObject(_prefabItem, container);
            // Without a clone the fill ends early, leaving fewer cells than elements.
            if (cell is null)
                break;
            cell.SceneObject.SetActive(true);
            setup(cell, element);
            if (needNativeSize && cell.Icon is { } icon && icon.CanNativeSize())
                icon.ImgIcon?.SetNativeSize();
            _lstItems.Add(cell);
        }
        for (int i = walk; i < n; i++)
            container.GetChild(i).SceneObject.SetActive(false);
        if (_layoutGroup is not null)
            _layoutGroup.Enabled = true;
    }
}
