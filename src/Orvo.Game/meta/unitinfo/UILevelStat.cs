using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.UnitInfo;

/// One milestone row of a level list: what a step grants, bright once reached and grey before, with the
/// progress from the step before it. The troop and the factory lists each fill it from their own table.
public abstract class UILevelStat : Component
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

    public void SetupSlider(int minValue, int maxValue, int currentValue)
    {
        float span = maxValue - minValue;
        _sldProgress.FillAmount = span <= 0 ? (currentValue >= maxValue ? 1f : 0f) : Math.Clamp((currentValue - minValue) / span, 0f, 1f);
    }

    protected void SetTag(string? tag)
    {
        MetaKit.Show(_tagSkill, tag is not null);
        MetaKit.SetText(_tmpTagDesc, tag ?? "");
    }

    protected void SetState(bool reached, bool isEvolve, string description)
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
