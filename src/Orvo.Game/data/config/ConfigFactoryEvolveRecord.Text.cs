/*
 * Words an evolve row for display: star 2 with level 20 gives "Unlock evolve star 2 at Lv.20".
 */
using System.Globalization;

namespace Orvo.Game.Data.Config;

public sealed partial class ConfigFactoryEvolveRecord
{
    public string GetBuffDescription() =>
        string.Format(CultureInfo.InvariantCulture, "Unlock evolve star {0} at Lv.{1}", EvolveStar, RequireLevel);
}
