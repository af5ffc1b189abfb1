/*
 * Fills one stat line from ready-made texts: the enum value's name picks the icon as "stat_" plus
 * that name, and a bonus of 5 reads "+5" while an empty one leaves the field blank without a lone
 * plus sign.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Meta.Kit;

namespace Orvo.Game.Meta.Factory;

/// One factory stat line: icon, name, current value and the next level's gain.
public sealed class UIFactoryStatRow : Component
{
    public Image? _icon;
    public Text? _tmpName;
    public Text? _tmpCurStat;
    public Text? _tmpBonus;

    public void SetInfo(FactoryStatType stat, string current, string bonus)
    {
        MetaKit.SetSprite(_icon, "stat_" + stat);
        MetaKit.SetText(_tmpName, VelkorUtils.GetFactoryStatName(stat));
        MetaKit.SetText(_tmpCurStat, current);
        MetaKit.SetText(_tmpBonus, string.IsNullOrEmpty(bonus) ? "" : "+" + bonus);
    }
}
