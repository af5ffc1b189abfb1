/*
 * One star of a castle tech. All techs share this wide row, so each row carries the repair,
 * bulwark and frost columns whatever its Id is.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigCastleTechRecord : IConfigRecord<ConfigCastleTechRecord>
{
    /// <summary>
    /// Cells are assigned by position, so this order must match the file's columns. A public field
    /// that is missing here or listed twice throws at first use.
    /// </summary>
    public static ConfigColumnList<ConfigCastleTechRecord> Columns { get; } = ConfigColumnList<ConfigCastleTechRecord>.Of(
        nameof(Id),
        nameof(Rarity),
        nameof(Star),
        nameof(MaxValue),
        nameof(ReloadTime),
        nameof(ShootInterval),
        nameof(UnitPrefabId),
        nameof(RepairHealPercent),
        nameof(BulwarkMaxHPPercent),
        nameof(BulwarkDuration),
        nameof(BulwarkBlockValue),
        nameof(BulwarkDeployOffsetX),
        nameof(FrostSlowPercent),
        nameof(FrostDuration),
        nameof(FrostRadius),
        nameof(FrostMaxTargets),
        nameof(FrostLifeTime));

    public CastleTechId Id;
    public PowerUpRarity Rarity;
    /// <summary>
    /// Together with Id this is the key ConfigCastleTech looks up.
    /// </summary>
    public int Star;
    public float MaxValue;
    public float ReloadTime;
    public float ShootInterval;
    public string UnitPrefabId = "";
    public float RepairHealPercent;
    public float BulwarkMaxHPPercent;
    public float BulwarkDuration;
    /// <summary>
    /// A whole number: a cell such as 1.5 fails here and drops the row, while the float columns
    /// take it.
    /// </summary>
    public int BulwarkBlockValue;
    public float BulwarkDeployOffsetX;
    public float FrostSlowPercent;
    public float FrostDuration;
    public float FrostRadius;
    public int FrostMaxTargets;
    public float FrostLifeTime;
}
