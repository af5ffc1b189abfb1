/*
 * Describes one evolve step of a factory with the level it requires and its cost.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigFactoryEvolveRecord : IConfigRecord<ConfigFactoryEvolveRecord>
{
    public static ConfigColumnList<ConfigFactoryEvolveRecord> Columns { get; } = ConfigColumnList<ConfigFactoryEvolveRecord>.Of(
        nameof(Id),
        nameof(EvolveStar),
        nameof(RequireLevel),
        nameof(Cost));

    public string Id = "";
    /// <summary>
    /// Forms the lookup key together with Id, so the pair should be unique.
    /// </summary>
    public int EvolveStar;
    public int RequireLevel;
    public int Cost;
}
