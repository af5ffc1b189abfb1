/*
 * Shows one troop's figures and milestones, and offers the single action open to it: evolve,
 * upgrade, or nothing at the top level. OnShowing turns either kind of parameter into a normalised
 * Param, and Setup then draws the troop panel and the milestone list from the saved data. The
 * button handlers in the other part of the class change that data and call Setup again, so the
 * screen always redraws from the save. They also read the level map built for the list, to tell
 * whether a new level is a special one.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.Meta.Portrait;
using Orvo.Game.Meta.Troops;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.UnitInfo;

/// "UnitInfo": one troop with its portrait, stars, health and attack and the list of its milestones; where it
/// levels up, evolves and goes onto the desk.
public sealed partial class UIUnitInfoPopup : UIPopup
{
    /// <summary>
    /// The same id is used to show the material balance and to charge it on upgrade, so the two
    /// agree.
    /// </summary>
    const string TroopMaterialId = nameof(ItemType.TroopMaterial);

    public sealed class Param
    {
        public TroopRole TroopRole;
        /// <summary>
        /// Defaults to the read-only view; a caller that wants the action buttons must pass false.
        /// </summary>
        public bool IsInfoOnly = true;
    }

    /// One milestone of the list: an evolve step or a special level at its level.
    public readonly record struct Milestone(int Level, ConfigTroopEvolveRecord? Evolve, ConfigTroopSpecialLevelRecord? Special);

    public ListItemGenerator _listGen = null!;
    public ScrollRect _scroll = null!;
    public UIUnitSpineRenderer _unitRenderer = null!;
    public Image _bgRarity = null!;
    public Image _bgLevelRarity = null!;
    public Text? _tmpName;
    public Text _tmpLevel = null!;
    public UIEvolveStar _evolvedStar = null!;
    public Text _tmpHP = null!;
    public Text _tmpAttack = null!;
    public Text _tmpHPBonus = null!;
    public Text _tmpAttackBonus = null!;
    public Image _iconClass = null!;
    public UiParticles _particleEffect = null!;
    public Image _iconCardCost = null!;
    public UIInventoryItemBar _inventoryItemBar = null!;
    public UITextCost _txtCostCard = null!;
    public UITextCost _txtCostMaterial = null!;
    public UITextCost _txtCostCoin = null!;
    public Button _btnUpgrade = null!;
    public Button _btnEvolve = null!;
    public Button _btnDeploy = null!;
    public SceneObject _btnMax = null!;

    /// <summary>
    /// Level to kind of milestone: true for an evolve step, false for a special level. Being
    /// sorted, it gives the list its order, and OnUpgradeClick looks up the new level here to
    /// decide whether to announce a special unlock.
    /// </summary>
    [NonSerialized] readonly SortedDictionary<int, bool> _dictLevelMilestone = [];
    [NonSerialized] readonly List<Milestone> _milestones = [];
    [NonSerialized] Param _param = new();

    public TroopRole Troop => _param.TroopRole;

    public IReadOnlyList<Milestone> Milestones => _milestones;

    /// The scroll position the list moves to: 1 is the top.
    public float ScrollTarget { get; private set; } = 1f;

    static PlayerTroops? Troops => PlayerDataManager.Instance?.Troops;

    protected override void OnShowing()
    {
        base.OnShowing();
        // The item widgets open this screen with their own record of the same two values.
        var given = Parameter switch
        {
            Param p => p,
            UnitInfoParam u => new Param { TroopRole = u.TroopRole, IsInfoOnly = u.IsInfoOnly },
            _ => new Param(),
        };
        // A fresh object is built, so normalising the id doesn't alter the caller's parameter.
        _param = new Param { TroopRole = RoleRuntimeUtils.NormalizeTroopId(given.TroopRole), IsInfoOnly = given.IsInfoOnly };
        Setup();
    }

    /// <summary>
    /// Both halves read the saved data afresh, so this is called after every level-up or evolution.
    /// The list half also rebuilds the level map that OnUpgradeClick checks right afterwards.
    /// </summary>
    public void Setup()
    {
        SetupTroopInfo();
        SetupListStats();
    }

    /// <summary>
    /// Picks the action by priority: a due evolve step first, then an upgrade, then max. Returns
    /// early, leaving the rest of the panel untouched, when the troop is None, has no role stat, or
    /// has no row for the shown level.
    /// </summary>
    public void SetupTroopInfo()
    {
        var troop = _param.TroopRole;
        if (troop == TroopRole.None || RoleRuntimeUtils.GetRoleStat(troop, 1) is not { } stat)
            return;
        var buff = TroopStats.SkillBuff();
        MetaKit.SetSprite(_bgRarity, "frame_Rare");
        MetaKit.SetSprite(_bgLevelRarity, "icon_level_Rare");
        MetaKit.SetSprite(_iconClass, "icon_" + stat.Class);
        if (ConfigManager.NameDescription?.GetById(VelkorUtils.GetTroopVisualKey(troop)) is { } name)
            MetaKit.SetText(_tmpName, name.Name);
        int shown = TroopStats.ShownLevel(troop);
        MetaKit.SetText(_tmpLevel, shown.ToString(MetaKit.Culture));
        if (ConfigManager.TroopLevel?.GetTroopLevel(shown) is not { } level)
            return;
        MetaKit.SetText(_tmpHP, MetaKit.Whole(TroopStats.Health(stat, level, buff)));
        MetaKit.SetText(_tmpAttack, MetaKit.Whole(TroopStats.Attack(stat, level, buff)));

        var next = ConfigManager.TroopLevel.GetTroopLevel(shown + 1);
        int evolve = Troops?.GetTroopEvolveLevel(troop) ?? 0;
        string card = VelkorUtils.GetTroopCardId(troop);
        _evolvedStar.SetNumberOfStars(evolve, UIEvolveStar.StarCount);
        _inventoryItemBar.Setup(card);
        // Everything is hidden first, so each branch below only turns on what it needs and nothing
        // remains from the previous state.
        MetaKit.Show(_btnUpgrade, false);
        MetaKit.Show(_btnEvolve, false);
        MetaKit.Show(_btnMax, false);
        ShowCosts(card: false, material: false);

        var step = ConfigManager.TroopEvolve?.GetTroopEvolve(troop, evolve + 1);
        // The zero amount only names the currency; the call is used for the balance held.
        double coin = MetaPayment.Balance(MetaPayment.Coin(0));
        // Evolving blocks levelling at exactly the required level: if the next star requires level
        // 10, a troop at 10 sees Evolve and one at 9 sees Upgrade. OnUpgradeClick and
        // OnEvolveClick apply the same equality to the saved level.
        if (step is not null && shown == step.RequireLevel)
        {
            ClearBonus();
            MetaKit.Show(_btnEvolve, true);
            ShowCosts(card: true, material: false);
            double owned = MetaPayment.Balance(MetaPayment.Item(card, 0));
            MetaKit.SetSprite(_iconCardCost, card);
            _txtCostCard.Setup(step.CostCard, owned);
            _txtCostCoin.Setup(step.CostCoin, coin);
            MetaKit.SetInteractable(_btnEvolve, MetaPayment.CanPay(MetaPayment.Item(card, step.CostCard), MetaPayment.Coin(step.CostCoin)));
        }
        else if (next is not null)
        {
            MetaKit.Show(_btnUpgrade, true);
            ShowCosts(card: false, material: true);
            MetaKit.SetText(_tmpAttackBonus, "+" + TroopStats.AttackGain(stat, level, next, buff).ToString(MetaKit.Culture));
            MetaKit.SetText(_tmpHPBonus, "+" + TroopStats.HealthGain(stat, level, next, buff).ToString(MetaKit.Culture));
            MetaKit.SetInteractable(_btnUpgrade, Troops?.CanUpgradeTroop(troop) == true);
            double material = MetaPayment.Balance(MetaPayment.Item(TroopMaterialId, 0));
            _txtCostMaterial.Setup(RoleRuntimeUtils.GetUpgradeMaterialCost(next), material);
            _txtCostCoin.Setup(RoleRuntimeUtils.GetUpgradeCoinCost(next), coin);
        }
        else
        {
            MetaKit.Show(_btnMax, true);
            ClearBonus();
        }
        // Without player data the comparison with true fails, so the button is shown.
        MetaKit.Show(_btnDeploy, Troops?.IsTroopInDesk(troop) != true);
        // Runs after the branches above so that it overrides whatever they turned on.
        if (_param.IsInfoOnly)
        {
            ClearBonus();
            MetaKit.Show(_btnDeploy, false);
            MetaKit.Show(_btnUpgrade, false);
            MetaKit.Show(_btnEvolve, false);
            ShowCosts(card: false, material: false);
        }
        _unitRenderer.Setup(VelkorUtils.ToRole((int)troop), evolve, [VelkorUtils.GetTroopVisualKey(troop)], null);
    }

    // The price row shows the parts of the one action on offer; Coin goes with either.
    void ShowCosts(bool card, bool material)
    {
        // The parent is toggled rather than the text, so whatever shares that parent appears and
        // disappears with the price.
        MetaKit.Show(_txtCostCard.Transform.Parent?.SceneObject, card);
        MetaKit.Show(_txtCostMaterial.Transform.Parent?.SceneObject, material);
        MetaKit.Show(_txtCostCoin.Transform.Parent?.SceneObject, card || material);
    }

    void ClearBonus()
    {
        MetaKit.SetText(_tmpAttackBonus, "");
        MetaKit.SetText(_tmpHPBonus, "");
    }

    /// The evolve steps and special levels of the troop, one row per level; a special level at the level of an
    /// evolve step takes its place.
    public void SetupListStats()
    {
        var troop = _param.TroopRole;
        _dictLevelMilestone.Clear();
        _milestones.Clear();
        var evolves = ConfigManager.TroopEvolve?.GetEvolveRecordsByTroopId(troop) ?? [];
        var specials = ConfigManager.TroopSpecialLevel?.GetTroopSpecialLevelById(troop) ?? [];
        // Evolve steps go in first and special levels second, so on a shared level the later write
        // of false wins.
        foreach (var e in evolves)
            _dictLevelMilestone[e.RequireLevel] = true;
        foreach (var s in specials)
            _dictLevelMilestone[s.Level] = false;
        // Each row is found by its own level, so a special level that replaced a step does not shift the
        // steps after it onto the wrong rows.
        foreach (var (level, isEvolve) in _dictLevelMilestone)
        {
            _milestones.Add(isEvolve
                ? new Milestone(level, evolves.First(e => e.RequireLevel == level), null)
                : new Milestone(level, null, specials.First(s => s.Level == level)));
        }
        var rows = _listGen.Setup<UIUnitLevelStat>(_milestones.Count) ?? [];
        // Progress uses the saved level, or 1 when there is no player data.
        int saved = Troops?.GetTroopLevel(troop) ?? 1;
        int reached = 0;
        int start = 0;
        for (int i = 0; i < _milestones.Count; i++)
        {
            var m = _milestones[i];
            // The generator may return fewer rows than milestones; the loop still runs to the end
            // so that the reached count stays right.
            var row = i < rows.Count ? rows[i] : null;
            if (m.Evolve is { } e)
                row?.Setup(e, start);
            else if (m.Special is { } s)
                row?.Setup(s, start);
            // Each bar covers the stretch from the previous milestone. With milestones at 5 and 10
            // and a troop at level 7, the first bar is full and the second stands at (7 - 5) / 5 =
            // 0.4.
            row?.SetupSlider(start, m.Level, saved);
            start = m.Level;
            // Strictly less, so a milestone at the troop's current level isn't yet behind it: with
            // milestones 5, 10 and 15 at level 10, reached is 1. Levels ascend, so the last match
            // gives the count.
            if (m.Level < saved)
                reached = i + 1;
        }
        ScrollTarget = ScrollPosition(reached, _milestones.Count);
        if (_scroll is { } scroll)
            Tween.To(scroll, static s => s.VerticalNormalizedPosition, static (s, v) => s.VerticalNormalizedPosition = v, ScrollTarget, 0.2f);
    }

    /// The list shows the first rows while at most two milestones are behind the troop, then keeps the next one
    /// in view.
    public static float ScrollPosition(int reached, int count)
    {
        // Also keeps the division below away from a zero divisor when there is only one milestone.
        if (reached <= 2 || count <= 1)
            return 1f;
        // With 10 milestones, 3 reached gives 6 / 9, about 0.67, and 9 reached gives 0, the
        // bottom. All 10 reached would give -1 / 9, which the clamp raises to 0.
        return Math.Clamp((count - 1 - reached) / (float)(count - 1), 0f, 1f);
    }
}
