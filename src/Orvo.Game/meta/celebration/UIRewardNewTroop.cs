/*
 * Reveals a newly gained troop from the Param handed to the popup. Showing runs Setup, which turns
 * the card id into a troop and a role, fills the texts and sprites, and starts the shake and the
 * rarity effect. The shake's completion callback then swaps the card for the portrait, so the
 * portrait is prepared while it is still hidden. The parameter is kept in a field because that
 * callback reads it after Setup has returned.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Portrait;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Celebration;

/// "NewTroopCardPopup": a new troop card. The card shakes, then gives way to the troop's portrait; its class,
/// rarity and text stay below.
public sealed class UIRewardNewTroop : UIPopup
{
    public sealed class Param
    {
        public VelkorItemInfo ItemInfo = new();
        public bool ShowTroopSpine = true;
    }

    public UIPipeCardItem _CardItem = null!;
    public UIUnitSpineRenderer _unitSpine = null!;
    public Text _txtCardClass = null!;
    public Text _txtCardRarity = null!;
    public Text? _txtCardDesc;
    public List<Color> _rarityColors = [];
    public Image _imgBgRare = null!;
    public Image _imgTroopType = null!;
    public UiParticles _fxRare = null!;
    public UiParticles _fxEpic = null!;
    public UiParticles _fxLegendary = null!;

    [NonSerialized] Param _param = new();

    public WeaponIdentityRarity ShownRarity { get; private set; }

    protected override void OnShowing()
    {
        base.OnShowing();
        Setup();
    }

    public void Setup()
    {
        // A missing or differently typed parameter becomes a default Param instead of a failed
        // cast. An id that yields no troop then ends Setup early, leaving the widgets and
        // ShownRarity as they were.
        _param = Parameter as Param ?? new Param();
        var troop = RoleRuntimeUtils.NormalizeTroopId(VelkorUtils.GetTroopIdFromCard(_param.ItemInfo.Id));
        if (troop == TroopRole.None)
            return;
        var role = VelkorUtils.ToRole((int)troop);
        var stat = RoleRuntimeUtils.GetRoleStat(troop, 1);
        var rarity = GetUnitCardRarity(role);
        ShownRarity = rarity;
        // Ends a shake left from an earlier Setup before the card is shown again and a new shake
        // starts on it.
        _CardItem.Transform.DoKill();
        MetaKit.Show(_CardItem, true);
        MetaKit.Show(_unitSpine, false);
        // The previewed identity's skin key is used when it is not empty, otherwise the troop's
        // enum name stands in.
        if (_param.ShowTroopSpine)
            _unitSpine.Setup(role, 0, GetPreviewIdentity(role)?.SkinKey is { Length: > 0 } key ? key : troop.ToString(), null);
        _CardItem.Setup(_param.ItemInfo.Id ?? "", 1);
        MetaKit.SetText(_txtCardClass, stat?.Class.ToString() ?? "");
        _txtCardRarity.Value = rarity.ToString();
        // Colours are listed from rarity value 1 upward, so value 1 takes index 0 and values
        // beyond the list take its last colour. The count check is needed because Math.Clamp
        // throws when its upper bound is -1.
        if (_rarityColors.Count > 0)
            _txtCardRarity.Color = _rarityColors[Math.Clamp((int)rarity - 1, 0, _rarityColors.Count - 1)];
        if (stat is not null)
            MetaKit.SetSprite(_imgTroopType, "icon_" + stat.Class);
        TweenShake();
        ShowRarityFx(rarity);
        MetaKit.SetText(_txtCardDesc, ConfigManager.NameDescription?.GetById(troop.ToString())?.Description ?? "");
    }

    /// The rarity of the role's default identity; Rare without one (the shipped loader leaves that table out).
    public static WeaponIdentityRarity GetUnitCardRarity(TroopRole role) =>
        ConfigManager.WeaponIdentity?.GetDefaultByRole(role)?.Rarity ?? WeaponIdentityRarity.Rare;

    /// The identity the portrait wears: the role's equipped one, else its default one; none without the table.
    public static ConfigWeaponIdentityRecord? GetPreviewIdentity(TroopRole role)
    {
        var table = ConfigManager.WeaponIdentity;
        if (table is null)
            return null;
        var equipped = Data.Player.PlayerDataManager.Instance?.Identity?.GetEquippedIdentity(role) ?? WeaponIdentityId.None;
        // An equipped id that the table does not hold also falls back to the role's default.
        return (equipped != WeaponIdentityId.None ? table.GetById(equipped) : null) ?? table.GetDefaultByRole(role);
    }

    public void TweenShake()
    {
        _CardItem.Transform.DoShakePosition(0.5f, 20f, 20, 90f, false, true).OnComplete(() =>
        {
            // Without the portrait the card simply stays on show after the shake.
            if (!_param.ShowTroopSpine)
                return;
            MetaKit.Show(_CardItem, false);
            MetaKit.Show(_unitSpine, true);
        });
    }

    public void ShowRarityFx(WeaponIdentityRarity troopRarity)
    {
        // Stopping all three first keeps the effect of an earlier rarity from playing on beside
        // the new one.
        _fxRare.Stop();
        _fxEpic.Stop();
        _fxLegendary.Stop();
        var fx = troopRarity switch
        {
            WeaponIdentityRarity.Legendary => _fxLegendary,
            WeaponIdentityRarity.Epic => _fxEpic,
            WeaponIdentityRarity.Rare => _fxRare,
            _ => null,
        };
        // Epic gives "frame_Epic" with its own effect, while a rarity outside the switch borrows
        // the Rare frame and plays nothing.
        string frame = fx is null ? "frame_Rare" : "frame_" + troopRarity;
        MetaKit.SetSprite(_imgBgRare, frame);
        fx?.Play();
    }
}
