/*
 * Text row that ConfigNameAndDescription indexes by Id; its fields start as empty strings, so an
 * unfilled one is not null.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigNameAndDescriptionRecord : IConfigRecord<ConfigNameAndDescriptionRecord>
{
    public static ConfigColumnList<ConfigNameAndDescriptionRecord> Columns { get; } = ConfigColumnList<ConfigNameAndDescriptionRecord>.Of(
        nameof(Id),
        nameof(Name),
        nameof(Description));

    public string Id = "";
    public string Name = "";
    public string Description = "";
}
