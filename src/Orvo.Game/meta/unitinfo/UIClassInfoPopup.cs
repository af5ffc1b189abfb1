using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Meta.Kit;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.UnitInfo;

/// "ClassInfo": what the troop's class is: its icon, name and the class text of the names table. Shown with a
/// troop role, or with nothing for the Defender class.
public sealed class UIClassInfoPopup : UIPopup
{
    public Image? _icon;
    public Text? _tmpName;
    public Text _tmpDesc = null!;

    protected override void OnShowing()
    {
        base.OnShowing();
        var role = Parameter is TroopRole given ? RoleRuntimeUtils.NormalizeTroopId(given) : TroopRole.None;
        var troopClass = RoleRuntimeUtils.GetRoleStat(role, 1)?.Class ?? TroopRole.Defender;
        MetaKit.SetSprite(_icon, "icon_" + troopClass);
        MetaKit.SetText(_tmpName, troopClass.ToString());
        MetaKit.SetText(_tmpDesc, ConfigManager.NameDescription?.GetById(troopClass.ToString())?.Description ?? "");
    }
}
