/*
 * Checks the battle manager's bookkeeping and a few vector helpers. The manager hands units out of
 * pools by id, keeps the objects in play in registration order, and files playing units by team,
 * group and id. A unit moves from its pool into the object list when it is created, into the
 * indexes when it plays, and out of them when it is deleted. The tests follow that path and stress
 * its edges: double returns, double plays, unknown keys and removals from the middle. The last
 * three tests cover the maths in Utils and need no units.
 */
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Tests.Battle;

public sealed class RegistryTests : IDisposable
{
    readonly BattleWorld _world = new();

    public RegistryTests() => _world.UnitTemplate("Grunt", team: "Red");

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Prefilled units wait in the pool and are not registered objects until CreateUnit hands them
    /// out. The pool's total staying at 5 shows that all five requests were met from stock, and the
    /// distinct count that none was handed out twice.
    /// </summary>
    [Fact]
    public void A_prefilled_pool_hands_out_its_units_without_instantiating_more()
    {
        _world.Manager.InitUnitPool("Grunt", 5);
        var pool = _world.Manager.GetUnitPool("Grunt");
        Assert.Equal(5, pool.AllObjects.Count);
        Assert.Empty(_world.Manager.Objects);

        var units = Enumerable.Range(0, 5).Select(_ => _world.Manager.CreateUnit("Grunt")!).ToList();

        Assert.Equal(5, pool.AllObjects.Count);
        Assert.Equal(5, units.Distinct().Count());
        Assert.Equal(5, _world.Manager.Objects.Count);
    }

    /// <summary>
    /// Each removal shifts the objects behind it, so a remembered position that was not updated
    /// would take out a neighbour. The later removals therefore pick objects that have already
    /// moved, such as L6, and mix the last, the first and a newly added one.
    /// </summary>
    [Fact]
    public void Removals_anywhere_close_up_in_registration_order_and_a_later_removal_still_takes_its_own_object()
    {
        var objects = Enumerable.Range(0, 8).Select(i => (ZkObject)_world.Loose("L" + i)).ToList();
        var manager = _world.Manager;
        string Names() => string.Join(" ", manager.Objects.Select(o => o.SceneObject.Name));

        manager.RemoveObject(objects[5]);
        manager.RemoveObject(objects[2]);
        Assert.Equal("L0 L1 L3 L4 L6 L7", Names());

        manager.RemoveObject(objects[7]);
        manager.RemoveObject(objects[3]);
        _world.Step();
        Assert.Equal("L0 L1 L4 L6", Names());

        manager.AddObject(_world.Loose("L8"));
        manager.RemoveObject(objects[6]);
        manager.RemoveObject(objects[0]);
        Assert.Equal("L1 L4 L8", Names());
        // L4 began at index 4 and now sits at index 1, so this removal fails if its old place is
        // still used.
        manager.RemoveObject(objects[4]);
        Assert.Equal("L1 L8", Names());
    }

    /// <summary>
    /// The second return must be ignored. If the unit went into the pool twice, the two CreateUnit
    /// calls below would both receive it, and two owners would share one unit.
    /// </summary>
    [Fact]
    public void A_unit_returned_twice_is_reset_and_counted_once_and_never_handed_to_two_owners()
    {
        var unit = _world.Spawn("Grunt");
        int resets = 0;
        unit.OnHPShieldChanged = _ => resets++;
        unit.AddHPShield(5);
        resets = 0;

        _world.Manager.ReturnUnit(unit);
        _world.Manager.ReturnUnit(unit);

        Assert.Equal(1, unit.PoolReturnCount);
        Assert.False(unit.SceneObject.ActiveSelf);
        var a = _world.Manager.CreateUnit("Grunt");
        var b = _world.Manager.CreateUnit("Grunt");
        Assert.Same(unit, a);
        Assert.NotSame(a, b);
    }

    /// <summary>
    /// The pool made for an unknown id is kept, so the second lookup gets the same object instead
    /// of building another. A failed creation must leave nothing in the object list.
    /// </summary>
    [Fact]
    public void An_unknown_id_gives_no_object_and_asks_its_source_once()
    {
        Assert.Null(_world.Manager.CreateUnit("Nobody"));
        Assert.Null(_world.Manager.CreateProjectile("Nobody"));
        Assert.Same(_world.Manager.GetUnitPool("Nobody"), _world.Manager.GetUnitPool("Nobody"));
        Assert.Empty(_world.Manager.Objects);
    }

