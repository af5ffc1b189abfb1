
/*
 * Answers geometry questions about grid pieces from their kind and direction alone, keeping no
 * state beyond two constant tables. Each kind has a set of open sides in its unturned position,
 * and a turn adds the direction's number to each side modulo 4. That arithmetic, the opposite
 * table and the angles all rest on the numbering Left 0, Down 1, Right 2, Up 3. Older kinds should
 * go through NormalizeRuntimeBlockType first, because the TroopBuff kinds have no entry of their
 * own in the exit or sprite tables.
 */
namespace Orvo.Game.Data;

// Piece kinds and directions: which sides a kind opens, how turns and older kinds are rewritten.
public static partial class VelkorUtils
{
    /// <summary>
    /// Indexed by the direction's number, so the order must follow the enum: entry 0 is the
    /// opposite of Left, entry 1 of Down.
    /// </summary>
    static readonly BlockDirection[] OppositeDirections = [BlockDirection.Right, BlockDirection.Up, BlockDirection.Left, BlockDirection.Down];
    static readonly BlockDirection[] LeftOnly = [BlockDirection.Left];

    /// <summary>
    /// One step is a quarter turn, so direction 3 gives 270 degrees.
    /// </summary>
    public static float RotateBlockUnit(BlockDirection direction) => (int)direction * 90f;

    /// <summary>
    /// Adds the two as quarter turns and wraps: 3 and 2 make 5, which becomes 1. Both must be
    /// non-negative, since % keeps a negative sign.
    /// </summary>
    public static BlockDirection RotateDirection(BlockDirection direction, BlockDirection blockDirection) =>
        (BlockDirection)(((int)direction + (int)blockDirection) % 4);

    public static BlockDirection GetOppositeDirection(BlockDirection direction)
    {
        int d = (int)direction;
        // A number outside 0 to 3 would overrun the table, so it yields Up instead.
        return d is >= 0 and <= 3 ? OppositeDirections[d] : BlockDirection.Up;
    }

    /// <summary>
    /// Open sides before any turn; kinds without an entry open only Left. That fallback is one
    /// shared array, so callers must copy the result and not change it.
    /// </summary>
    static BlockDirection[] DefaultExits(BlockUnitType type) => type switch
    {
        BlockUnitType.PipeStraightPlus or BlockUnitType.PipeStraightX or BlockUnitType.PipeStraightPowerup
            or BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeStraightCastleTech
            or BlockUnitType.PathPipeStraight => [BlockDirection.Left, BlockDirection.Right],
        BlockUnitType.PipeCornerPlus or BlockUnitType.PipeCornerX or BlockUnitType.PipeCornerPowerup
            or BlockUnitType.PipeCornerWeaponUpgrade or BlockUnitType.PipeCornerCastleTech
            or BlockUnitType.PathPipeCorner => [BlockDirection.Left, BlockDirection.Down],
        BlockUnitType.PathPipeTee => [BlockDirection.Left, BlockDirection.Up, BlockDirection.Right],
        BlockUnitType.PathPipeCross or BlockUnitType.PathPipeCrossover or BlockUnitType.PathPipeElbowCross =>
            [BlockDirection.Left, BlockDirection.Down, BlockDirection.Right, BlockDirection.Up],
        _ => LeftOnly,
    };

    public static List<BlockDirection> GetDefaultExitPoints(BlockUnitType type) => [.. DefaultExits(type)];

    /// <summary>
    /// Turns each default exit and keeps their order: a tee's Left, Up, Right turned by Down (1)
    /// becomes Down, Left, Up.
    /// </summary>
    public static List<BlockDirection> GetExitPointsByDirection(BlockUnitType type, BlockDirection direction)
    {
        var exits = DefaultExits(type);
        var result = new List<BlockDirection>(exits.Length);
        foreach (var exit in exits)
            result.Add((BlockDirection)(((int)exit + (int)direction) % 4));
        return result;
    }

    /// <summary>
    /// PathPipeElbowCross counts as straight although it opens all four sides, so its direction is
    /// folded to two positions too; PathPipeCross and PathPipeCrossover keep all four.
    /// </summary>
    public static bool IsStraight(BlockUnitType type) => type is BlockUnitType.PipeStraightPlus or BlockUnitType.PipeStraightX
        or BlockUnitType.PipeStraightPowerup or BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeStraightCastleTech
        or BlockUnitType.PathPipeStraight or BlockUnitType.PathPipeElbowCross;

