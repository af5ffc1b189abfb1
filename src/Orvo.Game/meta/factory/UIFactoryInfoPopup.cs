/*
 * Shows one factory weapon and lets the player upgrade or evolve it. OnShowing reads the Param,
 * resolves the weapon id and calls Setup, which redraws the stats and the list of evolve steps
 * from config and player data. The popup stores the id and the Param but not the stats, so a
 * successful click changes the player's data first and then runs Setup again to show the result.
 * In info-only mode the same values are drawn, and the buttons and gains are cleared at the end.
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
using Orvo.Game.Meta.Troops;
using Orvo.Game.Meta.UnitInfo;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Factory;

/// "FactoryInfo": one energy weapon of the factory in the unit info layout: damage and output with the next
/// level's gain, its evolve stars and milestones, and the upgrade or evolve button.
public sealed class UIFactoryInfoPopup : UIPopup
{
    public sealed class Param
    {
        public string? WeaponId;
        /// <summary>
        /// True by default, so a caller that passes no Param gets a popup without upgrade or evolve
        /// buttons; the factory screen passes false to offer them.
        /// </summary>
        public bool IsInfoOnly = true;
    }

    public ListItemGenerator _listGen = null!;
    public ScrollRect _scroll = null!;
    public Image? _icon;
    public Text? _tmpName;
    public Text _tmpLevel = null!;
    public UIEvolveStar _evolvedStar = null!;
    public Text _tmpReloadTime = null!;
    public Text _tmpAttack = null!;
    public Text _tmpReloadBonus = null!;
    public Text _tmpAttackBonus = null!;
    public UiParticles _particleEffect = null!;
    public UITextCost _txtCostCoin = null!;
    public Button _btnUpgrade = null!;
    public Button _btnEvolve = null!;
    public SceneObject _btnMax = null!;

    [NonSerialized] Param _param = new();
    [NonSerialized] string _weaponId = "";

    public string WeaponId => _weaponId;

    /// <summary>
    /// Goal of the last list scroll. It changes when the weapon has more than one evolve step and
    /// otherwise keeps its earlier value, 1 at the start.
    /// </summary>
    public float ScrollTarget { get; private set; } = 1f;

    protected override void OnShowing()
    {
        base.OnShowing();
        _param = Parameter as Param ?? new Param();
        _weaponId = FactoryRuntimeUtils.ResolveWeaponId(_param.WeaponId);
        Setup();
    }

    public void Setup()
    {
        SetupFactoryInfo();
        SetupListStats();
    }

    public void SetupFactoryInfo()
    {
        if (ConfigManager.EnergyPuzzleWeapon?.GetByWeaponId(_weaponId) is not { } weapon)
            return;
        var snap = FactoryRuntimeUtils.BuildSnapshot(_weaponId);
        int level = snap.Level;
        var next = FactoryRuntimeUtils.GetNextFactoryLevelRecord(level);
        var factory = PlayerDataManager.Instance?.Factory;
        int evolve = factory?.GetFactoryEvolveLevel(_weaponId) ?? 0;
        // The step for the next star: at evolve 2 this asks for star 3, and null means there is no
        // evolve to offer.
        var step = ConfigManager.FactoryEvolve?.GetFactoryEvolve(_weaponId, evolve + 1);
        double coin = MetaPayment.Balance(MetaPayment.Coin(0));

        MetaKit.SetText(_tmpName, FactoryRules.DisplayName(_weaponId));
        MetaKit.SetText(_tmpLevel, level.ToString(MetaKit.Culture));
        MetaKit.SetText(_tmpAttack, FactoryRules.Number(snap.Damage));
        MetaKit.SetText(_tmpReloadTime, FactoryRules.Number(snap.OutputValue));
        MetaKit.SetSprite(_icon, FactoryRules.Icon(weapon));
        _evolvedStar.SetNumberOfStars(evolve, UIEvolveStar.StarCount);
        ResetButtons();

        // A due evolve step comes before the level upgrade: with RequireLevel 20, level 19 still
        // offers the upgrade and level 20 offers the evolve, even when a next level exists.
        if (step is not null && level >= step.RequireLevel)
        {
            MetaKit.Show(_btnEvolve, true);
            MetaKit.SetInteractable(_btnEvolve, MetaPayment.IsAffordable(step.Cost, coin));
            _txtCostCoin.Setup(step.Cost, coin);
        }
        else if (next is not null)
        {
            // The bonus applies to the base value, so the gain is the next level's full value
            // minus the present one: base 100, next bonus 0.2 and present damage 110 give 100 *
            // 1.2 - 110 = 10.
            float attackGain = snap.BaseDamage * (1 + next.DMGBonusPercent) - snap.Damage;
            float outputGain = Math.Max(weapon.OutputValue, 0) * (1 + next.OutputBonusPercent) - snap.OutputValue;
            MetaKit.SetText(_tmpAttackBonus, FactoryRules.SignedNumber(attackGain));
            MetaKit.SetText(_tmpReloadBonus, FactoryRules.SignedNumber(outputGain));
            MetaKit.Show(_btnUpgrade, true);
            MetaKit.SetInteractable(_btnUpgrade, factory?.CanUpgradeFactory(_weaponId) == true);
            _txtCostCoin.Setup(Math.Max(next.Cost, 0), coin);
        }
        else
        {
            MetaKit.Show(_btnMax, true);
        }
        // Has to run last, because the branches above have by then shown a button and filled in
        // the gains.
        if (_param.IsInfoOnly)
            ResetButtons();
    }

    void ResetButtons()
    {
        MetaKit.SetText(_tmpAttackBonus, "");
        MetaKit.SetText(_tmpReloadBonus, "");
        MetaKit.Show(_btnUpgrade, false);
        MetaKit.Show(_btnEvolve, false);
        MetaKit.Show(_btnMax, false);
    }

    public void SetupListStats()
    {
        if (ConfigManager.FactoryEvolve is not { } table || string.IsNullOrWhiteSpace(_weaponId))
            return;
        // Sorted by level because the loop uses each row's RequireLevel as the start of the next
        // row's slider: steps at 10, 20 and 30 cover 0 to 10, 10 to 20 and 20 to 30.
        var rows = table.GetEvolveRecordsById(_weaponId).Where(r => r is not null).OrderBy(r => r.RequireLevel).ToList();
        var items = _listGen.Setup<UIFactoryLevelStat>(rows.Count) ?? [];
        var factory = PlayerDataManager.Instance?.Factory;
        int level = Math.Max(1, factory?.GetFactoryLevel(_weaponId) ?? 1);
        int evolve = factory?.GetFactoryEvolveLevel(_weaponId) ?? 0;
        int start = 0;
        int reached = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            if (i < items.Count)
                items[i]?.Setup(rows[i], _weaponId, start);
            start = rows[i].RequireLevel;
            // A step counts as reached once the level is beyond it or its star is owned. At level
            // 20 with one star, and steps 10, 20 and 30 for stars 1, 2 and 3, reached is 1: the
            // step at 20 is due but not yet taken.
            if (rows[i].RequireLevel < level || evolve >= rows[i].EvolveStar)
                reached = i + 1;
        }
        if (rows.Count > 1)
        {
            ScrollTarget = UIUnitInfoPopup.ScrollPosition(reached, rows.Count);
            if (_scroll is { } scroll)
                Tween.To(scroll, static s => s.VerticalNormalizedPosition, static (s, v) => s.VerticalNormalizedPosition = v, ScrollTarget, 0.2f);
        }
    }

    public bool OnUpgradeClick(bool skipCost)
    {
        var factory = PlayerDataManager.Instance?.Factory;
        if (factory is null || !factory.TryUpgradeFactory(_weaponId, skipCost))
            return false;
        Setup();
        RestartParticles();
        return true;
    }

    /// Evolves the weapon one star once its level has reached the step, for the step's Coin; the next levels
    /// then open on this screen again.
    public bool OnEvolveClick()
    {
        var factory = PlayerDataManager.Instance?.Factory;
        if (factory?.GetFactoryData(_weaponId) is null)
            return false;
        int evolve = factory.GetFactoryEvolveLevel(_weaponId);
        var step = ConfigManager.FactoryEvolve?.GetFactoryEvolve(_weaponId, evolve + 1);
        // Tested here as well as for the button, since the method is public and the level may not
        // have reached the step.
        if (step is null || factory.GetFactoryLevel(_weaponId) < step.RequireLevel)
            return false;
        // Payment comes after the checks and before the star is written, so a refused evolve costs
        // nothing and a failed payment grants nothing.
        if (!MetaPayment.TryPay(nameof(SinkReason.FactoryEvolve), MetaPayment.Coin(step.Cost)))
            return false;
        factory.SetFactoryEvolveLevel(_weaponId, evolve + 1);
        Setup();
        RestartParticles();
        return true;
    }

    void RestartParticles()
    {
        // Stops first, so that a burst still running from the last click starts over.
        _particleEffect.Stop();
        _particleEffect.Play();
    }
}
