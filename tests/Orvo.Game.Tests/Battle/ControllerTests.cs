/*
 * Checks the two controllers that move a unit: FollowTargetController, which picks a target and
 * walks to it, and JoystickController, which follows an on-screen stick. Each test class owns a
 * headless BattleWorld, sets up one unit at the origin with its controller, steps the world and
 * reads the unit's position or the chosen target. In both, a Speed of 20 makes 1 unit a second,
 * which the expected distances rest on.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using static Orvo.Game.Tests.Battle.BattleKit;

namespace Orvo.Game.Tests.Battle;

public sealed class ControllerTests : IDisposable
{
    readonly BattleWorld _world = new();

    public ControllerTests()
    {
        // The group names are what the walker's priorities match on, and 10 HP lets one call of
        // Kill finish a unit.
        _world.UnitTemplate("Grunt", group: "Grunt", hp: 10);
        _world.UnitTemplate("Boss", group: "Boss", hp: 10);
    }

    public void Dispose() => _world.Dispose();

    /// A walker at the origin at 1 unit per second that prefers bosses, then grunts; it may carry a melee
    /// weapon of the given range.
    (Unit Unit, FollowTargetController Controller) Walker(float weaponRange = 0f, bool pauseWhenCanAttack = true)
    {
        _world.UnitTemplate("Walker", team: "Blue", group: "Walker", configure: unit =>
        {
            unit.Stat.Speed = 20f;
            var controller = unit.SceneObject.AddComponent<FollowTargetController>();
            controller.Unit = unit;
            controller.PauseWhenCanAttack = pauseWhenCanAttack;
            // The order of adding is the order of preference: grunts are considered only when no
            // boss lives.
            controller.LstSortingTarget.Add(new TargetWeight { GroupIds = ["Boss"] });
            controller.LstSortingTarget.Add(new TargetWeight { GroupIds = ["Grunt"] });
            unit.Controller = controller;
            // A range of zero leaves the walker unarmed, so no weapon can make it stand still.
            if (weaponRange > 0f)
            {
                // Zero damage lets the club attack without killing the target the walker is
                // measured against.
                var weapon = AddWeapon<Weapon>(new SceneObject("Weapon", unit.Transform), "Club", range: weaponRange,
                    data: d => d.MeleeData = new WeaponMeleeData { DamageData = Plain(0) });
                unit.AddWeapon(weapon);
            }
        });
        var walker = _world.Spawn("Walker");
        return (walker, (FollowTargetController)walker.Controller!);
    }

    /// <summary>
    /// The package is a flat 1000 whatever the attack, so it needs no source unit or weapon.
    /// </summary>
    static void Kill(Unit unit) => unit.TakeDamage(Plain(1000).GetDealDamageRuntime(null, null, null, null));

    float X(Unit unit) => unit.Transform.Position.X;

    [Theory]
    [InlineData(TargetFind.Nearest, 1)]
    [InlineData(TargetFind.Random, 2)]
    public void A_walker_takes_the_nearest_or_any_unit_of_its_first_group_that_has_one(TargetFind find, int distinctPicks)
    {
        var (_, controller) = Walker();
        controller.TargetFind = find;
        var near = _world.Spawn("Grunt", 1f);
        _world.Spawn("Grunt", 6f);
        var picks = new HashSet<Unit>();
        // Forced searches with no time passing leave the units where they are, so only the choice
        // itself can vary. Forty rounds make it all but impossible for a random choice to miss one
        // of two grunts, while the nearest is the same one each time. No boss is spawned, so the
        // search falls through to the grunts.
        for (int i = 0; i < 40; i++)
        {
            controller.FindTarget(0f, force: true);
            picks.Add(controller.Target!);
        }
        Assert.Equal(distinctPicks, picks.Count);
        Assert.Contains(near, picks);
        Assert.All(picks, u => Assert.Equal("Grunt", u.ID));
    }

    [Fact]
    public void The_first_priority_with_a_living_unit_wins_and_the_first_of_equals_is_kept()
    {
        var (_, controller) = Walker();
        var grunt = _world.Spawn("Grunt", 3f);
        // Both bosses stand 5 from the walker, a tie that goes to the first one spawned. The grunt
        // is nearer at 3 but loses on priority.
        var boss = _world.Spawn("Boss", 0f, 5f);
        var twin = _world.Spawn("Boss", 0f, -5f);

        _world.Step();
        Assert.Same(boss, controller.Target);

        // Both have to die: with the twin alive, the boss group would still win over the grunt.
        Kill(boss);
        Kill(twin);
        _world.Step();
        Assert.Same(grunt, controller.Target);

        Kill(grunt);
        _world.Step();
        Assert.Null(controller.Target);
    }

    [Fact]
    public void A_walker_goes_straight_at_its_speed_and_the_nearest_target_is_chosen_again_as_units_move()
    {
        var (walker, controller) = Walker();
        var far = _world.Spawn("Grunt", 4f);
        var near = _world.Spawn("Grunt", -3f);

        _world.Seconds(1f);
        Assert.Same(near, controller.Target);
        Assert.Equal(-1f, X(walker), 1);

        // From about x = -1 the old target is now 19 away and the other grunt 5. The walker still
        // has a living target, so 0.6 s is allowed for it to choose again.
        near.Transform.Position = new Vector3(-20f, 0f, 0f);
        _world.Seconds(0.6f);
        Assert.Same(far, controller.Target);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.5f)]
    public void A_unit_whose_weapon_can_attack_stands_unless_told_to_keep_walking(bool pauseWhenCanAttack, float moved)
    {
        var (walker, _) = Walker(weaponRange: 3f, pauseWhenCanAttack);
        _world.Spawn("Boss", 2f);
        // The club's radar is scanned at its first cooldown, a second in.
        _world.Seconds(1.05f);
        // The walker is measured from here because it may move until the club's first scan. One
        // told to keep walking goes 0.5 in the next half second, from about 1 to 1.5, still short
        // of the boss at 2.
        float x = X(walker);

        _world.Seconds(0.5f);

        Assert.Equal(moved, X(walker) - x, 1);
    }

    [Fact]
    public void A_stunned_unit_is_held_and_walks_again_the_frame_after_the_stun()
    {
        var (walker, controller) = Walker();
        _world.Spawn("Grunt", 5f);
        _world.Step();
        walker.AddStun(new Stun(new StunData { Duration = 0.5f }));

        _world.Seconds(0.4f);
        float held = X(walker);
        Assert.True(controller.Pause);
        _world.Seconds(0.2f);
        // The stun has run out by 0.6 s, and the controller may need one more frame to let go.
        _world.Step();

        Assert.False(controller.Pause);
        Assert.True(X(walker) > held);
    }

    [Fact]
    public void A_target_that_dies_is_replaced_on_the_next_frame()
    {
        var (_, controller) = Walker();
        var first = _world.Spawn("Grunt", 2f);
        var second = _world.Spawn("Grunt", 4f);
        _world.Step();
        Assert.Same(first, controller.Target);

        Kill(first);
        // One frame must be enough after a death, unlike the time allowed when a living target
        // moves away.
        _world.Step();

        Assert.Same(second, controller.Target);
    }
}

public sealed class JoystickControllerTests : IDisposable
{
    /// <summary>
    /// The stick's resting point in the coordinates MoveTo takes, half of 540 by 960. It has to
    /// match the centred anchors set in the constructor, or deflections would be measured from the
    /// wrong place.
    /// </summary>
    static readonly Vector2 Centre = new(270, 480);

    readonly BattleWorld _world = new();
    readonly Joystick _stick;
    readonly Unit _unit;
    readonly JoystickController _controller;

    public JoystickControllerTests()
    {
        var canvasObj = SceneObject.CreateWith<RectTransform>("Canvas");
        canvasObj.AddComponent<Canvas>();
        canvasObj.AddComponent<CanvasScaler>();
        var stickObj = SceneObject.CreateWith<RectTransform>("Stick", canvasObj.Transform);
        var rect = (RectTransform)stickObj.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(200f, 200f);
        _stick = stickObj.AddComponent<Joystick>();
        _unit = _world.Loose("Rover");
        _unit.Stat.Speed = 20f;
        _controller = _unit.SceneObject.AddComponent<JoystickController>();
        _controller.Unit = _unit;
        _controller.Joystick = _stick;
        _unit.Controller = _controller;
        // A frame passes before a test touches the stick, so the canvas and the new components
        // have been stepped once.
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    /// Deflects the stick right by <paramref name="amount"/> of its reach.
    void Deflect(float amount)
    {
        // The reach in pixels is not assumed but measured: a trial of 10 pixels gives a reading,
        // and the offset is scaled from it. If 10 pixels read 0.1, a deflection of 0.5 needs 50.
        // This relies on the reading growing evenly with distance, which the last assertion
        // confirms.
        _stick.MoveTo(Centre + new Vector2(10f, 0f));
        float perTen = _stick.Horizontal;
        _stick.MoveTo(Centre + new Vector2(10f * amount / perTen, 0f));
        Assert.Equal(amount, _stick.Horizontal, 3);
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void The_unit_moves_at_its_speed_times_the_deflection_beyond_the_threshold(float deflection, float unitsPerSecond)
    {
        Deflect(deflection);

        _world.Seconds(1f);

        // The threshold only decides whether the unit moves and is not taken off the speed: 0.1
        // gives no motion, while 0.5 gives the full 0.5 units a second.
        Assert.Equal(unitsPerSecond, _unit.Transform.Position.X, 1);
        Assert.Equal(unitsPerSecond > 0f, _controller.IsMoving);
    }

    [Fact]
    public void Bounds_keep_the_unit_their_anchor_away_from_every_side()
    {
        _controller.HasBound = true;
        _controller.MinBound = new SceneObject("Min").Transform;
        _controller.MinBound.Position = new Vector3(-2f, -2f, 0f);
        _controller.MaxBound = new SceneObject("Max").Transform;
        _controller.MaxBound.Position = new Vector3(2f, 2f, 0f);
        _controller.BoundAnchor = 0.5f;
        Deflect(1f);

        // Unbounded, the unit would reach x = 3 in this time. The bound at 2 less the anchor of
        // 0.5 stops it at 1.5.
        _world.Seconds(3f);

        Assert.Equal(1.5f, _unit.Transform.Position.X, 4);
    }
}
