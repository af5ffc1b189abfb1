/*
 * Fills one perk line of the equipment info popup from the bonus its record gives for a rarity.
 * Setup does the work in one call from the popup's Refresh, which decides whether the perk is
 * unlocked. It shows a single stat, tints the background by rarity and sets the lock.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Equipment;

/// One rarity perk of a piece: its stat and bonus, and a lock until the piece reaches that rarity.
public sealed class UIEquipmentInfoPerk : Component
{
    public SceneObject _objLock = null!;
    public Image _imgLock = null!;
    public Text _txtStat = null!;
    public Text _txtBonus = null!;
    public Image _imgBg = null!;
    public List<Color> _lstBgColors = [];

    public void Setup(ConfigEquipmentRecord record, EquipmentRarity rarity, bool isUnlock)
    {
        var bonus = record.GetPerkBonusByRarity(rarity);
        (string Name, float Value)[] perks =
        [
            ("Atk", bonus.AtkAddFactor), ("CritRate", bonus.CritRateAddValue), ("CritDamage", bonus.CritDamageAddValue),
            ("Atk Speed", bonus.AtkSpeedAddFactor), ("Hp", bonus.HpAddFactor),
        ];
        // The first bonus above zero wins, in the table's order; if none is, both texts keep what
        // they showed.
        foreach (var (name, value) in perks)
        {
            if (!(value > 0f))
                continue;
            if (_txtStat != null)
                _txtStat.Value = name;
            // The factor becomes a whole percent, halves going to the even number: 0.125 gives
            // 12.5 and shows "+12%".
            if (_txtBonus != null)
                _txtBonus.Value = "+" + Math.Round((double)(value * 100f), MidpointRounding.ToEven).ToString(CultureInfo.GetCultureInfo("en-US")) + "%";
            break;
        }
        // Colours alternate by rarity: an even value takes entry 1, an odd one entry 0.
        int colour = (int)rarity % 2 == 0 ? 1 : 0;
        if (_imgBg != null && colour < _lstBgColors.Count)
            _imgBg.Color = _lstBgColors[colour];
        _objLock.SetActive(!isUnlock);
        if (!isUnlock && _imgLock != null)
            _imgLock.Sprite = VelkorResourceManager.Instance?.GetEquipmentLockIcon(rarity);
    }
}
