/*
 * Checks a list view that shows 10,000 rows through a handful of recycled row objects. The
 * constructor registers a row template, builds a masked scroll view 800 high and hands the list
 * the Provide callback. The list calls it with an index whenever it needs that row, and the tests
 * compare the offset, the shown indices and the row objects after moving, refreshing, recounting
 * or dragging.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Lists;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Engine.Tests.UI;

public sealed class ListViewTests : UiFixture
{
    readonly ListView _list;
    readonly ScrollRect _scroll;
    /// <summary>
    /// Indices in the order the list requested them; a test clears it to see only later requests.
    /// </summary>
    readonly List<int> _asked = [];
    string _prefix = "row ";

    public ListViewTests()
    {
        // Has to be registered before the list asks for rows, since Provide requests the template
        // by this name.
        Host.Templates.Register("Row", () =>
        {
            var obj = SceneObject.CreateWith<RectTransform>("Row");
            ((RectTransform)obj.Transform).SizeDelta = new Vector2(600, 100);
            obj.AddComponent<Text>();
            return obj;
        });
        var canvas = MakeCanvas();
        var view = MakeRect("view", canvas.Transform, new Vector2(600, 800));
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectMask>();
        // Starts without height; the list sizes it to 10,000 × 100.
        var content = MakeRect("content", view, new Vector2(600, 0));
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = content;
        _list = view.SceneObject.AddComponent<ListView>();
        _list.ItemSize = 100;
        _list.Initialize(10_000, Provide);
    }

    /// <summary>
    /// Takes a row from the list, which may be one used before, so the text is set on each call.
    /// </summary>
    ListItem? Provide(ListView view, int index)
    {
        _asked.Add(index);
        var item = view.NewListItem("Row");
        item.SceneObject.GetComponent<Text>()!.Value = _prefix + index;
        return item;
    }

    /// <summary>
    /// Counts hidden rows too, so it measures the objects that exist and not those shown.
    /// </summary>
    int AliveRows => _scroll.Content!.ChildCount;

    [Fact]
    public void Ten_thousand_rows_keep_only_the_visible_rows_alive()
    {
        Host.StepFrame();
        // Eight rows fill the 800 of the view, and one more is kept beyond them.
        Assert.Equal(9, _list.ShownItemCount);
        Assert.Equal(Enumerable.Range(0, 9), _list.ShownItems.Select(i => i.ItemIndex));
        Assert.Equal(1_000_000f, _scroll.Content!.Rect.Height);
        for (int frame = 0; frame < 50; frame++)
        {
            _list.MoveToIndex(frame * 37);
            Host.StepFrame();
        }
        Assert.True(AliveRows <= 10, $"{AliveRows} row objects exist");
        Assert.Equal(49 * 37, _list.ShownItems[0].ItemIndex);
        var first = _list.ShownItems[0];
        // The view's top edge is at 960 + 400, and the row moved to must touch it.
        Assert.Equal(960f + 400f, first.RectTransform.WorldRect.YMax, 2);
    }

    [Fact]
    public void Refreshing_asks_again_for_the_same_rows_and_keeps_their_objects()
    {
        Host.StepFrame();
        var before = _list.ShownItems.Select(i => i.SceneObject).ToArray();
        _asked.Clear();
        _prefix = "item ";
        // No frame is stepped afterwards: the rows are requested again during the call.
        _list.RefreshShownItems();
        Assert.Equal(Enumerable.Range(0, 9), _asked);
        Assert.Equal(before, _list.ShownItems.Select(i => i.SceneObject));
        Assert.Equal("item 3", _list.GetShownItem(3)!.SceneObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Setting_the_count_resets_the_scroll_and_a_smaller_count_shows_fewer_rows()
    {
        _list.MoveToIndex(500);
        Host.StepFrame();
        Assert.Equal(500, _list.ShownItems[0].ItemIndex);
        _list.SetItemCount(3);
        Host.StepFrame();
        Assert.Equal(0f, _list.Offset);
        Assert.Equal([0, 1, 2], _list.ShownItems.Select(i => i.ItemIndex));
        // Only active children count here, as rows no longer needed may remain as inactive
        // objects.
        Assert.Equal(3, _scroll.Content!.Children.Count(c => c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Scrolling_smoothly_reaches_the_row_and_the_end_is_clamped()
    {
        _list.ScrollToIndex(100, 0.5f);
        Host.StepFrames(10);
        // Ten frames fall within the half second, so the offset must be under way; the thirty
        // after them outlast it.
        Assert.InRange(_list.Offset, 1f, 100 * 100 - 1f);
        Host.StepFrames(30);
        Assert.Equal(100 * 100f, _list.Offset, 2);
        _list.MoveToIndex(9_999);
        Host.StepFrame();
        // Row 9,999 starts at 999,900, but the offset stops at 999,200, where the content's end
        // meets the view's.
        Assert.Equal(1_000_000f - 800f, _list.Offset, 2);
        Assert.Equal(9_999, _list.ShownItems[^1].ItemIndex);
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_it_coasts_after_release()
    {
        Host.StepFrame();
        var start = new Vector2(540, 900);
        Input.Press(start);
        Host.StepFrame();
        for (int i = 1; i <= 10; i++)
        {
            Input.MoveTo(start + new Vector2(0, i * 30));
            Host.StepFrame();
        }
        // Ten moves of 30 give the full 300; the movement that began the drag is not lost.
        Assert.Equal(300f, _list.Offset, 2);
        Input.Release(lift: true);
        Host.StepFrame();
        float released = _list.Offset;
        Host.StepFrames(30);
        // No input arrives during these frames, so the added distance comes from the speed left at
        // release.
        Assert.True(_list.Offset > released + 50f, $"coasted from {released} to {_list.Offset}");
        Assert.Equal(_list.ShownItems[0].ItemIndex, (int)(_list.Offset / 100));
    }
}
