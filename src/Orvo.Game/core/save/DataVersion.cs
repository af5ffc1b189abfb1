namespace Orvo.Game.Core.Save;

/// When and by which build the data was written; part of the model set, stored under no key.
public class DataVersion : LocalBaseModel
{
    public string? Time;
    public string? AppVersion;
}
