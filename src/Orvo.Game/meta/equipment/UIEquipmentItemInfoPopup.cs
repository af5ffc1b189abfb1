/*
 * Shows one equipment piece and runs the actions a player can take on it. The piece and a change
 * callback arrive as a Param when the popup opens; Refresh then redraws the screen from that piece
 * and the configuration tables. The button handlers change player data through PlayerDataManager,
 * call OnChange so the opener can update, and then redraw or close. While shown, the popup also
 * listens to the EnhanceMat balance, so the colour of the cost follows it.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Equipment;

/// One piece of equipment in full, with its actions: enhance by one level for EnhanceMat, equip, remove. A
/// piece without a uid is a preview and shows no actions.
public sealed class UIEquipmentItemInfoPopup : UIPopup
{
    public const string STAT_BONUS_COLOR = "#C9FF56";

    /// The piece, and what to run after every change this screen makes (may be null).
    public sealed record Param(EquipItemInfo Info, Action? OnChange);

    public Image _imgTitle = null!;
    public Text? _txtName;
    public Text _txtDescription = null!;
    public UIEquipmentItem _uiItem = null!;
    public Text _txtAtk = null!;
    public Text _txtHP = null!;
    public UIEquipmentRarityTag _uiTag = null!;
    public Text _txtType = null!;
    public SceneObject _stgMaxLevel = null!;
    public SceneObject _stgEnhanceCost = null!;
    public Text _txtEnhanceCost = null!;
    public SceneObject _objBtnContainer = null!;
    public SceneObject _stgBtnEquip = null!;
    public SceneObject _stgBtnRemove = null!;
    public List<UIEquipmentInfoPerk> _lstPerks = [];
    public SceneObject _statHP = null!;
    public SceneObject _statAtk = null!;
    // Built only when the developer's shortcuts are asked for.
    public SceneObject? _btnAddEnhanceMat;

    [NonSerialized] Param? _param;
    [NonSerialized] VelkorCurrency? _enhanceMat;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    /// <summary>
    /// Null until the popup is shown with a Param; Refresh and the enhance, equip and remove
    /// handlers do nothing while it is.
    /// </summary>
    public EquipItemInfo? Info => _param?.Info;

    protected override void OnShowing()
    {
        base.OnShowing();
        _param = Parameter as Param;
        Refresh();
        // Kept in a field so that OnHiding detaches from the very object subscribed here; without
        // the detach, reopening would add a second handler.
        _enhanceMat = Manager?.EnhanceMat;
        if (_enhanceMat != null)
            _enhanceMat.OnChangeValue += OnEnhanceMatChange;
    }

    protected override void OnHiding()
    {
        if (_enhanceMat != null)
            _enhanceMat.OnChangeValue -= OnEnhanceMatChange;
        _enhanceMat = null;
        base.OnHiding();
    }

    public void Refresh()
    {
        if (Info is not { } info)
            return;
        var row = ConfigManager.Equipment?.GetById(info.Id);
        if (_imgTitle != null)
            _imgTitle.Sprite = VelkorResourceManager.Instance?.GetEquipmentTitle(info.Rarity);
        Set(_txtName, row?.Name ?? info.Id);
        Set(_txtDescription, row?.Description ?? "");
        _uiItem.Setup(info);
        // At the maximum level the next values repeat the current ones, so no stats are asked for
        // a level past the end.
        bool hasNext = info.Level < ConfigEquipmentLevel.MaxLevel;
        double atk = VelkorUtils.GetAtkOfEquipment(info.Id, info.Rarity, info.Level);
        double hp = VelkorUtils.GetHPOfEquipment(info.Id, info.Rarity, info.Level);
        double nextAtk = hasNext ? VelkorUtils.GetAtkOfEquipment(info.Id, info.Rarity, info.Level + 1) : atk;
        double nextHp = hasNext ? VelkorUtils.GetHPOfEquipment(info.Id, info.Rarity, info.Level + 1) : hp;
        // A stat below 1 is hidden whole, so a piece with 0 attack shows no attack line.
        _statHP.SetActive(hp >= 1);
        _statAtk.SetActive(atk >= 1);
        Set(_txtHP, EquipmentFormat.BuildStatText(hp, nextHp, hasNext));
        Set(_txtAtk, EquipmentFormat.BuildStatText(atk, nextAtk, hasNext));
        _uiTag.Setup(info.Rarity);
        Set(_txtType, (row?.Type ?? EquipmentType.None).ToString());
        // With no uid, neither the cost nor the maximum mark appears; with one, exactly one of
        // them does.
        bool owned = !string.IsNullOrEmpty(info.Uid);
        _stgMaxLevel.SetActive(owned && !hasNext);
        _stgEnhanceCost.SetActive(owned && hasNext);
        if (owned && hasNext)
            SetupCost();
        _objBtnContainer.SetActive(owned);
        bool worn = Manager?.Equipment?.IsEquipped(info.Uid) == true;
        _stgBtnRemove.SetActive(worn);
        _stgBtnEquip.SetActive(!worn);
        for (int k = 0; k < _lstPerks.Count && row != null; k++)
        {
            // Perk 0 belongs to rarity value 2, perk 1 to 3 and so on; a piece of rarity 3
            // therefore has perks 0 and 1 unlocked.
            var rarity = (EquipmentRarity)(k + 2);
            _lstPerks[k].Setup(row, rarity, rarity <= info.Rarity);
        }
    }

    void SetupCost()
    {
        if (Info is not { } info || _txtEnhanceCost == null)
            return;
        // The price of a step is held by the level it leads to: going from 4 to 5 reads the row
        // for 5.
        var next = ConfigManager.EquipmentLevel?.GetByLevel(info.Level + 1);
        if (next == null)
            return;
        // A missing manager or balance counts as not enough and gives the error colour.
        bool enough = Manager?.EnhanceMat?.IsEnough(next.Cost) == true;
        _txtEnhanceCost.Value = next.Cost.ToString(System.Globalization.CultureInfo.GetCultureInfo("en-US"));
        _txtEnhanceCost.Color = enough ? UI.UiTheme.TextMain : UI.UiTheme.ToastError;
    }

    static void Set(Text? text, string value)
    {
        if (text != null)
            text.Value = value;
    }

    public void OnBtnEnhanceClick()
    {
        if (Info is not { } info || Manager?.EnhanceMat is not { } mat)
            return;
        var next = ConfigManager.EquipmentLevel?.GetByLevel(info.Level + 1);
        // Both checks come before payment, so nothing is spent when there is no next level.
        if (next == null || info.Level >= ConfigEquipmentLevel.MaxLevel)
            return;
        // Subtract pays and reports success in one call; on false the level is left alone and the
        // popup stays open.
        if (!mat.Subtract(next.Cost, "EquipEnhance"))
        {
            UIManager.ShowAlertMessage("Not enough enhance material!");
            return;
        }
        Manager.EquipInven?.Enhance(info.Uid);
        _param?.OnChange?.Invoke();
        Refresh();
    }

    public void OnBtnEquipClick()
    {
        if (Info is not { } info)
            return;
        var type = ConfigManager.Equipment?.GetById(info.Id)?.Type ?? EquipmentType.None;
        if (Manager?.Equipment?.Equip(type, info.Uid) != true)
        {
            // The hero has no slot of this type: nothing was worn, so the screen stays.
            UIManager.ShowAlertMessage("The hero has no slot for this item!");
            return;
        }
        _param?.OnChange?.Invoke();
        OnCloseClick();
    }

    public void OnBtnRemoveClick()
    {
        if (Info is not { } info)
            return;
        Manager?.Equipment?.Remove(info.Uid);
        _param?.OnChange?.Invoke();
        // The popup stays open after a removal, and the redraw reads again whether the piece is
        // worn to choose between the equip and remove buttons.
        Refresh();
    }

    public void OnBtnQuickEnhanceClick()
    {
    }

    /// <summary>
    /// Of what is shown, the cost alone depends on the balance, so the rest is not redrawn.
    /// </summary>
    public void OnEnhanceMatChange(double oldValue, double newValue) => SetupCost();

    /// Developer control: 100 EnhanceMat.
    public void OnBtnAddEnhanceMatClick() => Manager?.EnhanceMat?.Add(100, "Test");
}
