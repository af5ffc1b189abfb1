/*
 * Shows either the offer for the next node or the reason there is none. Refresh reads the number
 * of bought skills, looks up the following record and picks the group to show; DisplaySkillInfo
 * then fills in the offer. Nothing is bought here: the button's click is passed to the popup,
 * which calls Refresh again after a purchase.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Look;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.SkillTree;

/// The skill tree's info panel: the next node's skill with its value now and after buying and its price, or
/// why nothing can be bought.
public sealed class UISkillTreeItemInfo : Component
{
    static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Set by the popup's OnInit; until then a click on the buy button does nothing.
    /// </summary>
    public UISkillTreePopup? _popup;
    public Image? _icon;
    public Text? _txtName;
    public SceneObject _stgLock = null!;
    public SceneObject _stgBuyable = null!;
    public Text _txtOldStat = null!;
    public Text _txtNewStat = null!;
    public Text _txtCost = null!;
    public Text _txtLock = null!;
    public Color _colorEnoughCost = new(1f, 1f, 1f, 1f);
    public Color _colorNotEnoughCost = new(1f, 0f, 0f, 1f);

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    public void Refresh()
    {
        var tree = Manager?.SkillTree;
        int n = tree?.GetUnlockedSkillNumber() ?? 0;
        var table = ConfigManager.SkillTreeUnlock;
        // Record indexes start at 1: with 4 skills bought, record 5 is next. The result is null
        // past the end of the chain or without a table, and both lead to the "all unlocked" text.
        var next = table?.GetSkillRecordByIndex(n + 1);
        // Coin plays no part here: a node the player cannot pay for still shows as buyable, with
        // its price in the "not enough" colour.
        bool buyable = tree?.IsBuyable() == true && next != null;
        _stgBuyable.SetActive(buyable);
        _stgLock.SetActive(!buyable);
        if (buyable)
        {
            DisplaySkillInfo(next!);
            return;
        }
        if (_txtLock == null)
            return;
        _txtLock.Value = next == null
            ? "All skills have been unlocked"
            : string.Format(EnUs, "Next skill is unlockable at stage {0}", next.Stage);
    }

    public void DisplaySkillInfo(ConfigSkillTreeUnlockRecord node)
    {
        if (_icon != null)
            _icon.Sprite = ScreenArt.Sprite("icon_" + node.SkillId);
        if (_txtName != null)
            _txtName.Value = ConfigManager.SkillTree?.GetSkillRecord(node.SkillId)?.SkillName ?? node.SkillId.ToString();
        float current = Manager?.SkillTree?.GetSkillStat(node.SkillId) ?? 0f;
        if (_txtOldStat != null)
            _txtOldStat.Value = StatText(node.SkillId, current);
        // The record's value is printed as it stands, not added to the current one.
        if (_txtNewStat != null)
            _txtNewStat.Value = StatText(node.SkillId, node.Value);
        if (_txtCost != null)
        {
            _txtCost.Value = node.Cost.ToString(EnUs);
            _txtCost.Color = Manager?.Coin?.IsEnough(node.Cost) == true ? _colorEnoughCost : _colorNotEnoughCost;
        }
    }

    /// A troop limit is a count ("+1"); the other skills are fractions shown as percentages ("5%").
    public static string StatText(SkillId skill, float value) =>
        skill == SkillId.TroopLimit ? string.Format(EnUs, "+{0}", value) : string.Format(EnUs, "{0}%", value * 100f);

    public void OnBtnBuy() => _popup?.OnBtnBuy();
}
