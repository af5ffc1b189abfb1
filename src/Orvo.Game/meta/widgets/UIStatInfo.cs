/*
 * Fills one stat line from a stat type and two ready-made strings, deriving both the icon's sprite
 * name and the displayed name from the type.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Meta.Widgets;

/// One factory stat line: icon, name, current value and bonus.
public sealed class UIStatInfo : Component
{
    public Image? _icon;
    public Text? _tmpName;
    public Text _tmpCurStat = null!;
    public Text _tmpBonus = null!;

    public void SetInfo(FactoryStatType stat, string current, string bonus)
    {
        if (_icon is not null)
            _icon.Sprite = VelkorResourceManager.Instance?.GetCommonIcon("icon_" + stat);
        if (_tmpName is not null)
            _tmpName.Value = VelkorUtils.GetFactoryStatName(stat);
        _tmpCurStat.Value = current;
        // A bonus of "5" reads "+5"; null or empty clears the label, so no lone plus sign is left.
        _tmpBonus.Value = string.IsNullOrEmpty(bonus) ? "" : "+" + bonus;
    }
}
