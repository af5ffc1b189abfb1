using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid;

/// The pieces a stage starts with, drawn from its rows of the static-block table, and the price of a piece.
public static class StaticBlockDraws
{
    /// A start piece drawn from the row, or null when the row places nothing. Draws in the order
    /// kind, star, direction, row, column; a single-value range draws nothing.
    public static StaticBlock? GetStaticBlock(this ConfigStageStaticBlockRecord record)
    {
        var type = StaticKind(VelkorUtils.NormalizeRuntimeBlockType(GetBlockUnitType(record)));
        if (type == BlockUnitType.None)
            return null;
        int star = GetStar(record);
        if (star <= 0)
            return null;
        var direction = VelkorUtils.FoldStraightDirection(type, GetBlockDirection(record));
        int row = GetRowIndex(record);
        int col = GetColumnIndex(record);
        return new StaticBlock
        {
            RowIndex = row,
            ColIndex = col,
            Direction = direction,
            Data = new BlockUnitData(type, star),
            IsLock = record.IsLock,
        };
    }

    /// The price of a piece: its kind's row at its star (see <see cref="ConfigBlockCost.GetCost(BlockUnitType, string?, int)"/>).
    public static int GetCost(this ConfigBlockCost table, BlockUnitData data) => table.GetCost(data.Type, "", data.Star);

    static BlockUnitType GetBlockUnitType(ConfigStageStaticBlockRecord record)
    {
        var types = ConfigListParser.Split(record.Types);
        if (types.Count == 0)
            return BlockUnitType.None;
        return ConfigListParser.TryParseEnum(types[ShopRandom.Range(0, types.Count)], out BlockUnitType type) ? type : BlockUnitType.None;
    }

    static int GetStar(ConfigStageStaticBlockRecord record)
    {
        var stars = ConfigListParser.SplitInts(record.Stars);
        return stars.Count == 0 ? 0 : stars[ShopRandom.Range(0, stars.Count)];
    }

    static BlockDirection GetBlockDirection(ConfigStageStaticBlockRecord record)
    {
        var directions = ConfigListParser.Split(record.Directions);
        if (directions.Count == 0)
            return BlockDirection.Left;
        return ConfigListParser.TryParseEnum(directions[ShopRandom.Range(0, directions.Count)], out BlockDirection d) ? d : BlockDirection.Left;
    }

    static int GetRowIndex(ConfigStageStaticBlockRecord r) => r.RowMin == r.RowMax ? r.RowMin : ShopRandom.Range(r.RowMin, r.RowMax + 1);

    static int GetColumnIndex(ConfigStageStaticBlockRecord r) => r.ColMin == r.ColMax ? r.ColMin : ShopRandom.Range(r.ColMin, r.ColMax + 1);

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
