using Orvo.Engine.Objects;
using Orvo.Game.Data.Resources;

namespace Orvo.Game.Battle.Flow;

public static partial class BattleTemplates
{
    static void RegisterPowerups(Templates t) { }

    static void AddPowerupsTo(VelkorResourceManager registry) { }
}
