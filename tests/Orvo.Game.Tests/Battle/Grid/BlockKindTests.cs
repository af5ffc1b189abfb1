/*
 * Pins down the rules that VelkorUtils holds for the kinds of grid piece: where a piece opens when
 * it is turned, which old kinds are rewritten, which count as straight, and which may merge or
 * join a troop path. The methods under test are static and work on plain values, so no scene is
 * needed. Several results come from fixed lists, and a change to a kind or its number has to be
 * matched in the expected values here.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Grid;

public sealed class BlockKindTests
{
    /// <summary>
    /// The order Left, Down, Right, Up is the order of turning: one step takes each direction to
    /// the next, and Up back to Left. Left is the unturned position.
    /// </summary>
    const BlockDirection L = BlockDirection.Left;
    const BlockDirection D = BlockDirection.Down;
    const BlockDirection R = BlockDirection.Right;
    const BlockDirection U = BlockDirection.Up;

    // Drawn exits of each live kind; turning by d moves every exit e to (e + d) mod 4.
    public static TheoryData<BlockUnitType, BlockDirection, BlockDirection[]> LiveExits() => new()
    {
        { BlockUnitType.PathPipeStraight, L, [L, R] }, { BlockUnitType.PathPipeStraight, D, [D, U] },
        { BlockUnitType.PathPipeStraight, R, [R, L] }, { BlockUnitType.PathPipeStraight, U, [U, D] },
        { BlockUnitType.PathPipeCorner, L, [L, D] }, { BlockUnitType.PathPipeCorner, D, [D, R] },
        { BlockUnitType.PathPipeCorner, R, [R, U] }, { BlockUnitType.PathPipeCorner, U, [U, L] },
        { BlockUnitType.PathPipeTee, L, [L, U, R] }, { BlockUnitType.PathPipeTee, D, [D, L, U] },
        { BlockUnitType.PathPipeTee, R, [R, D, L] }, { BlockUnitType.PathPipeTee, U, [U, R, D] },
        { BlockUnitType.PathPipeCross, L, [L, D, R, U] }, { BlockUnitType.PathPipeCross, D, [D, R, U, L] },
        { BlockUnitType.PathPipeCross, R, [R, U, L, D] }, { BlockUnitType.PathPipeCross, U, [U, L, D, R] },
        { BlockUnitType.PathPipeCrossover, L, [L, D, R, U] }, { BlockUnitType.PathPipeCrossover, U, [U, L, D, R] },
        { BlockUnitType.PathPipeElbowCross, L, [L, D, R, U] }, { BlockUnitType.PathPipeElbowCross, R, [R, U, L, D] },
        { BlockUnitType.EnergyWeapon, L, [L] }, { BlockUnitType.EnergyWeapon, U, [U] },
        { BlockUnitType.EnergyChip, D, [D] }, { BlockUnitType.Rock, R, [R] },
        { BlockUnitType.Empty, L, [L] }, { BlockUnitType.Hero, D, [D] },
    };

    /// <summary>
    /// The arrays are compared in order, and the first exit is the piece's own direction. A tee
    /// facing Left opens to L, U, R; facing Down, each moves one step and gives D, L, U. A kind
    /// with a single exit opens just where it faces.
    /// </summary>
    [Theory]
    [MemberData(nameof(LiveExits))]
    public void Exits_turn_with_the_piece(BlockUnitType type, BlockDirection direction, BlockDirection[] exits)
    {
        Assert.Equal(exits, VelkorUtils.GetExitPointsByDirection(type, direction));
    }

    /// <summary>
    /// Power-up pipes become castle tech pipes, while troop buff and weapon upgrade pipes become
    /// plain path pipes of the same shape. Other kinds, such as the subtract pipe, the empty cell
    /// and the bare number 8, come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(BlockUnitType.PipeStraightPowerup, BlockUnitType.PipeStraightCastleTech)]
    [InlineData(BlockUnitType.PipeCornerPowerup, BlockUnitType.PipeCornerCastleTech)]
    [InlineData(BlockUnitType.PipeStraightTroopBuff, BlockUnitType.PathPipeStraight)]
    [InlineData(BlockUnitType.PipeCornerTroopBuff, BlockUnitType.PathPipeCorner)]
    [InlineData(BlockUnitType.PipeStraightWeaponUpgrade, BlockUnitType.PathPipeStraight)]
    [InlineData(BlockUnitType.PipeCornerWeaponUpgrade, BlockUnitType.PathPipeCorner)]
    [InlineData(BlockUnitType.PipeStraightSubtract, BlockUnitType.PipeStraightSubtract)]
    [InlineData(BlockUnitType.Empty, BlockUnitType.Empty)]
    [InlineData(BlockUnitType.PathPipeCross, BlockUnitType.PathPipeCross)]
    [InlineData((BlockUnitType)8, (BlockUnitType)8)]
    public void Old_kinds_are_rewritten_for_the_current_game(BlockUnitType kind, BlockUnitType expected)
    {
        Assert.Equal(expected, VelkorUtils.NormalizeRuntimeBlockType(kind));
    }

    [Fact]
    public void Straight_kinds_are_exactly_the_listed_seven()
    {
        // Enum.GetValues returns the kinds in order of their numbers, so the result can be
        // compared with a sorted list. A new straight kind, or a changed number, makes this fail.
        var straight = Enum.GetValues<BlockUnitType>().Where(VelkorUtils.IsStraight).Select(t => (int)t);
        Assert.Equal([1, 2, 9, 17, 19, 21, 28], straight);
    }

    /// <summary>
    /// The value 7 is none of the four directions and falls back to Up. Half a turn by arithmetic
    /// would give (7 + 2) mod 4 = 1, which is Down, so replacing the table with a formula would
    /// change this case.
    /// </summary>
    [Theory]
    [InlineData(BlockDirection.Left, BlockDirection.Right)]
    [InlineData(BlockDirection.Down, BlockDirection.Up)]
    [InlineData((BlockDirection)7, BlockDirection.Up)]
    public void Opposite_directions_come_from_a_table(BlockDirection direction, BlockDirection opposite)
    {
        Assert.Equal(opposite, VelkorUtils.GetOppositeDirection(direction));
    }

    [Theory]
    [InlineData(BlockUnitType.PipeStraightPlus, 3, 3, false, false)]
    [InlineData(BlockUnitType.PipeStraightPlus, 2, 2, true, true)]
    [InlineData(BlockUnitType.PipeStraightPlus, 2, 2, false, false)]
    [InlineData(BlockUnitType.Spawner, 1, 1, false, true)]
    [InlineData(BlockUnitType.PathPipeStraight, 1, 1, true, false)]
    public void Classic_pieces_merge_below_star_three_with_equal_stars(BlockUnitType type, int star1, int star2, bool sameDirection, bool merges)
    {
        // Only equality matters here, so the first piece always faces Left and the second faces
        // Left or Down. Two plus pipes of star 2 merge when both face Left but not when one faces
        // Down, while spawners merge whichever way they face. Plain path pipes are refused even
        // with equal stars and directions.
        var dir2 = sameDirection ? BlockDirection.Left : BlockDirection.Down;
        Assert.Equal(merges, VelkorUtils.IsCanMerge(new BlockUnitData(type, star1), new BlockUnitData(type, star2), BlockDirection.Left, dir2));
    }

    // The old design's buff and upgrade pipes still load with their payloads, but no rule lets them grow or
    // carry troops: the same payload at the same star neither merges nor joins a path.
    public static TheoryData<BlockUnitData> PayloadPipes() => new()
    {
        new BlockUnitData(BlockUnitType.PipeStraightTroopBuff, 1) { TroopBuff = new BlockTroopBuffData { Id = TroopBuffId.HPShield } },
        new BlockUnitData(BlockUnitType.PipeCornerTroopBuff, 2) { TroopBuff = new BlockTroopBuffData { Id = TroopBuffId.AddEvolveLevel } },
        new BlockUnitData(BlockUnitType.PipeStraightWeaponUpgrade, 1) { WeaponUpgrade = new BlockWeaponUpgradeData { Id = WeaponUpgradeId.HP } },
        new BlockUnitData(BlockUnitType.PipeCornerWeaponUpgrade, 2) { WeaponUpgrade = new BlockWeaponUpgradeData { Id = WeaponUpgradeId.HP } },
    };

    [Theory]
    [MemberData(nameof(PayloadPipes))]
    public void Buff_and_upgrade_pipes_with_equal_payloads_neither_merge_nor_join_a_path(BlockUnitData data)
    {
        // The twin has the same kind and star and shares the payload objects, and both face Left,
        // so a refusal cannot come from a difference between the two.
        var twin = new BlockUnitData(data.Type, data.Star) { TroopBuff = data.TroopBuff, WeaponUpgrade = data.WeaponUpgrade };
        Assert.False(VelkorUtils.IsCanMerge(data, twin, L, L));
        // A new path starts with a troop count of 1. The check at the end shows that asking about
        // a connection, and being refused, leaves that count as it was.
        var path = new BlockSpawnerPath(null, null);
        Assert.False(VelkorUtils.IsCanConnect(data, path));
        Assert.Equal(1, path.TroopCount);
    }
}
