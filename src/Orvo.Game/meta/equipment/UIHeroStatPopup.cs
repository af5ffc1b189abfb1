/*
 * Writes the ready-made strings of EquipmentFormat.HeroStats into four texts, anew at each
 * showing, so a change of equipment is seen the next time the popup opens.
 */
using Orvo.Engine.UI.Typography;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Equipment;

/// The hero's total stats with the worn equipment.
public sealed class UIHeroStatPopup : UIPopup
{
    public Text _txtBaseAtk = null!;
    public Text _txtCritRate = null!;
    public Text _txtCritDamage = null!;
    public Text _txtAtkSpeedBonus = null!;

    protected override void OnShowing()
    {
        base.OnShowing();
        RefreshUI();
    }

    public void RefreshUI()
    {
        // The second value is the HP, dropped here because this popup has no text for it.
        var (atk, _, crit, critDmg, speed) = EquipmentFormat.HeroStats();
        if (_txtBaseAtk != null)
            _txtBaseAtk.Value = atk;
        if (_txtCritRate != null)
            _txtCritRate.Value = crit;
        if (_txtCritDamage != null)
            _txtCritDamage.Value = critDmg;
        if (_txtAtkSpeedBonus != null)
            _txtAtkSpeedBonus.Value = speed;
    }
}
