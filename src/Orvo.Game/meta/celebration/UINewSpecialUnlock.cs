/*
 * Reveals a special level in sequence: the portrait shakes, the effect plays while the description
 * panel grows, and only then does the continue button appear. OnShowing fills the portrait, level
 * and buff text from Parameter and the config, then starts TweenShowing.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Portrait;
using Orvo.Game.Meta.Troops;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Celebration;

/// "NewSpecialUnlock": a troop reached a special level. The portrait shakes, then what the level grants grows in.
public sealed class UINewSpecialUnlock : UIPopup
{
    public sealed class Param
    {
        public TroopRole TroopRole;
        public int EvolveLevel;
        public int Level;
    }

    public UIUnitSpineRenderer _unitSpine = null!;
    public Text _tmpDesc = null!;
    public Text _tmpTitle = null!;
    public SceneObject _descPanel = null!;
    public UiParticles _fxEvolve = null!;
    public SceneObject _btnContinue = null!;

    [NonSerialized] Param _param = new();

    protected override void OnShowing()
    {
        // Hidden before anything else, so the button can't be pressed until the reveal brings it
        // back.
        MetaKit.Show(_btnContinue, false);
        base.OnShowing();
        var given = Parameter as Param ?? new Param();
        // A new Param takes the normalised role, so the caller's object isn't changed.
        _param = new Param { TroopRole = RoleRuntimeUtils.NormalizeTroopId(given.TroopRole), EvolveLevel = given.EvolveLevel, Level = given.Level };
        var role = _param.TroopRole;
        _unitSpine.Setup(VelkorUtils.ToRole((int)role), _param.EvolveLevel, [VelkorUtils.GetTroopVisualKey(role)], null);
        MetaKit.SetText(_tmpTitle, "Lv." + _param.Level.ToString(MetaKit.Culture));
        var row = ConfigManager.TroopSpecialLevel?.GetTroopSpecialLevel(role, _param.Level);
        MetaKit.SetText(_tmpDesc, row is null ? "" : TroopStats.StripQuotes(row.GetBuffDescription()));
        TweenShowing();
    }

    public void TweenShowing()
    {
        _unitSpine.Transform.DoShakePosition(0.5f, 20f, 20, 90f, false, true).OnComplete(() =>
        {
            _fxEvolve.Play();
            _descPanel.Transform.DoScale(new Vector3(1f, 1f, 1f), 0.3f).SetEase(Ease.OutBack).OnComplete(() => MetaKit.Show(_btnContinue, true));
        });
        // These resets run before the callback above, which waits for the 0.5 second shake. The
        // panel is therefore collapsed when its 0.3 second growth begins, and the button follows
        // after about 0.8 seconds.
        _fxEvolve.Stop();
        _descPanel.Transform.DoKill();
        _descPanel.Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }
}
