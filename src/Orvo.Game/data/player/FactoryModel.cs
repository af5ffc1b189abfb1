using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class FactoryModel : LocalBaseModel
{
    /// Energy weapon id to its factory; a factory once unlocked stays.
    public Dictionary<string, FactoryData> FactoryData = [];
}
