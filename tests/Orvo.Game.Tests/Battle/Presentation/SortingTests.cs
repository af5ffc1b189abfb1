/*
 * Checks that a component's height in the world decides its sorting order, first as a bare formula
 * and then through groups that follow their transform as frames pass. Standing builds one unit at
 * a given height and hands back its sorting group; the tests then move the transform and step time
 * to see when the order follows.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Presentation.Sorting;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class SortingTests : PresentationWorld
{
    /// <summary>
    /// The product is cut toward zero, not rounded: -3.999 gives 399.9 and so 399, and 0.004 gives
    /// -0.4 and so 0.
    /// </summary>
    [Theory]
    [InlineData(1.234f, -123)]
    [InlineData(-0.5f, 50)]
    [InlineData(0.004f, 0)]
    [InlineData(-3.999f, 399)]
    public void The_order_of_a_height_is_minus_a_hundred_times_it_truncated(float y, int order) =>
        Assert.Equal(order, IsoSorting.OrderOf(y));

    /// <summary>
    /// The height is set before the group is added, and the group is caught from the build callback
    /// because Build is not asked for it.
    /// </summary>
    SortingGroup Standing<T>(float y) where T : Component, new()
    {
        SortingGroup? group = null;
        Build<T>("Unit", (obj, _) =>
        {
            obj.Transform.Position = new Vector3(0f, y, 0f);
            group = obj.AddComponent<SortingGroup>();
        });
        return group!;
    }

    [Fact]
    public void Of_two_overlapping_units_the_lower_one_draws_in_front_and_keeps_doing_so_as_they_pass()
    {
        var back = Standing<IsoSortingGroup>(1f);
        var front = Standing<IsoSortingGroup>(0.4f);
        Assert.True(front.SortingOrder > back.SortingOrder);

        back.Transform.Position = new Vector3(0f, 0.2f, 0f);
        Seconds(Frame);
        Assert.True(back.SortingOrder > front.SortingOrder);
    }

    [Fact]
    public void A_sampled_group_keeps_its_old_order_until_its_interval_has_passed()
    {
        var group = Standing<VelkorIsoSortingGroup>(1f);
        Assert.Equal(-100, group.SortingOrder);

        Seconds(0.5);
        group.Transform.Position = new Vector3(0f, -1f, 0f);
        // With the half second already passed, this stops two frames short of two seconds, so the
        // move made in between must not show yet.
        Seconds(1.5 - 2 * Frame);
        Assert.Equal(-100, group.SortingOrder);
        Seconds(2 * Frame);
        Assert.Equal(100, group.SortingOrder);
    }
}
