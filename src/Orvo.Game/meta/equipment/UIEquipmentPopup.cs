using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Equipment;

/// The equipment screen: the hero's slots with the pieces worn, the hero's total stats and a grid of the owned
/// pieces not worn, sorted by rarity, level or type. A tapped piece opens its info screen.
public sealed class UIEquipmentPopup : UIPopup
{
    public List<UIEquipmentSlot> _lstSlots = [];
    public UIEquipmentListPanel _lstEquipmentPanel = null!;
    public Text _txtBonusAtk = null!;
    public Text _txtHP = null!;
    public Text _txtCrit = null!;
    public Text _txtCritDMG = null!;
    public Text _txtAtkSpeed = null!;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    protected override void OnShowing()
    {
        base.OnShowing();
        Refresh();
    }

    public void Refresh()
    {
        var equipment = Manager?.Equipment;
        var inventory = Manager?.EquipInven;
        for (int i = 0; i < _lstSlots.Count; i++)
        {
            string? uid = equipment != null && i < equipment.Slots.Count ? equipment.GetSlotByIndex(i).EquipUid : null;
            var item = string.IsNullOrEmpty(uid) ? null : inventory?.GetItem(uid);
            _lstSlots[i].Setup(item);
        }
        var (atk, hp, crit, critDmg, speed) = EquipmentFormat.HeroStats();
        Set(_txtBonusAtk, atk);
        Set(_txtHP, hp);
        Set(_txtCrit, crit);
        Set(_txtCritDMG, critDmg);
        Set(_txtAtkSpeed, speed);
        _lstEquipmentPanel.Setup();
    }

    static void Set(Text? text, string value)
    {
        if (text != null)
            text.Value = value;
    }

    /// Opens the info screen of <paramref name="info"/>, which refreshes this screen on every change it makes.
    public void OpenInfo(EquipItemInfo? info)
    {
        if (info != null)
            UIManager.ShowPopup(nameof(PopupName.EquipmentItemInfo), new UIEquipmentItemInfoPopup.Param(info, Refresh));
    }

    public void OnBtnMergeClick() => UIManager.ShowPopup(nameof(PopupName.EquipmentMerge));

    public void OnBtnHeroStatClick() => UIManager.ShowPopup(nameof(PopupName.HeroStat));

    /// The equipment lesson's tap on the first listed piece.
    public void OnTutorialTapItem() => _lstEquipmentPanel.OnTutorialTapItem();

    /// Developer control: ten random pieces.
    public void OnBtnCheatClick()
    {
        Manager?.EquipInven?.Cheat(10);
        Refresh();
    }
}
