/*
 * Holds one row of the troop buff table. Id and Star together form the key in ConfigTroopBuff, so
 * of several rows with the same pair only the last can be found there.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigTroopBuffRecord : IConfigRecord<ConfigTroopBuffRecord>
{
    public static ConfigColumnList<ConfigTroopBuffRecord> Columns { get; } = ConfigColumnList<ConfigTroopBuffRecord>.Of(
        nameof(Id),
        nameof(Star),
        nameof(HPShield),
        nameof(ReflectShield),
        nameof(AddEvolveLevel),
        nameof(AddTroopLimit),
        nameof(EffectId),
        nameof(Name));

    public TroopBuffId Id;
    public int Star;
    public float HPShield;
    public float ReflectShield;
    public int AddEvolveLevel;
    public int AddTroopLimit;
    public UnitEffectId EffectId;
    public string Name = "";
}
