/*
 * Compares radar scans and nearest searches with slow, plain versions written out in the tests.
 * Seeded random crowds are spawned on a half-unit lattice, and between rounds Stir moves, hides
 * and replaces units so stale results would show. Reference rebuilds the expected scan list and
 * NearestByWalk the expected nearest unit, each from the manager's own lists, and results must
 * match in order as well as content. Two further tests follow a single unit through moves,
 * parenting, deletion and a new spawn.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Tests.Battle;

// Scanners find units through the registry's team grid and order them in one sort; these tests hold them to
// the list that walking every unit and inserting one at a time gives, on crowds that move, tie and die.
public sealed class RadarGridTests : IDisposable
{
    readonly BattleWorld _world = new();

    public RadarGridTests()
    {
        _world.UnitTemplate("Red", team: "Red", group: "Grunt");
        // The brute stands off its transform, so a shape's edge is tested against where it really stands.
        _world.UnitTemplate("RedBrute", team: "Red", group: "Brute", configure: u => u.PositionOffset = new Vector2(1.5f, -0.75f));
        _world.UnitTemplate("Blue", team: "Blue", group: "Grunt");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The number is a random seed; each row has its own, so every shape is tried on more than one
    /// crowd.
    /// </summary>
    public static TheoryData<string, int> Shapes() => new()
    {
        { "circle", 1 }, { "circle", 2 }, { "circle", 3 }, { "band", 4 }, { "band", 5 }, { "rect", 6 }, { "rect", 7 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_timed_scan_lists_and_announces_what_one_by_one_insertion_would(string shape, int seed)
    {
        Rng.Seed(seed);
        RadarScannerBase radar = shape switch
        {
            "circle" => new SceneObject("Radar").AddComponent<RadarScanner>(),
            "band" => new SceneObject("Radar").AddComponent<RadarXScanner>(),
            _ => new SceneObject("Radar").AddComponent<RadarRectScanner>(),
        };
        if (radar is RadarRectScanner rect)
        {
            rect.RectLength = 9f;
            rect.RectWidth = 3f;
            rect.RectOffset = new Vector2(1f, 0.5f);
            rect.Transform.EulerAngles = new Vector3(0f, 0f, 30f);
        }
        // A radar with a scan time keeps its list between scans. The world is never stepped in
        // this test, so the explicit calls to Scan are the only ones.
        radar.TimeScan = 10f;
        radar.LstTargetTeam.Add("Red");
        radar.LstTargetGroup.Add("Grunt");
        // Red is listed twice, and red grunts are also reached through their group, so a unit met
        // several times must still be listed and announced once.
        radar.LstTargetTeam.Add("Red");
        radar.SetRange(4.5f);
        var entered = new List<Unit>();
        radar.OnTargetEnter = entered.Add;
        var units = new List<Unit>();
        for (int i = 0; i < 60; i++)
            units.Add(_world.Spawn(i % 3 == 0 ? "Blue" : i % 5 == 0 ? "RedBrute" : "Red", Coordinate(), Coordinate()));
        // This list lives across all scans, as the radar's own does, because the order among
        // equally distant units depends on who was listed earlier.
        var expected = new List<Unit>();
        for (int scan = 0; scan < 12; scan++)
        {
            var expectedEntered = new List<Unit>();
            // The expected result is worked out from the same state the radar is about to scan,
            // before anything moves.
            Reference(radar, expected, expectedEntered);
            entered.Clear();
            radar.Scan();
            Assert.Equal(expected, radar.LstTarget);
            Assert.Equal(expectedEntered, entered);
            Stir(units);
        }
    }

    // Half-unit steps, so many units share a distance and the order among equals is tested.
    static float Coordinate() => Rng.Range(-24, 25) * 0.5f;

    /// <summary>
    /// Changes each unit at random: a jump, a small step, a switch of visibility or a replacement.
    /// Draws without a case leave the unit alone, so part of the crowd keeps its place in the list
    /// from scan to scan.
    /// </summary>
    void Stir(List<Unit> units)
    {
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            switch (Rng.Range(0, 10))
            {
                case 0:
                    unit.Transform.Position = new Vector3(Coordinate(), Coordinate(), 0f);
                    break;
                case 1:
                    unit.Transform.Position += new Vector3(0.5f, -0.5f, 0f);
                    break;
                case 2:
                    unit.Invisible = !unit.Invisible;
                    break;
                case 3 when unit.IsAlive:
                    unit.Delete();
                    // The new unit takes over the slot, so the crowd keeps its size and later
                    // rounds do not handle the deleted one.
                    units[i] = _world.Spawn(unit.ID, Coordinate(), Coordinate());
                    break;
            }
        }
    }

    // The scan as a walk of every filed unit, each added before the first listed unit strictly farther away.
    void Reference(RadarScannerBase radar, List<Unit> list, List<Unit> entered)
    {
        // Units that died, hid or left the shape go first; those that stay keep their old relative
        // order even if their distances have changed.
        list.RemoveAll(u => !Live(u) || !radar.InShape(u));
        var manager = _world.Manager;
        // Teams come before groups, in the order they were added, since that order decides who is
        // announced first.
        var lists = radar.LstTargetTeam.Select(manager.GetUnitsByTeam).Concat(radar.LstTargetGroup.Select(manager.GetUnitsByUnitGroup));
        var here = new Vector2(radar.Transform.Position.X, radar.Transform.Position.Y);
        // Order goes by the transform, without the brute's offset. Squared distance sorts the same
        // as distance.
        float Distance(Unit u) => Vector2.DistanceSquared(here, new Vector2(u.Transform.Position.X, u.Transform.Position.Y));
        foreach (var filed in lists.Select(l => l.ToList()))
        {
            // Each list is walked from its end, which settles the order of newcomers at equal
            // distance.
            for (int i = filed.Count - 1; i >= 0; i--)
            {
                var unit = filed[i];
                if (!Live(unit) || !radar.InShape(unit) || list.Contains(unit))
                    continue;
                // Only a strictly farther unit is displaced, so a newcomer goes behind its equals:
                // among squared distances 1, 4, 4, 9 a new 4 lands at index 3. With nobody
                // farther, FindIndex gives -1 and the unit goes last.
                int at = list.FindIndex(u => Distance(u) > Distance(unit));
                list.Insert(at < 0 ? list.Count : at, unit);
                entered.Add(unit);
            }
        }
    }

    static bool Live(Unit u) => u.IsPresent() && u.SceneObject.ActiveInHierarchy && u.IsAlive && !u.Invisible;

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void The_nearest_search_picks_what_a_walk_of_the_groups_lists_would(int seed)
    {
        Rng.Seed(seed);
        var units = new List<Unit>();
        for (int i = 0; i < 80; i++)
            units.Add(_world.Spawn(i % 3 == 0 ? "Blue" : i % 5 == 0 ? "RedBrute" : "Red", Coordinate(), Coordinate()));
        // The searches cover one group, two groups, and a name no unit has, alone or beside a real
        // one.
        string[][] searches = [["Brute"], ["Grunt"], ["Brute", "Grunt"], ["Nobody", "Brute"], ["Nobody"]];
        for (int round = 0; round < 10; round++)
        {
            foreach (var groups in searches)
            {
                // Doubling spreads the search points over twice the crowd's width, so some
                // searches start well outside it.
                var here = new Vector2(Coordinate(), Coordinate()) * 2f;
                // When nobody matches, both sides are null, which Same accepts.
                Assert.Same(NearestByWalk(here, groups), _world.Manager.FindNearestOfGroups(here, groups));
            }
            Stir(units);
        }
    }

    /// <summary>
    /// The comparison is strict, so of equally near units the first one met wins, which makes the
    /// order of the groups matter.
    /// </summary>
    Unit? NearestByWalk(Vector2 here, string[] groups)
    {
        Unit? best = null;
        float bestDistance = float.MaxValue;
        foreach (var group in groups)
        {
            foreach (var unit in _world.Manager.GetUnitsByUnitGroup(group))
            {
                // Invisible units are not skipped here, unlike in the radar's scan.
                if (!unit.SceneObject.ActiveInHierarchy || !unit.IsAlive)
                    continue;
                float d = Vector2.Distance(here, new Vector2(unit.Transform.Position.X, unit.Transform.Position.Y));
                if (d < bestDistance)
                    (best, bestDistance) = (unit, d);
            }
        }
        return best;
    }

    [Fact]
    public void A_unit_is_found_where_it_stands_after_it_or_its_parent_moved()
    {
        var radar = new SceneObject("Radar").AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        radar.LstTargetTeam.Add("Red");
        radar.SetRange(2f);
        var unit = _world.Spawn("Red", 40f, 0f);
        radar.Scan();
        Assert.Empty(radar.LstTarget);

        unit.Transform.Position = new Vector3(1f, 0f, 0f);
        radar.Scan();
        Assert.Equal([unit], radar.LstTarget);

        var carrier = new SceneObject("Carrier");
        // Keeping the world pose leaves the unit at (1, 0), and the scan that follows sees it
        // there under its new parent.
        unit.Transform.SetParent(carrier.Transform, keepWorldPose: true);
        radar.Scan();
        // Only the parent moves, yet the unit now stands at x = -59. A search that watched just
        // the unit's own transform would still list it.
        carrier.Transform.Position = new Vector3(-60f, 0f, 0f);
        radar.Scan();
        Assert.Empty(radar.LstTarget);

        carrier.Transform.Position = Vector3.Zero;
        radar.Scan();
        Assert.Equal([unit], radar.LstTarget);
    }

    [Fact]
    public void A_deleted_unit_leaves_the_grid_and_a_new_life_is_found_at_its_new_place()
    {
        var radar = new SceneObject("Radar").AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        radar.LstTargetTeam.Add("Red");
        radar.SetRange(2f);
        var unit = _world.Spawn("Red", 1f, 0f);
        unit.Delete();
        radar.Scan();
        Assert.Empty(radar.LstTarget);

        // The new unit stands about 1.12 from the radar, inside its range of 2, on the other side
        // from where the deleted one was.
        var again = _world.Spawn("Red", -1f, 0.5f);
        radar.Scan();
        Assert.Equal([again], radar.LstTarget);
    }
}
