
/*
 * Data row of the pipe table, found by Id through ConfigPipe.GetById.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigPipeRecord : IConfigRecord<ConfigPipeRecord>
{
    /// <summary>
    /// Each name comes from nameof, so a renamed field changes its column name too. A field that
    /// nothing fills keeps its default: zero, or empty text.
    /// </summary>
    public static ConfigColumnList<ConfigPipeRecord> Columns { get; } = ConfigColumnList<ConfigPipeRecord>.Of(
        nameof(Id),
        nameof(Type),
        nameof(Star),
        nameof(TroopRole),
        nameof(PowerupId),
        nameof(WeaponUpgradeId),
        nameof(CastleTechId),
        nameof(UtilityId),
        nameof(Name));

    public string Id = "";
    public BlockUnitType Type;
    public int Star;
    public TroopRole TroopRole;
    public PowerupId PowerupId;
    public WeaponUpgradeId WeaponUpgradeId;
    public CastleTechId CastleTechId;
    public UtilityId UtilityId;
    public string Name = "";
}
