using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.UnitInfo;

namespace Orvo.Game.Meta.Factory;

/// One evolve step of a factory weapon: the level that opens it, what it grants and how far the weapon has
/// come towards it.
public sealed class UIFactoryLevelStat : UILevelStat
{
    public void Setup(ConfigFactoryEvolveRecord record, string weaponId, int startLevel)
    {
        MetaKit.SetText(_tmpLevel, "Lv." + record.RequireLevel.ToString(MetaKit.Culture));
        _tmpStar.SetText(record.EvolveStar.ToString(MetaKit.Culture));
        SetTag(null);
        var factory = PlayerDataManager.Instance?.Factory;
        int level = factory?.GetFactoryLevel(weaponId) ?? 1;
        int evolve = factory?.GetFactoryEvolveLevel(weaponId) ?? 0;
        SetState(evolve >= record.EvolveStar, isEvolve: true, record.GetBuffDescription());
        SetupSlider(startLevel, record.RequireLevel, level);
    }
}
