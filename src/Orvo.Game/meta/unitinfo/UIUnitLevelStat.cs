using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Troops;

namespace Orvo.Game.Meta.UnitInfo;

/// One milestone row of the unit info list: an evolve step (a star) or a special level, with what it grants,
/// bright once reached and grey before.
public sealed class UIUnitLevelStat : UILevelStat
{
    public void Setup(ConfigTroopEvolveRecord record, int startLevel)
    {
        var role = record.Id;
        _tmpStar.SetText(record.EvolveStar.ToString(MetaKit.Culture));
        // The row is reused from the list, so the level label is always written.
        MetaKit.SetText(_tmpLevel, "Lv." + record.RequireLevel.ToString(MetaKit.Culture));
        SetTag(record.EvolveStar == 1 ? "Skill" : null);
        int evolve = PlayerDataManager.Instance?.Troops?.GetTroopEvolveLevel(role) ?? 0;
        SetState(evolve >= record.EvolveStar, isEvolve: true, TroopStats.StripQuotes(record.GetBuffDescription()));
    }

    public void Setup(ConfigTroopSpecialLevelRecord record, int startLevel)
    {
        MetaKit.SetText(_tmpLevel, "Lv." + record.Level.ToString(MetaKit.Culture));
        _tmpStar.SetText("");
        SetTag(record.Level is 1 or 25 ? "Weapon Art" : null);
        int level = PlayerDataManager.Instance?.Troops?.GetTroopLevel(record.Id) ?? 1;
        SetState(level >= record.Level, isEvolve: false, TroopStats.StripQuotes(record.GetBuffDescription()));
    }
}
