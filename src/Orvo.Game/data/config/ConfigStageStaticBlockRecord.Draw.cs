/*
 * Turns a row of text lists and index ranges into one start piece by random draws. GetStaticBlock
 * picks a kind, a star and a direction, each from its own list, then a row and a column from their
 * ranges. It stops as soon as the kind or the star rules the piece out, and the later draws are
 * then not made.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Puzzle;

namespace Orvo.Game.Data.Config;

public sealed partial class ConfigStageStaticBlockRecord
{
    /// A start piece drawn from the row, or null when the row places nothing. Draws in the order
    /// kind, star, direction, row, column; a single-value range draws nothing.
    public StaticBlock? GetStaticBlock()
    {
        // The runtime rewrite runs first, so StaticKind only has to deal with the kinds that come
        // out of it; a Spawner among them becomes None and places nothing.
        var type = StaticKind(VelkorUtils.NormalizeRuntimeBlockType(GetBlockUnitType()));
        if (type == BlockUnitType.None)
            return null;
        int star = GetStar();
        if (star <= 0)
            return null;
        // Folding needs the final kind, so it comes after the kind is settled.
        var direction = VelkorUtils.FoldStraightDirection(type, GetBlockDirection());
        int row = GetRowIndex();
        int col = GetColumnIndex();
        return new StaticBlock
        {
            RowIndex = row,
            ColIndex = col,
            Direction = direction,
            Data = new BlockUnitData(type, star),
            IsLock = IsLock,
        };
    }

    BlockUnitType GetBlockUnitType()
    {
        var types = ConfigListParser.Split(Types);
        if (types.Count == 0)
            return BlockUnitType.None;
        // The upper bound is left out of the range, so three entries give index 0, 1 or 2. An
        // entry that does not parse counts as None.
        return ConfigListParser.TryParseEnum(types[Rng.Range(0, types.Count)], out BlockUnitType type) ? type : BlockUnitType.None;
    }

    int GetStar()
    {
        var stars = ConfigListParser.SplitInts(Stars);
        return stars.Count == 0 ? 0 : stars[Rng.Range(0, stars.Count)];
    }

    /// <summary>
    /// A missing or unreadable direction falls back to Left, so unlike the kind and the star it
    /// does not cancel the piece.
    /// </summary>
    BlockDirection GetBlockDirection()
    {
        var directions = ConfigListParser.Split(Directions);
        if (directions.Count == 0)
            return BlockDirection.Left;
        return ConfigListParser.TryParseEnum(directions[Rng.Range(0, directions.Count)], out BlockDirection d) ? d : BlockDirection.Left;
    }

    /// <summary>
    /// Both ends count: RowMin 2 and RowMax 4 call Rng.Range(2, 5), which gives 2, 3 or 4.
    /// </summary>
    int GetRowIndex() => RowMin == RowMax ? RowMin : Rng.Range(RowMin, RowMax + 1);

    int GetColumnIndex() => ColMin == ColMax ? ColMin : Rng.Range(ColMin, ColMax + 1);

    // Classic kinds that survive the runtime rewrite become the path pipes of their shape.
    static BlockUnitType StaticKind(BlockUnitType type) => type switch
    {
        BlockUnitType.PipeStraightPlus or BlockUnitType.PipeStraightX or BlockUnitType.PipeStraightPowerup
            or BlockUnitType.PipeStraightTroopBuff or BlockUnitType.PipeStraightSubtract
            or BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeStraightCastleTech => BlockUnitType.PathPipeStraight,
        BlockUnitType.PipeCornerPlus or BlockUnitType.PipeCornerX or BlockUnitType.PipeCornerPowerup
            or BlockUnitType.PipeCornerTroopBuff or BlockUnitType.PipeCornerSubtract
            or BlockUnitType.PipeCornerWeaponUpgrade or BlockUnitType.PipeCornerCastleTech => BlockUnitType.PathPipeCorner,
        BlockUnitType.Spawner => BlockUnitType.None,
        _ => type,
    };
}
