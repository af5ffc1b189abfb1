/*
 * Checks the bag that stores projectile ammo, its slot views and its count of carriers under way.
 * Each test gets a new ProjectileBagManager on a scene object inside an empty headless scene. An
 * added item can be taken either from the whole bag or by channel, so many tests mix both ways and
 * then compare what is left. Carriers reserve a place with TryAcquireIncomingSlot before their
 * ammo arrives, and Generation tells reservations made before a clear from those made after it.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Tests.Battle.Flow;

/// The ammo bag: first in, first out over every channel, per-channel takes, and the carrier pipeline's bound.
public sealed class AmmoBagTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly ProjectileBagManager _bag;

    public AmmoBagTests()
    {
        _host.LoadEmptyScene("bag");
        _bag = new SceneObject("Bag").AddComponent<ProjectileBagManager>();
    }

    public void Dispose() => _host.Dispose();

    static ProjectileAmmoRuntime Item(int channel, string id) => new() { AmmoChannelId = channel, SourceWeaponId = id };

    [Fact]
    public void Items_leave_in_arrival_order_and_a_channel_take_leaves_the_others_in_place()
    {
        _bag.AddProjectileAmmo(Item(1, "A"));
        _bag.AddProjectileAmmo(Item(2, "B"));
        _bag.AddProjectileAmmo(Item(1, "C"));
        // Peeking takes nothing out: the next take from channel 1 still returns A.
        Assert.True(_bag.TryPeekProjectileAmmo(out var first));
        Assert.Equal("A", first!.SourceWeaponId);
        Assert.True(_bag.TryConsumeProjectileAmmo(1, out var a));
        Assert.True(_bag.TryConsumeProjectileAmmo(1, out var c));
        Assert.Equal(("A", "C"), (a!.SourceWeaponId, c!.SourceWeaponId));
        Assert.True(_bag.TryConsumeProjectileAmmo(out var b));
        Assert.Equal("B", b!.SourceWeaponId);
        Assert.False(_bag.TryPeekProjectileAmmo(out _));
        Assert.Equal(0, _bag.AmmoCount);
    }

    [Fact]
    public void A_taken_entry_waits_in_the_arrival_order_and_is_reused_only_once_no_queue_holds_it()
    {
        _bag.AddProjectileAmmo(Item(1, "A"));
        _bag.AddProjectileAmmo(Item(2, "B"));
        _bag.AddProjectileAmmo(Item(1, "C"));
        // The entry objects are kept from before the takes, so that later checks can tell which
        // object is reused and not merely which ammo it carries.
        var (a, b, c) = (_bag.ArrivalOrder.ElementAt(0), _bag.ArrivalOrder.ElementAt(1), _bag.ArrivalOrder.ElementAt(2));
        _bag.TryConsumeProjectileAmmo(1, out _);
        _bag.TryConsumeProjectileAmmo(1, out _);
        // A was at the front and has left the order at once. C was taken too, but stands behind
        // the live B, so it stays as a consumed entry until B goes.
        Assert.Equal([(b, false), (c, true)], _bag.ArrivalOrder.Select(e => (e, e.Consumed)));
        Assert.True(_bag.TryPeekProjectileAmmo(out var next));
        Assert.Equal("B", next!.SourceWeaponId);
        // Taking B also clears the consumed C behind it, which leaves the arrival order empty.
        _bag.TryConsumeProjectileAmmo(out _);
        Assert.Empty(_bag.ArrivalOrder);
        // B is still in its channel's queue until that channel is read: the next arrivals take C's and A's entries.
        _bag.AddProjectileAmmo(Item(3, "D"));
        _bag.AddProjectileAmmo(Item(3, "E"));
        _bag.AddProjectileAmmo(Item(3, "F"));
        ProjectileBagManager.AmmoEntry[] reused = [.. _bag.ArrivalOrder];
        // C's entry was released last and is handed out first, then A's. F therefore needs an
        // entry that is none of these, as B's is still held.
        Assert.Equal([c, a], reused.Take(2));
        Assert.DoesNotContain(b, reused);
        Assert.Equal(["D", "E", "F"], reused.Select(e => e.Ammo!.SourceWeaponId));
    }

    [Fact]
    public void The_bag_keeps_its_own_copy_of_an_item()
    {
        var item = Item(1, "A");
        _bag.AddProjectileAmmo(item);
        // Changed after the add, so a bag that stored the caller's object would return the new
        // text.
        item.SourceWeaponId = "changed";
        Assert.True(_bag.TryConsumeProjectileAmmo(out var stored));
        Assert.Equal("A", stored!.SourceWeaponId);
    }

    [Fact]
    public void Dropping_a_channel_removes_only_its_live_items()
    {
        _bag.AddProjectileAmmo(Item(1, "A"));
        _bag.AddProjectileAmmo(Item(1, "B"));
        _bag.AddProjectileAmmo(Item(1, "C"));
        _bag.AddProjectileAmmo(Item(2, "D"));
        _bag.TryConsumeProjectileAmmo(1, out _);
        // Four items less the taken A less the dropped B and C leaves one. Counting A a second
        // time would give zero.
        _bag.RemoveChannel(1);
        Assert.Equal(1, _bag.AmmoCount);
        var channels = new List<int>();
        _bag.GetChannelIds(channels);
        Assert.Equal([2], channels);
    }

    // A channel's queues go back for reuse by a clear or a drop: the channel that gets them next, the same one
    // or another, holds only what arrives after. Ten channels: more queues come back than the bag keeps spare.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reused_channel_queue_holds_none_of_its_last_items(bool byClear)
    {
        for (int channel = 1; channel <= 10; channel++)
            _bag.AddProjectileAmmo(Item(channel, "old"));
        // Gives channel 1 two items, so that a queue with more than one entry is among those
        // returned.
        _bag.AddProjectileAmmo(Item(1, "old"));
        if (byClear)
        {
            _bag.ClearBag();
        }
        else
        {
            for (int channel = 1; channel <= 10; channel++)
                _bag.RemoveChannel(channel);
        }
        // Channel 11 is new and channel 1 is used again. A leftover item would show in the counts,
        // in the order of the two takes or in the final peek.
        _bag.AddProjectileAmmo(Item(11, "new"));
        _bag.AddProjectileAmmo(Item(1, "again"));
        Assert.Equal((2, 1, 1), (_bag.AmmoCount, _bag.GetAmmoCountByChannel(11), _bag.GetAmmoCountByChannel(1)));
        Assert.True(_bag.TryConsumeProjectileAmmo(out var first));
        Assert.True(_bag.TryConsumeProjectileAmmo(out var second));
        Assert.Equal(("new", "again"), (first!.SourceWeaponId, second!.SourceWeaponId));
        Assert.False(_bag.TryPeekProjectileAmmo(out _));
    }

    [Fact]
    public void Reservations_and_items_never_pass_the_capacity()
    {
        // Three items and two reservations fill the capacity of five, so the third reservation is
        // refused until an item is taken.
        for (int i = 0; i < 3; i++)
            _bag.AddProjectileAmmo(Item(1, "A"));
        Assert.True(_bag.TryAcquireIncomingSlot());
        Assert.True(_bag.TryAcquireIncomingSlot());
        Assert.False(_bag.TryAcquireIncomingSlot());
        _bag.TryConsumeProjectileAmmo(out _);
        Assert.True(_bag.TryAcquireIncomingSlot());
        Assert.True(_bag.IsAmmoPipelineFull);
        // A landing gives up its reservation and then adds the item, so the sum goes from 5 to 4
        // and back to 5.
        _bag.ReleaseIncomingSlot();
        _bag.AddProjectileAmmo(Item(1, "A"));
        Assert.Equal(5, _bag.AmmoCount + _bag.InTransitCount);
    }

    [Fact]
    public void A_carrier_still_flying_at_a_phase_change_lands_nothing_and_frees_no_new_place()
    {
        Assert.True(_bag.TryAcquireIncomingSlot());
        int generation = _bag.Generation;
        // The clear drops the reservation as well, which is why all five places can be acquired
        // right after it.
        _bag.ClearBag();
        for (int i = 0; i < 5; i++)
            Assert.True(_bag.TryAcquireIncomingSlot());
        // The old generation number makes this release do nothing. If it counted, only four would
        // be in transit and the last acquire would succeed.
        _bag.ReleaseIncomingSlot(generation);
        Assert.False(_bag.TryAddCarriedAmmo(Item(1, "late"), generation));
        Assert.Equal(5, _bag.InTransitCount);
        Assert.Equal(0, _bag.AmmoCount);
        Assert.False(_bag.TryAcquireIncomingSlot());
    }

    // A slot with its filled look and its two colour halves, as the hero's template makes it.
    ProjectileView SlotTemplate()
    {
        var slot = new SceneObject("Slot", _bag.Transform);
        slot.SetActive(false);
        var view = slot.AddComponent<ProjectileView>();
        view._fillTrans = new SceneObject("Fill", slot.Transform);
        view._element1 = new SceneObject("Element1", slot.Transform).AddComponent<SpriteRenderer>();
        view._element2 = new SceneObject("Element2", slot.Transform).AddComponent<SpriteRenderer>();
        return view;
    }

    [Fact]
    public void A_carrier_lands_on_its_channel_s_oldest_slot_else_at_the_collect_point_else_at_the_bag()
    {
        // The template has to be set before ammo is added, since the test reads the slot views
        // that the adds bring up.
        _bag._projectileViewPrefab = SlotTemplate();
        _bag.Transform.Position = new Vector3(-6f, -2f, 0f);
        // Asked before a collect target is set and while the bag is empty, so only the bag's own
        // position is left to answer.
        Assert.Equal(new Vector3(-6f, -2f, 0f), _bag.GetProjectileCollectPosition(1));
        var target = new SceneObject("Collect").Transform;
        target.Position = new Vector3(-5f, -1f, 0f);
        _bag._transProjectileCollectTarget = target;

        _bag.AddProjectileAmmo(Item(2, "A"));
        _bag.AddProjectileAmmo(Item(1, "B"));
        _bag.AddProjectileAmmo(Item(1, "C"));
        // A of channel 2 holds the first slot, which makes the second slot the oldest one of
        // channel 1.
        var second = _bag.ActiveViews[1];
        Assert.Equal(second.Transform.Position, _bag.GetProjectileCollectPosition(1));
        // If both slots stood in the same place, the check before this one could not tell them
        // apart.
        Assert.NotEqual(_bag.ActiveViews[0].Transform.Position, second.Transform.Position);
        var point = new SceneObject("Point", second.Transform).Transform;
        point.LocalPosition = new Vector3(0f, 0.4f, 0f);
        // A slot's own collect point, when set, is used in place of the slot's position.
        second._collectTarget = point;
        Assert.Equal(point.Position, _bag.GetProjectileCollectPosition(1));
        // No item has channel 3 or 0, so both fall back to the collect target.
        Assert.Equal(target.Position, _bag.GetProjectileCollectPosition(3));
        Assert.Equal(target.Position, _bag.GetProjectileCollectPosition(0));
    }

    /// <summary>
    /// Nine slots have 8 gaps: at 0.65 they would take 5.2, over the width of 4, so the gap shrinks
    /// to 4 / 8 = 0.5. A minimum of 0.6 wins over that and lets the row grow to 4.8. Five slots
    /// need just 2.6 and keep the full spacing.
    /// </summary>
    [Theory]
    [InlineData(9, 0.65f, 4f, 0.3f, 0.5f)]
    [InlineData(9, 0.65f, 4f, 0.6f, 0.6f)]
    [InlineData(5, 0.65f, 4f, 0.3f, 0.65f)]
    public void Slots_spread_within_the_width_but_never_closer_than_the_minimum(int count, float spacing, float width, float min, float expected)
    {
        _bag._projectileViewPrefab = SlotTemplate();
        _bag._layoutSpacing = spacing;
        _bag._layoutMaxWidth = width;
        _bag._layoutMinSpacing = min;
        _bag.MaxVisibleProjectiles = count;
        // The bag holds no ammo here, yet a view is expected for every visible place, so the
        // layout depends on MaxVisibleProjectiles and not on the items.
        _bag.UpdateProjectileViews();
        var views = _bag.ActiveViews;
        Assert.Equal(count, views.Count);
        Assert.Equal(expected, views[1].Transform.LocalPosition.X - views[0].Transform.LocalPosition.X, 3);
        // The row is centred on the bag: nine slots 0.5 apart start at -8 * 0.5 / 2 = -2.
        Assert.Equal(-(count - 1) * expected / 2f, views[0].Transform.LocalPosition.X, 3);
    }
}
