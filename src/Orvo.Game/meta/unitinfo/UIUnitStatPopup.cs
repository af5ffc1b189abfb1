/*
 * Lists a troop's total stats, one row each, for the level and evolve level handed in as the
 * parameter. OnShowing copies that data with a normalised id, SetupDictStats computes the totals,
 * and SetupListUI writes them into generated rows, so the two setup calls must run in that order.
 * The figures follow the passed TroopData, so a caller can show a troop that has no saved entry.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Troops;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.UnitInfo;

/// "UnitStatInfo": the seven combat stats of one troop as the battle sees them.
public sealed class UIUnitStatPopup : UIPopup
{
    public sealed class Param
    {
        public TroopData TroopData = new();
    }

    public ListItemGenerator _listItemGen = null!;
    public Text _txtTitle = null!;

    /// <summary>
    /// A list of pairs, so the rows keep the order in which TroopStats.Totals yields them.
    /// </summary>
    [NonSerialized] readonly List<KeyValuePair<TroopStatType, double>> _dictStatInfo = [];
    [NonSerialized] TroopData _troopData = new();

    public IReadOnlyList<KeyValuePair<TroopStatType, double>> Stats => _dictStatInfo;

    protected override void OnShowing()
    {
        base.OnShowing();
        var given = (Parameter as Param)?.TroopData ?? new TroopData();
        // Copied so that normalising the id leaves the caller's TroopData, which may be the saved
        // one, unchanged.
        _troopData = new TroopData { Id = RoleRuntimeUtils.NormalizeTroopId(given.Id), Level = given.Level, EvolveLevel = given.EvolveLevel };
        MetaKit.SetText(_txtTitle, TroopStats.DisplayName(_troopData.Id));
        SetupDictStats();
        SetupListUI();
    }

    public void SetupDictStats()
    {
        // Cleared first, because the popup can be shown repeatedly and AddRange would otherwise
        // append a second set.
        _dictStatInfo.Clear();
        _dictStatInfo.AddRange(TroopStats.Totals(_troopData));
    }

    public void SetupListUI()
    {
        var rows = _listItemGen.Setup<UITroopStatRow>(_dictStatInfo.Count) ?? [];
        // Bounded by both counts, and a null row is skipped.
        for (int i = 0; i < rows.Count && i < _dictStatInfo.Count; i++)
            rows[i]?.Setup(_dictStatInfo[i].Key, _dictStatInfo[i].Value);
    }
}

/// One stat line of the troop stat screen: icon, name and value.
public sealed class UITroopStatRow : Component
{
    public Image? _icon;
    public Text? _tmpName;
    public Text _tmpValue = null!;

    public void Setup(TroopStatType stat, double value)
    {
        // The sprite key comes from the enum member's name, so renaming a member changes which
        // icon is looked up.
        MetaKit.SetSprite(_icon, "icon_" + stat);
        MetaKit.SetText(_tmpName, VelkorUtils.GetTroopStatName(stat));
        MetaKit.SetText(_tmpValue, VelkorUtils.GetTroopStatNumFormat(stat, value));
    }
}
