
namespace Orvo.Game.Data.Config;

// What a row can offer. The offers themselves are the shop's records; the shop builds them from the row.
public sealed partial class ConfigBlockRandomRecord
{
    static readonly BlockDirection[] AllDirections = [BlockDirection.Left, BlockDirection.Right, BlockDirection.Up, BlockDirection.Down];

    /// The row's kind after the rewriting of the older design's kinds.
    public BlockUnitType RuntimeKind => VelkorUtils.NormalizeRuntimeBlockType(Type);

    public bool IsPathPipeCandidate => VelkorUtils.IsPathPipeType(RuntimeKind);

    public bool IsEnergyWeaponCandidate => Type == BlockUnitType.EnergyWeapon && !string.IsNullOrWhiteSpace(WeaponId);

    public bool IsEnergyChipCandidate => Type == BlockUnitType.EnergyWeapon && !string.IsNullOrWhiteSpace(ChipId);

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
}
