/*
 * Fills one troop card from a TroopData record and opens the unit info for that troop. Setup
 * stores the normalized id, and the badge check and the tap both work from it, so Setup has to
 * come first. The same card serves the troop list, the slots and the swap preview.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Troops;
using Orvo.Game.Meta.UnitInfo;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Desk;

/// A troop card of the desk: picture, name, level, stars and a badge when it can level up or evolve. A tap
/// opens its unit info.
public sealed class UIDeskTroopItem : Component
{
    public UIDeskUnitPopup _popup = null!;
    public Image _bgRarity = null!;
    public Image _bgLevelRarity = null!;
    public Image? _icon;
    public Text? _tmpName;
    public Text _tmpLevel = null!;
    public UIEvolveStar _star = null!;
    public SceneObject _fxCanUpgrade = null!;
    public SceneObject _fxCanEvolve = null!;
    public Button? _button;

    [NonSerialized] TroopRole _id;

    public TroopRole Id => _id;

    /// <summary>
    /// Cards in the slots and the swap preview have no button, so they subscribe to nothing; a slot
    /// calls OnClick directly.
    /// </summary>
    protected override void OnCreate() => _button?.OnClick.AddListener(OnClick);

    public void Setup(TroopData data)
    {
        _id = RoleRuntimeUtils.NormalizeTroopId(data.Id);
        MetaKit.SetSprite(_icon, VelkorUtils.GetTroopCardId(_id));
        MetaKit.SetSprite(_bgRarity, "bg_Rare");
        MetaKit.SetSprite(_bgLevelRarity, "icon_level_Rare");
        MetaKit.SetText(_tmpName, TroopStats.DisplayName(_id));
        _star.SetNumberOfStars(data.EvolveLevel, UIEvolveStar.StarCount);
        MetaKit.SetText(_tmpLevel, data.Level.ToString(MetaKit.Culture));
        // Has to follow the assignment of _id, which the badges are checked against.
        RefreshUpgradeNoti();
    }

    public void RefreshUpgradeNoti()
    {
        var troops = PlayerDataManager.Instance?.Troops;
        // Levelling up takes precedence: a troop that can do both shows only the upgrade badge,
        // and the evolve badge appears once no upgrade is possible.
        bool upgrade = _id != TroopRole.None && troops?.CanUpgradeTroop(_id) == true;
        bool evolve = !upgrade && _id != TroopRole.None && troops?.CanEvolveTroop(_id) == true;
        MetaKit.Show(_fxCanUpgrade, upgrade);
        MetaKit.Show(_fxCanEvolve, evolve);
    }

    public void OnClick()
    {
        if (_id != TroopRole.None)
            UIManager.ShowPopup(nameof(PopupName.UnitInfo), new UIUnitInfoPopup.Param { TroopRole = _id, IsInfoOnly = false });
    }
}
