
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
    public List<BlockDirection> GetAllDirections() => [.. ParsedDirections];

    /// The same directions, parsed once for the row's text: the shop draws from them at every roll. Read it,
    /// never change it.
    public IReadOnlyList<BlockDirection> ParsedDirections
    {
        get
        {
            if (_directions is null || !ReferenceEquals(_directionsText, Directions))
            {
                _directionsText = Directions;
                var result = new List<BlockDirection>();
                foreach (string piece in ConfigListParser.Split(Directions))
                {
                    if (!string.IsNullOrWhiteSpace(piece) && ConfigListParser.TryParseEnum(piece.Trim(), out BlockDirection d))
                        result.Add(d);
                }
                _directions = result.Count > 0 ? result : [.. AllDirections];
            }
            return _directions;
        }
    }

    /// The port setup ids the row names (separated by ';', ',' or '|'), trimmed, parsed once for the row's text.
    public IReadOnlyList<string> ParsedPortSetupIds
    {
        get
        {
            if (_portSetupIds is null || !ReferenceEquals(_portSetupIdsText, PortSetupIds))
            {
                _portSetupIdsText = PortSetupIds;
                var result = new List<string>();
                if (!string.IsNullOrWhiteSpace(PortSetupIds))
                {
                    foreach (string piece in ConfigListParser.Split(PortSetupIds.Replace('|', ';').Replace(',', ';')))
                        result.Add(piece.Trim());
                }
                _portSetupIds = result;
            }
            return _portSetupIds;
        }
    }

    // Caches of the parses above, each with the text it was made from, so a row edited in place parses again.
    [NonSerialized] List<BlockDirection>? _directions;
    [NonSerialized] string? _directionsText;
    [NonSerialized] List<string>? _portSetupIds;
    [NonSerialized] string? _portSetupIdsText;
}
