/*
 * Plays the evolve celebration in two stages. Setup puts the popup in its old state, with the old
 * look and stars and the description shrunk to nothing; ShowAnimEvolve then moves it to the new
 * state through nested tween callbacks. Both read the role and star counts that Setup stores, so
 * Setup must run first.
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

namespace Orvo.Game.Meta.Evolve;

/// "EvolveTroop": the celebration of an evolve. The portrait shakes, takes its evolved look, the new star pops
/// in and the new step's text grows in; only then may the player go on.
public sealed class UIEvolveTroopPopup : UIPopup
{
    public const float ShakeSeconds = 0.5f;
    public const float PanelSeconds = 0.3f;

    public sealed class Param
    {
        public TroopRole TroopRole;
        public int OldStar;
        public int NewStar;
    }

    public UIUnitSpineRenderer _unitSpine = null!;
    public UiParticles _fxEvolve = null!;
    public SceneObject _btnContinue = null!;
    public UIEvolveStar _star = null!;
    public Text _tmpDesc = null!;
    public SceneObject _descPanel = null!;

    [NonSerialized] TroopRole _runtimeRole;
    [NonSerialized] List<string> _identitySkinIds = [];
    [NonSerialized] Param _param = new();

    protected override void OnShowing()
    {
        // Hidden before anything else, since an earlier showing of the same popup ends with the
        // button visible.
        MetaKit.Show(_btnContinue, false);
        base.OnShowing();
        Setup();
        ShowAnimEvolve();
    }

    public void Setup()
    {
        // Ends a shake still running from an earlier showing before a new one starts on the same
        // transform.
        _unitSpine.Transform.DoKill();
        var given = Parameter as Param ?? new Param();
        // A new Param is filled, so the normalised role is not written back into the caller's
        // object. Without a parameter the role is the enum's zero value and both star counts are
        // 0.
        _param = new Param { TroopRole = RoleRuntimeUtils.NormalizeTroopId(given.TroopRole), OldStar = given.OldStar, NewStar = given.NewStar };
        _runtimeRole = VelkorUtils.ToRole((int)_param.TroopRole);
        _identitySkinIds = [VelkorUtils.GetTroopVisualKey(_param.TroopRole)];
        _unitSpine.Setup(_runtimeRole, _param.OldStar, _identitySkinIds, null);
        _star.SetNumberOfStars(_param.OldStar, UIEvolveStar.StarCount);
        _fxEvolve.Stop();
        // The text belongs to the level just reached, not the old one; a missing table or row
        // leaves it empty.
        var step = ConfigManager.TroopEvolve?.GetTroopEvolve(_param.TroopRole, _param.NewStar);
        MetaKit.SetText(_tmpDesc, step is null ? "" : TroopStats.StripQuotes(step.GetBuffDescription()));
        _descPanel.Transform.DoKill();
        _descPanel.Transform.LocalScale = new Vector3(0f, 0f, 1f);
    }

    public void ShowAnimEvolve()
    {
        _unitSpine.Transform.DoShakePosition(ShakeSeconds, 20f, 20, 90f, false, true).OnComplete(() =>
        {
            _fxEvolve.Play();
            _unitSpine.Setup(_runtimeRole, _param.NewStar, _identitySkinIds, null);
            _star.SetNumberOfStarsAnimated(_param.NewStar, UIEvolveStar.StarCount);
            // The button shows only when this tween completes, about 0.8 seconds after the start:
            // 0.5 of shaking and 0.3 of growing.
            _descPanel.Transform.DoScale(new Vector3(1f, 1f, 1f), PanelSeconds).SetEase(Ease.OutBack)
                .OnComplete(() => MetaKit.Show(_btnContinue, true));
        });
    }
}
