/*
 * Renders one boost pack from the player's booster data and the pack config, and keeps its clock
 * ticking. Setup reads the pack, derives State through BoostPackClock, shows the matching group
 * and starts at most one routine, which calls Setup again once its time has run out. A successful
 * click refreshes the whole panel. The widget fields have to be assigned before Setup runs, which
 * BoostScreen.BuildTile does.
 */
using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;

namespace Orvo.Game.Meta.Boost;

/// One boost pack tile: level, progress to the next level, and a switch-on button, a running clock or the
/// cooldown's clock.
public sealed class UIBoosterPackItem : Component
{
    public UIBoosterPanel _boosterPanel = null!;
    public BoostPackId _packId;
    public Image _iconBooster = null!;
    public Image _sldProgress = null!;
    public Text? _tmpName;
    public Text _tmpDesc = null!;
    public Text _tmpLevel = null!;
    public Text _tmpProgress = null!;
    public Text _tmpCooldown = null!;
    public Text _tmpTimeLeft = null!;
    public SceneObject _activatingFX = null!;
    public SceneObject _tglActiveAvailable = null!;
    public SceneObject _tglCooldown = null!;
    public SceneObject _tglActivating = null!;
    public SceneObject _darkOverlay = null!;
    public Button _btnActive = null!;

    /// <summary>
    /// The info obtained by the last Setup, kept so that UpdateCooldown can go on comparing its
    /// Cooldown with the clock.
    /// </summary>
    [NonSerialized] BoosterModelInfo _boosterModel = new();
    /// <summary>
    /// The running clock, or null when there is none. Setup stops it before starting another, so
    /// two routines don't write to one tile.
    /// </summary>
    [NonSerialized] Routine? _routine;

    public BoostPackState State { get; private set; }

    static PlayerBooster? Booster => PlayerDataManager.Instance?.Booster;

    protected override void OnCreate() => _btnActive.OnClick.AddListener(() => OnClickActive());

    public void Setup()
    {
        var info = Booster?.GetBoosterInfo(_packId) ?? new BoosterModelInfo { Id = _packId };
        _boosterModel = info;
        var row = ConfigManager.BoosterPack?.GetByIdAndLevel(_packId, info.Level);
        MetaKit.SetSprite(_iconBooster, "boost_" + _packId);
        if (ConfigManager.NameDescription?.GetById(_packId.ToString()) is { } text)
        {
            MetaKit.SetText(_tmpName, text.Name);
            // A BoostFactorAdd of 0.125 becomes 12.5 and prints as "12.5"; with no config row the
            // text gets 0.
            float percent = (row?.BoostFactorAdd ?? 0) * 100f;
            MetaKit.SetText(_tmpDesc, string.Format(MetaKit.Culture, text.Description, percent.ToString("0.##", MetaKit.Culture)));
        }
        MetaKit.SetText(_tmpLevel, info.Level.ToString(MetaKit.Culture));
        int max = ConfigManager.BoosterPack?.GetMaxLevel(_packId) ?? 0;
        // Below the top level the bar shows progress against the row's target: 3 of 12 fills 0.25.
        // A target of zero or less gives an empty bar instead of a division by zero. The top
        // level, and also a missing config row, reads "Max" with a full bar.
        if (info.Level < max && row is not null)
        {
            _sldProgress.FillAmount = row.Progress <= 0 ? 0f : Math.Clamp(info.Progress / (float)row.Progress, 0f, 1f);
            MetaKit.SetText(_tmpProgress, string.Format(MetaKit.Culture, "{0}/{1}", info.Progress, row.Progress));
        }
        else
        {
            _sldProgress.FillAmount = 1f;
            MetaKit.SetText(_tmpProgress, "Max");
        }
        // Setup can run again on a tile that is already Active, so the endless pulse and the old
        // clock are ended before a state is chosen.
        _activatingFX.Transform.DoKill();
        MetaKit.Show(_activatingFX, false);
        StopRoutine(_routine);
        _routine = null;
        // The tile is dimmed while Ready as well as while CoolingDown; only remaining boost time
        // lifts the overlay.
        MetaKit.Show(_darkOverlay, info.TimeLeft <= 0);

        State = BoostPackClock.StateOf(info, BoostPackClock.Now);
        MetaKit.Show(_tglActivating, State == BoostPackState.Active);
        MetaKit.Show(_tglActiveAvailable, State == BoostPackState.Ready);
        MetaKit.Show(_tglCooldown, State == BoostPackState.CoolingDown);
        switch (State)
        {
            case BoostPackState.Active:
                MetaKit.Show(_activatingFX, true);
                TweenActiveFX();
                MetaKit.SetText(_tmpTimeLeft, BoostPackClock.Duration(Booster?.GetBoostPackTimeLeft(_packId) ?? 0));
                _routine = StartRoutine(UpdateTimeLeft());
                break;
            case BoostPackState.CoolingDown:
                MetaKit.SetText(_tmpCooldown, "Waiting for: " + BoostPackClock.Duration(info.Cooldown - BoostPackClock.Now));
                _routine = StartRoutine(UpdateCooldown());
                break;
        }
    }

    public void TweenActiveFX()
    {
        var t = _activatingFX.Transform;
        // The old tween is killed and the scale put back to one first, because a restart in
        // mid-pulse would otherwise swing between 0.95 and some smaller starting scale.
        t.DoKill();
        t.LocalScale = Vector3.One;
        t.DoScale(0.95f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    IEnumerator UpdateTimeLeft()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            int left = Booster?.GetBoostPackTimeLeft(_packId) ?? 0;
            if (left <= 0)
            {
                // Cleared before Setup, so that Setup doesn't try to stop the very routine that is
                // calling it; the yield break then ends this one.
                _routine = null;
                Setup();
                yield break;
            }
            MetaKit.SetText(_tmpTimeLeft, BoostPackClock.Duration(left));
        }
    }

    IEnumerator UpdateCooldown()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            // Cooldown is a moment, not a length, and the comparison includes it: with a Cooldown
            // of 100 the tile still waits at second 100, showing 00:00:00, and leaves the wait at
            // 101.
            if (!BoostPackClock.IsCoolingDown(_boosterModel, BoostPackClock.Now))
            {
                _routine = null;
                Setup();
                yield break;
            }
            MetaKit.SetText(_tmpCooldown, "Waiting for: " + BoostPackClock.Duration(_boosterModel.Cooldown - BoostPackClock.Now));
        }
    }

    public bool OnClickActive()
    {
        // Anything but true, a missing booster included, leaves the tile untouched and reports
        // false.
        if (Booster?.ActiveBoostPack(_packId) != true)
            return false;
        // Resetting the scale keeps a click during an earlier punch from taking a half-punched
        // size as its resting size.
        Transform.DoKill();
        Transform.LocalScale = Vector3.One;
        Transform.DoPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.2f, 1, 0.5f);
        if (_boosterPanel is not null)
            _boosterPanel.Setup();
        else
            Setup();
        return true;
    }
}
