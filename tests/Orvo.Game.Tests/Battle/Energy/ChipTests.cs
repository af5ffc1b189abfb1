/*
 * Checks how chips around an energy weapon switch on and pass their effects to it. A test builds a
 * small board through TestBoard, then reads the chip's ports and on state and the bonus totals on
 * the weapon. Rows count upward, so a chip below the weapon reaches it through an Up port. A chip
 * is on when its ports touch a weapon that its target rule accepts, and only then does its value
 * reach the weapon's totals.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using static Orvo.Game.Data.EnergyChipEffectType;
using static Orvo.Game.Data.EnergyElementType;
using static Orvo.Game.Data.EnergySide;

namespace Orvo.Game.Tests.Battle.Energy;

// Boards register their port setups with the running game.
public sealed class ChipTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this game exists before a board
    /// is built and is not shared between tests.
    /// </summary>
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    // A one-port weapon W1 at (1,1) of a 3x3 board; chips are set around it.
    static EnergyPuzzleBoardRuntime Board(params EnergyChipRuntimeModel[] chips)
    {
        // The weapon fills the centre, so a chip at (0,1), (2,1), (1,0) or (1,2) touches it by
        // facing inward.
        var layout = new TestBoard(3, 3).Weapon("Single1_1L", 1, 1, Water);
        foreach (var chip in chips)
            layout.Chip(chip);
        return layout.Build();
    }

    /// <summary>
    /// The port sits on the chip's own cell (0,0), given relative to the chip and not to the board.
    /// </summary>
    static EnergyChipRuntimeModel Single(int row, int col, EnergySide side, EnergyChipEffectType effect, float value, float value2 = 0f) =>
        TestBoard.ChipModel(EnergyWeaponShape.Single1, row, col, effect, value, value2, ports: (0, 0, side));

    [Fact]
    public void Percent_bonuses_of_several_chips_add_up_while_slow_keeps_the_largest_percent_and_duration()
    {
        var board = Board(
            Single(0, 1, Up, ProjectileDamagePercent, 10f), Single(2, 1, Down, ProjectileDamagePercent, 15f),
            Single(1, 0, Right, ProjectileSlow, 20f, 2f), Single(1, 2, Left, ProjectileSlow, 10f, 3f));
        var weapon = board.Weapons[0];
        // The totals below mean something only if all four chips contribute, so this is checked
        // first.
        Assert.All(board.Chips, c => Assert.True(c.IsOn));
        // Damage is 10 + 15 = 25. Slow takes 20 percent from one chip and 3 seconds from the
        // other, because the two maxima are found separately.
        Assert.Equal((25f, 20f, 3f), (weapon.ChipProjectileDamageAddPercent, weapon.ChipProjectileSlowPercent, weapon.ChipProjectileSlowDuration));
        Assert.Equal(1, board.Chips[0].Ports[0].TargetChannelId);
    }

    [Fact]
    public void A_chip_with_one_of_two_ports_touching_is_off_and_gives_nothing()
    {
        // A domino chip on (0,1)-(0,2): its first port faces W1 above it, its second faces the empty (1,2).
        var board = Board(TestBoard.ChipModel(EnergyWeaponShape.Domino2, 0, 1, ProjectileDamagePercent, 10f, ports: [(0, 0, Up), (0, 1, Up)]));
        var chip = board.Chips[0];
        // One active port is not enough: the second port touches no weapon, which keeps the whole
        // chip off.
        Assert.Equal((true, false, false), (chip.Ports[0].IsActive, chip.Ports[1].IsActive, chip.IsOn));
        Assert.Equal(0f, board.Weapons[0].ChipProjectileDamageAddPercent);
    }

    [Fact]
    public void A_chip_whose_two_ports_touch_one_weapon_gives_its_effect_once()
    {
        // The domino weapon on (1,1)-(1,2) sits above a domino chip on (0,1)-(0,2).
        var board = new TestBoard(3, 3)
            .Weapon("Domino2_1L", 1, 1, Water)
            .Chip(TestBoard.ChipModel(EnergyWeaponShape.Domino2, 0, 1, ProjectileKnockback, 2f, ports: [(0, 0, Up), (0, 1, Up)]))
            .Build();
        Assert.True(board.Chips[0].IsOn);
        // The value stays 2, not 4, although both ports are active, because the effect counts per
        // chip and not per port.
        Assert.Equal(2f, board.Weapons[0].ChipProjectileKnockbackAddValue);
    }

    /// <summary>
    /// The rows show that a rule reads only its own field: a WeaponId match passes despite the Heal
    /// type, and All ignores both. Ids are case-sensitive, so "w1" does not match W1.
    /// </summary>
    [Theory]
    [InlineData(EnergyChipTargetRuleType.WeaponOutputType, EnergyWeaponOutputType.Heal, "", false)]
    [InlineData(EnergyChipTargetRuleType.WeaponOutputType, EnergyWeaponOutputType.Projectile, "", true)]
    [InlineData(EnergyChipTargetRuleType.WeaponId, EnergyWeaponOutputType.Heal, "W1", true)]
    [InlineData(EnergyChipTargetRuleType.WeaponId, EnergyWeaponOutputType.Projectile, "w1", false)]
    [InlineData(EnergyChipTargetRuleType.All, EnergyWeaponOutputType.Heal, "X", true)]
    public void A_chip_serves_only_the_weapons_its_rule_accepts(EnergyChipTargetRuleType rule, EnergyWeaponOutputType outputType, string weaponId, bool isOn)
    {
        var chip = Single(0, 1, Up, ProjectileStun, 1.5f);
        // The rule fields are set before the board is built, since building decides whether the
        // chip is on.
        chip.TargetRuleType = rule;
        chip.TargetWeaponOutputType = outputType;
        chip.TargetWeaponId = weaponId;
        var board = Board(chip);
        Assert.Equal(isOn, board.Chips[0].IsOn);
        Assert.Equal(isOn ? 1.5f : 0f, board.Weapons[0].ChipProjectileStunDuration);
    }

    [Fact]
    public void A_turned_chip_keeps_its_ports_in_its_own_frame()
    {
        // A domino chip on (2,0)-(2,1) whose second cell faces down onto W1; turned once it stands on (2,0)-(1,0).
        var board = Board(TestBoard.ChipModel(EnergyWeaponShape.Domino2, 2, 0, HealOutputPercent, 5f, ports: (0, 1, Down)));
        var chip = board.Chips[0];
        Assert.True(chip.IsOn);
        Assert.True(board.TryRotateChip(chip.ChipRuntimeId, clockwise: true));
        var port = Assert.Single(chip.Ports);
        // The turn moves the port's cell from (2,1) to (1,0) and its side from Down to Left, so it
        // now faces column -1, outside the board.
        Assert.Equal((new EnergyCell(1, 0), Left, new EnergyCell(1, -1)), (port.ChipCell, port.ChipSide, port.ContactCell));
        Assert.False(chip.IsOn);
        Assert.Equal(0f, board.Weapons[0].ChipHealOutputAddPercent);
        // Turning back must restore both the link and the bonus, which shows that the turn lost no
        // port data.
        Assert.True(board.TryRotateChip(chip.ChipRuntimeId, clockwise: false));
        Assert.True(chip.IsOn);
        Assert.Equal(5f, board.Weapons[0].ChipHealOutputAddPercent);
    }

    [Fact]
    public void Only_the_first_two_port_models_become_ports_and_a_chip_without_ports_is_never_on()
    {
        var board = Board(
            TestBoard.ChipModel(EnergyWeaponShape.Single1, 0, 1, ProjectileDamagePercent, 1f, ports: [(0, 0, Up), (0, 0, Up), (0, 0, Left)]),
            TestBoard.ChipModel(EnergyWeaponShape.Single1, 2, 1, ProjectileDamagePercent, 1f));
        // The third port would face the empty cell (0,0) and keep the chip off, so the bonus of 1
        // below also proves that it was dropped.
        Assert.Equal(2, board.Chips[0].Ports.Count);
        Assert.False(board.Chips[1].IsOn);
        Assert.Equal(1f, board.Weapons[0].ChipProjectileDamageAddPercent);
    }
}