    public static bool IsPathPipeType(BlockUnitType type) => type is BlockUnitType.PathPipeStraight or BlockUnitType.PathPipeCorner
        or BlockUnitType.PathPipeTee or BlockUnitType.PathPipeCross or BlockUnitType.PathPipeCrossover or BlockUnitType.PathPipeElbowCross;

    /// <summary>
    /// False for a normalized kind, since NormalizeRuntimeBlockType turns these two into plain path
    /// pipes.
    /// </summary>
    public static bool IsWeaponUpgradePipe(BlockUnitType type) =>
        type is BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeCornerWeaponUpgrade;

    /// <summary>
    /// The older Powerup kinds match only after NormalizeRuntimeBlockType has rewritten them.
    /// </summary>
    public static bool IsCastleTechPipe(BlockUnitType type) =>
        type is BlockUnitType.PipeStraightCastleTech or BlockUnitType.PipeCornerCastleTech;

    /// Straight kinds have two distinct positions, so Right is stored as Left and Up as Down.
    public static BlockDirection FoldStraightDirection(BlockUnitType type, BlockDirection direction)
    {
        if (!IsStraight(type))
            return direction;
        // Half a turn only swaps a straight pipe's two ends: turned by Right (2), Left and Right
        // become Right and Left, the same open sides.
        return direction switch
        {
            BlockDirection.Right => BlockDirection.Left,
            BlockDirection.Up => BlockDirection.Down,
            _ => direction,
        };
    }

    /// <summary>
    /// Up raises the row and Down lowers it. Grid edges are not checked: Down from row 0 gives row
    /// -1.
    /// </summary>
    public static (int Row, int Col) GetNeighborBlock((int Row, int Col) cell, BlockDirection direction) => direction switch
    {
        BlockDirection.Left => (cell.Row, cell.Col - 1),
        BlockDirection.Down => (cell.Row - 1, cell.Col),
        BlockDirection.Right => (cell.Row, cell.Col + 1),
        BlockDirection.Up => (cell.Row + 1, cell.Col),
        _ => cell,
    };

    /// Rewrites the kinds of the older design that the current game no longer places.
    public static BlockUnitType NormalizeRuntimeBlockType(BlockUnitType type) => type switch
    {
        BlockUnitType.PipeStraightPowerup => BlockUnitType.PipeStraightCastleTech,
        BlockUnitType.PipeCornerPowerup => BlockUnitType.PipeCornerCastleTech,
        BlockUnitType.PipeStraightTroopBuff or BlockUnitType.PipeStraightWeaponUpgrade => BlockUnitType.PathPipeStraight,
        BlockUnitType.PipeCornerTroopBuff or BlockUnitType.PipeCornerWeaponUpgrade => BlockUnitType.PathPipeCorner,
        _ => type,
    };

    /// <summary>
    /// Powerup, WeaponUpgrade and CastleTech kinds share one picture per shape; a kind without a
    /// picture gives an empty name.
    /// </summary>
    public static string GetSpritePipeName(BlockUnitType type) => type switch
    {
        BlockUnitType.PipeStraightPlus or BlockUnitType.PipeStraightX => "pipe_straight_1",
        BlockUnitType.PipeCornerPlus or BlockUnitType.PipeCornerX => "pipe_corner_1",
        BlockUnitType.Rock => "RockBall",
        BlockUnitType.PipeStraightPowerup or BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeStraightCastleTech => "pipe_straight_weapon_1",
        BlockUnitType.PipeCornerPowerup or BlockUnitType.PipeCornerWeaponUpgrade or BlockUnitType.PipeCornerCastleTech => "pipe_corner_weapon_1",
        BlockUnitType.PathPipeStraight => "epv2_pipe_straight_off",
        BlockUnitType.PathPipeCorner => "epv2_pipe_corner_off",
        BlockUnitType.PathPipeTee => "epv2_pipe_tee_off",
        BlockUnitType.PathPipeCross => "epv2_pipe_cross_off",
        BlockUnitType.PathPipeCrossover => "epv2_pipe_crossover_off",
        BlockUnitType.PathPipeElbowCross => "epv2_pipe_elbowcross_off",
        _ => "",
    };
}
