/*
 * Holds one row of the troop unlock table; Id is the key under which ConfigTroopUnlock files it.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigTroopUnlockRecord : IConfigRecord<ConfigTroopUnlockRecord>
{
    public static ConfigColumnList<ConfigTroopUnlockRecord> Columns { get; } = ConfigColumnList<ConfigTroopUnlockRecord>.Of(
        nameof(Id),
        nameof(Stage),
        nameof(Name));

    public TroopRole Id;
    public int Stage;
    public string Name = "";
}