    [Fact]
    public void Indexes_answer_an_empty_list_for_a_key_never_filed_and_later_units_do_not_join_it()
    {
        // Asked before any red unit exists. The list received here stays empty after the spawn, so
        // a caller must ask again rather than hold on to it.
        var before = _world.Manager.GetUnitsByTeam("Red");
        var unit = _world.Spawn("Grunt");

        Assert.Empty(before);
        Assert.Equal([unit], _world.Manager.GetUnitsByTeam("Red"));
        Assert.Equal([unit], _world.Manager.GetUnitsByUnitGroup("Grunt"));
        Assert.Equal([unit], _world.Manager.GetUnitsById("Grunt"));
        // A null team is answered with an empty list too, which spares callers a check.
        Assert.Empty(_world.Manager.GetUnitsByTeam(null));
    }

    /// <summary>
    /// Spawn has already played the unit, so this is its second Play; filing it again would list it
    /// twice, and one Delete would then leave a stale entry behind.
    /// </summary>
    [Fact]
    public void A_unit_played_twice_is_filed_once_and_leaves_every_index_when_deleted()
    {
        var first = _world.Spawn("Grunt");
        var second = _world.Spawn("Grunt");
        first.Play();

        Assert.Equal([first, second], _world.Manager.GetUnitsByTeam("Red"));

        first.Delete();
        Assert.Equal([second], _world.Manager.GetUnitsByTeam("Red"));
        Assert.Equal([second], _world.Manager.GetUnitsByUnitGroup("Grunt"));
        Assert.Equal([second], _world.Manager.GetUnitsById("Grunt"));

        // Its next life starts out of every index until it plays again.
        var again = _world.Manager.CreateUnit("Grunt");
        Assert.Same(first, again);
        Assert.Equal([second], _world.Manager.GetUnitsByTeam("Red"));
    }

    /// <summary>
    /// Removal has to go by the team the unit was filed under. Going by the current TeamId would
    /// search "Blue" and leave the deleted unit among the reds.
    /// </summary>
    [Fact]
    public void A_unit_leaves_the_indexes_it_was_filed_under_even_after_its_team_changed()
    {
        var unit = _world.Spawn("Grunt");
        unit.TeamId = "Blue";

        unit.Delete();

        Assert.Empty(_world.Manager.GetUnitsByTeam("Red"));
        Assert.Empty(_world.Manager.GetUnitsByTeam("Blue"));
    }

    /// <summary>
    /// The expected y is the blend from 0 to 4 plus 3 times the arc term 1 - 4 x (t - 0.5)². That
    /// term is 0 at both ends and 1 in the middle, which gives 2 + 3 = 5 at t = 0.5.
    /// </summary>
    public static TheoryData<float, Vector3> ParabolaRows => new()
    {
        { 0f, new Vector3(0, 0, 0) },
        { 0.5f, new Vector3(5, 2 + 3, 1) },
        { 1f, new Vector3(10, 4, 2) },
        // Past the end the blend stays at the end while the arc term goes negative: 1 - 4 x 0.49 = -0.96.
        { 1.2f, new Vector3(10, 4 - 0.96f * 3, 2) },
    };

    [Theory]
    [MemberData(nameof(ParabolaRows))]
    public void CalculateParabola_blends_the_ends_and_adds_the_arc(float t, Vector3 expected)
    {
        var p = Utils.CalculateParabola(Vector3.Zero, new Vector3(10, 4, 2), 3f, t);
        Assert.Equal(expected.X, p.X, 4);
        Assert.Equal(expected.Y, p.Y, 4);
        Assert.Equal(expected.Z, p.Z, 4);
    }

    /// <summary>
    /// With a scale of -1 the sprite already looks left when unrotated, so facing right takes a
    /// half turn.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 45f)]
    [InlineData(-1f, 0f, 1f, 180f)]
    [InlineData(1f, 0f, -1f, 180f)]
    public void RotateToDirection_faces_the_direction_and_turns_a_mirrored_sprite_round(float x, float y, float scaleX, float degrees)
    {
        var q = Utils.RotateToDirection(new Vector3(x, y, 0f), scaleX);
        // Compares where the x axis ends up instead of the quaternions themselves, because q and
        // -q are the same rotation.
        var turned = Vector3.Transform(Vector3.UnitX, q);
        Assert.Equal(MathF.Cos(degrees * Utils.Deg2Rad), turned.X, 4);
        Assert.Equal(MathF.Sin(degrees * Utils.Deg2Rad), turned.Y, 4);
    }

    /// <summary>
    /// Dividing by a length as small as 0.000005 would blow noise up into a full direction, so such
    /// a vector becomes zero; a normal one keeps its direction at length 1.
    /// </summary>
    [Fact]
    public void Vectors_at_the_floor_normalise_to_zero()
    {
        Assert.Equal(Vector2.Zero, Utils.Normalize(new Vector2(0.000005f, 0f)));
        Assert.Equal(Vector2.UnitY, Utils.Normalize(new Vector2(0f, 3f)));
    }
}
