using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Troops;
using Orvo.Game.Meta.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.UnitInfo;

/// One milestone row of the unit info list: an evolve step (a star) or a special level, with what it grants,
/// bright once reached and grey before.
public sealed class UIUnitLevelStat : Component
{
    public Text _tmpLevel = null!;
    public UITextMultiClone _tmpStar = null!;
    public Text _tmpDescription = null!;
    public Image _sldProgress = null!;
    public SceneObject _tglEvolve = null!;
    public SceneObject _tglSpecialLevel = null!;
    public SceneObject _tglEvolveDisable = null!;
    public SceneObject _tglSpecialLevelDisable = null!;
    public SceneObject _tglUnlocked = null!;
    public SceneObject _tglLocked = null!;
    public SceneObject _tagSkill = null!;
    public Text _tmpTagDesc = null!;
    public Color _colorUnlocked = Color.White;
    public Color _colorLocked = MetaKit.Locked;

    public void Setup(ConfigTroopEvolveRecord record, int startLevel)
    {
        var role = record.Id;
        _tmpStar.SetText(record.EvolveStar.ToString(MetaKit.Culture));
        // The row is reused from the list, so the level label is always written.
        MetaKit.SetText(_tmpLevel, "Lv." + record.RequireLevel.ToString(MetaKit.Culture));
        SetTag(record.EvolveStar == 1 ? "Skill" : null);
        int evolve = PlayerDataManager.Instance?.Troops?.GetTroopEvolveLevel(role) ?? 0;
        SetState(evolve >= record.EvolveStar, isEvolve: true, TroopStats.StripQuotes(record.GetBuffDescription()));
    }

    public void Setup(ConfigTroopSpecialLevelRecord record, int startLevel)
    {
        MetaKit.SetText(_tmpLevel, "Lv." + record.Level.ToString(MetaKit.Culture));
        _tmpStar.SetText("");
        SetTag(record.Level is 1 or 25 ? "Weapon Art" : null);
        int level = PlayerDataManager.Instance?.Troops?.GetTroopLevel(record.Id) ?? 1;
        SetState(level >= record.Level, isEvolve: false, TroopStats.StripQuotes(record.GetBuffDescription()));
    }

    /// A factory weapon's evolve step; its row shows the level that opens it and how far the weapon has come.
    public void Setup(ConfigFactoryEvolveRecord record, string weaponId, int startLevel)
    {
        MetaKit.SetText(_tmpLevel, "Lv." + record.RequireLevel.ToString(MetaKit.Culture));
        _tmpStar.SetText(record.EvolveStar.ToString(MetaKit.Culture));
        SetTag(null);
        var factory = PlayerDataManager.Instance?.Factory;
        int level = factory?.GetFactoryLevel(weaponId) ?? 1;
        int evolve = factory?.GetFactoryEvolveLevel(weaponId) ?? 0;
        SetState(evolve >= record.EvolveStar, isEvolve: true, record.GetBuffDescription());
        SetupSlider(startLevel, record.RequireLevel, level);
    }

    public void SetupSlider(int minValue, int maxValue, int currentValue)
    {
        float span = maxValue - minValue;
        _sldProgress.FillAmount = span <= 0 ? (currentValue >= maxValue ? 1f : 0f) : Math.Clamp((currentValue - minValue) / span, 0f, 1f);
    }

    void SetTag(string? tag)
    {
        MetaKit.Show(_tagSkill, tag is not null);
        MetaKit.SetText(_tmpTagDesc, tag ?? "");
    }

    void SetState(bool reached, bool isEvolve, string description)
    {
        MetaKit.Show(_tglLocked, !reached);
        MetaKit.Show(_tglUnlocked, reached);
        MetaKit.Show(_tglEvolve, isEvolve && reached);
        MetaKit.Show(_tglEvolveDisable, isEvolve && !reached);
        MetaKit.Show(_tglSpecialLevel, !isEvolve && reached);
        MetaKit.Show(_tglSpecialLevelDisable, !isEvolve && !reached);
        _tmpDescription.Value = description;
        _tmpDescription.Color = reached ? _colorUnlocked : _colorLocked;
    }
}
