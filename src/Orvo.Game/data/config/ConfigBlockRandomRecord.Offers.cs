using Orvo.Engine.Mathematics;
using Orvo.Game.Energy;
using Orvo.Game.Puzzle;

namespace Orvo.Game.Data.Config;

public sealed partial class ConfigBlockRandomRecord
{
    static readonly BlockDirection[] AllDirections = [BlockDirection.Left, BlockDirection.Right, BlockDirection.Up, BlockDirection.Down];

    /// False rejects an offer.
    public delegate bool CheckValidFunc(BlockRandomData data);

    /// Turns a weapon row into the shop's offer record; the factory stats plug in here.
    public static Func<ConfigEnergyPuzzleWeaponRecord, int, string, EnergyWeaponShopData?> WeaponShopDataBuilder { get; set; } =
        EnergyWeaponShopDataBuilder.Build;

    BlockUnitType RuntimeKind => VelkorUtils.NormalizeRuntimeBlockType(Type);

    bool IsPathPipeCandidate => VelkorUtils.IsPathPipeType(RuntimeKind);

    bool IsEnergyWeaponCandidate => Type == BlockUnitType.EnergyWeapon && !string.IsNullOrWhiteSpace(WeaponId);

    bool IsEnergyChipCandidate => Type == BlockUnitType.EnergyWeapon && !string.IsNullOrWhiteSpace(ChipId);

    public bool HasRuntimeCandidate(bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip) =>
        (includePathPipe && IsPathPipeCandidate)
        || (includeEnergyWeapon && IsEnergyWeaponCandidate)
        || (includeEnergyChip && IsEnergyChipCandidate);

    /// The row's directions in written order; all four when none parses.
    public List<BlockDirection> GetAllDirections()
    {
        var result = new List<BlockDirection>();
        foreach (string piece in ConfigListParser.Split(Directions))
        {
            if (!string.IsNullOrWhiteSpace(piece) && ConfigListParser.TryParseEnum(piece.Trim(), out BlockDirection d))
                result.Add(d);
        }
        return result.Count > 0 ? result : [.. AllDirections];
    }

    BlockDirection FoldPathPipeDirection(BlockDirection direction) =>
        RuntimeKind == BlockUnitType.PathPipeCrossover ? BlockDirection.Left : VelkorUtils.FoldStraightDirection(RuntimeKind, direction);

    static BlockDirection Draw(List<BlockDirection> directions) => directions[Rng.Range(0, directions.Count)];

    /// One offer of the row, or null.
    public BlockRandomData? GetData(bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip)
    {
        var directions = GetAllDirections();
        var candidates = new List<BlockRandomData>(3);
        bool collecting = true;
        if (includePathPipe && IsPathPipeCandidate)
            candidates.Add(new BlockRandomData { Data = new BlockUnitData(RuntimeKind, Star), Direction = FoldPathPipeDirection(Draw(directions)) });

        if (includeEnergyWeapon && IsEnergyWeaponCandidate)
        {
            var weapon = TryBuildEnergyWeaponData(WeaponId, PortSetupIds, Star);
            if (weapon == null)
                collecting = false;
            else
                candidates.Add(new BlockRandomData { EnergyWeapon = weapon, Direction = Draw(directions) });
        }

        if (collecting && includeEnergyChip && IsEnergyChipCandidate)
        {
            var chip = TryBuildEnergyChipData(ChipId);
            if (chip != null)
                candidates.Add(new BlockRandomData { EnergyChip = chip, Direction = Draw(directions) });
        }

        return candidates.Count switch
        {
            0 => null,
            1 => candidates[0],
            _ => candidates[Rng.Range(0, candidates.Count)],
        };
    }

    /// Every offer of the row, one per listed direction, filtered by the callback.
    public List<BlockRandomData> GetAllData(CheckValidFunc? checkValidFunc, bool includePathPipe, bool includeEnergyWeapon, bool includeEnergyChip)
    {
        var result = new List<BlockRandomData>();
        var directions = GetAllDirections();
        void Keep(BlockRandomData offer)
        {
            if (checkValidFunc == null || checkValidFunc(offer))
                result.Add(offer);
        }

        if (includePathPipe && IsPathPipeCandidate)
        {
            foreach (var d in directions)
                Keep(new BlockRandomData { Data = new BlockUnitData(RuntimeKind, Star), Direction = FoldPathPipeDirection(d) });
        }

        if (includeEnergyWeapon && IsEnergyWeaponCandidate)
        {
            var weapon = TryBuildEnergyWeaponData(WeaponId, PortSetupIds, Star);
            if (weapon == null)
                return result;
            foreach (var d in directions)
                Keep(new BlockRandomData { EnergyWeapon = weapon, Direction = d });
        }

        if (includeEnergyChip && IsEnergyChipCandidate)
        {
            var chip = TryBuildEnergyChipData(ChipId);
            if (chip != null)
            {
                foreach (var d in directions)
                    Keep(new BlockRandomData { EnergyChip = chip, Direction = d });
            }
        }
        return result;
    }
}
