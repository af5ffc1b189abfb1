/*
 * Shows one item through one of three layouts and opens a popup for it. Setup stores the info and
 * branches on its type: a feature reward goes to the feature icon, equipment to an image chosen by
 * id and rarity, and other types to icon, quantity and name. OnClick works from the stored info,
 * so it does nothing until Setup has run.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Widgets;

/// The universal item widget: an icon with its quantity and name, a feature icon, or an equipment card. A tap
/// opens the item's info.
public sealed class UIVelkorItem : Component, IVelkorItemView
{
    /// <summary>
    /// Setup calls Show on just one of these three toggles and does not hide the others itself.
    /// VelkorItemArt puts all three in one VxToggleGroup.
    /// </summary>
    public VxToggle _stgNormal = null!;
    public VxToggle _stgFeatureReward = null!;
    public VxToggle _stgEquipment = null!;
    public UIFeatureIcon _featureIcon = null!;
    public Image _imgEquipment = null!;
    public Image _imgNormalIcon = null!;
    public Text _txtNormalQuatity = null!;
    public Text? _tmpNormalName;
    public Button? _button;

    [NonSerialized] VelkorItemInfo? _info;

    public VelkorItemInfo? Info => _info;

    protected override void OnCreate() => _button?.OnClick.AddListener(OnClick);

    public void Setup(VelkorItemInfo info)
    {
        _info = info;
        var resources = VelkorResourceManager.Instance;
        switch (info.Type)
        {
            case ItemType.FeatureReward:
                _stgFeatureReward.Show();
                _featureIcon.Setup(info.Id ?? "");
                break;
            case ItemType.Equipment:
                _stgEquipment.Show();
                var equip = VelkorUtils.GetEquipInfoFromFullId(info.Id);
                // An id that does not parse is used whole, as a level 1 Common piece, so the icon
                // lookup still has an id and a rarity.
                if (equip is null || string.IsNullOrWhiteSpace(equip.Id))
                    equip = new EquipItemInfo { Id = info.Id ?? "", Level = 1, Rarity = EquipmentRarity.Common };
                _imgEquipment.Sprite = resources?.GetEquipmentIcon(equip.Id, equip.Rarity);
                break;
            default:
                _stgNormal.Show();
                _imgNormalIcon.Sprite = resources?.GetCommonIcon(info.Id);
                // Only this layout writes the quantity; the other two ignore it.
                _txtNormalQuatity.Value = QuantityText(info.Quantity);
                // The name label is optional, and keeps its former text when no name is
                // configured.
                if (_tmpNormalName is not null && ConfigManager.NameDescription?.GetById(info.Id) is { } name)
                    _tmpNormalName.Value = name.Name;
                break;
        }
    }

    /// The quantity as a whole number, halves to even: 2.5 reads "2" and 3.5 reads "4".
    public static string QuantityText(double quantity) =>
        Math.Round((float)quantity, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);

    public void OnClick()
    {
        if (_info is null)
            return;
        // Zero stands for no troop: items of other types get it, and so does a unit card whose id
        // yields none. They all open the item popup instead of the unit one.
        var troop = _info.Type == ItemType.CardUnit ? VelkorUtils.GetTroopIdFromCard(_info.Id) : 0;
        if (troop != 0)
            MenuPopups.Show(nameof(PopupName.UnitInfo), new UnitInfoParam(troop, IsInfoOnly: true));
        else
            MenuPopups.Show(nameof(PopupName.ItemInfo), new UIPipeItemInfoPopup.Param(_info));
    }
}
