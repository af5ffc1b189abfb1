/*
 * Shows the battle's state by subscribing to the driver's events once, in Init, and writing the
 * values into its texts and banner. OnShowing fills in the current values, because the events
 * report just later changes. Buttons open the settings popup or toggle the auto-play bot. The info
 * bubble can be shown until hidden or with a timer, and one routine handle tracks that timer so a
 * new bubble cancels the old one's hiding.
 */
using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Hud;

/// The battle HUD: gold, wave counter, boss banner, settings, auto-play, game speed and the piece info bubble.
/// It follows the battle driver's events for as long as the battle scene lives.
public sealed class UIGamePlayPopup : UIPopup
{
    [SerializeField] internal Text _txtGold = null!;
    [SerializeField] internal SceneObject _objBtnSetting = null!;
    [SerializeField] internal Text _txtWave = null!;
    [SerializeField] internal Transform _transGoldIcon = null!;
    [SerializeField] internal SceneObject _objContainer = null!;
    [SerializeField] internal ScreenHitEffect _screenHitEffect = null!;
    [SerializeField] internal SceneObject? _sliderRoguelite;
    [SerializeField] internal UIPipeInfoBubble _uiPipeInfoBubble = null!;
    [SerializeField] internal SceneObject _objBoss = null!;
    [SerializeField] internal SceneObject? _objAutoPlayPanel;
    [SerializeField] internal Text? _txtAutoPlayStatus;
    [SerializeField] internal Image? _imgAutoPlayBtn;
    [SerializeField] internal Color _colorAutoPlayOn = new(0.2f, 0.8f, 0.2f, 1f);
    [SerializeField] internal Color _colorAutoPlayOff = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// Set once the driver's events are subscribed; it stops a second showing from subscribing
    /// twice and tells OnDispose whether there is anything to remove.
    /// </summary>
    [NonSerialized] bool _isInit;
    /// <summary>
    /// The pending hide of the info bubble, or null when none is waiting.
    /// </summary>
    [NonSerialized] Routine? _pipeInfoBubbleAutoHideRoutine;
    // Every wave's label of the stage, written at its first prepare, so a later prepare formats nothing.
    [NonSerialized] string[] _waveLabels = [];

    public Transform? TransGoldIcon => _transGoldIcon;

    public ScreenHitEffect? ScreenHitEffect => _screenHitEffect;

    public UIPipeInfoBubble? InfoBubble => _uiPipeInfoBubble;

    public string GoldText => _txtGold.Value ?? "";

    public string WaveText => _txtWave.Value ?? "";

    public bool IsBossBannerShown => _objBoss.ActiveSelf == true;

    protected override void OnShowing()
    {
        base.OnShowing();
        Init();
        _sliderRoguelite?.SetActive(false);
        var driver = BattleDriver.Instance;
        _txtGold.Value = (driver?.Gold ?? 0).ToString();
        // Called directly, since the prepare event may have been raised before this popup
        // subscribed.
        OnWavePrepare();
        // A missing driver counts as not CPI, so the container is shown.
        _objContainer.SetActive(driver?.IsCPI != true);
        _uiPipeInfoBubble.Hide();
        _objBoss.SetActive(false);
    }

    public void Init()
    {
        // Without a driver the flag stays false, so a later showing tries again.
        if (_isInit || BattleDriver.Instance is not { } driver)
            return;
        _isInit = true;
        if (driver.BuffManager is { } buffs)
            buffs.OnRogueliteAddExp += OnRogueliteAddExp;
        driver.OnWavePrepare += OnWavePrepare;
        driver.OnWaveStartBattle += OnWaveStartBattle;
        driver.OnGoldChanged += OnGoldChanged;
        driver.OnEnemyKilledChanged += OnEnemyKilledChanged;
        driver.OnVictory += OnVictory;
    }

    /// <summary>
    /// Mirrors Init: a handler added there must be removed here too, or the driver would keep
    /// calling a disposed popup.
    /// </summary>
    protected override void OnDispose()
    {
        if (!_isInit || BattleDriver.Instance is not { } driver)
            return;
        driver.OnWavePrepare -= OnWavePrepare;
        driver.OnWaveStartBattle -= OnWaveStartBattle;
        driver.OnGoldChanged -= OnGoldChanged;
        driver.OnEnemyKilledChanged -= OnEnemyKilledChanged;
        driver.OnVictory -= OnVictory;
        if (driver.BuffManager is { } buffs)
            buffs.OnRogueliteAddExp -= OnRogueliteAddExp;
    }

    public void OnWavePrepare()
    {
        // The banner sits over the battlefield, where the shop opens in the prepare phase; each wave's start
        // raises it again when that wave is a boss wave.
        _objBoss?.SetActive(false);
        var driver = BattleDriver.Instance;
        if (driver is not null)
            _txtWave.Value = WaveLabel(driver.WaveIndex, driver.TotalWave);
    }

    string WaveLabel(int waveIndex, int totalWaves)
    {
        // The labels are rebuilt when the stage's wave total differs from the cached count; a
        // negative total is treated as zero to keep the array size valid.
        if (_waveLabels.Length != Math.Max(0, totalWaves))
        {
            _waveLabels = new string[Math.Max(0, totalWaves)];
            for (int i = 0; i < _waveLabels.Length; i++)
                _waveLabels[i] = FormatWave(i, totalWaves);
        }
        // Indexes count from 0 and labels from 1: with 10 waves, index 0 gives "Wave 1/10". An
        // index outside the array is formatted on the spot instead of throwing.
        return waveIndex >= 0 && waveIndex < _waveLabels.Length ? _waveLabels[waveIndex] : FormatWave(waveIndex, totalWaves);
    }

    static string FormatWave(int waveIndex, int totalWaves) => string.Format("Wave {0}/{1}", waveIndex + 1, totalWaves);

    public void OnWaveStartBattle()
    {
        var driver = BattleDriver.Instance;
        if (driver?.GameConfig is not { } config)
            return;
        // The table is asked for the wave number counted from 1, while WaveIndex counts from 0. If
        // no row is found the banner keeps its state, which the prepare phase had set to hidden.
        if (ConfigManager.StageWave?.GetStageWave(config.Stage, driver.WaveIndex + 1) is { } wave)
            ShowBossWave(wave.IsBossWave);
    }

    // A won battle has no boss left to warn of, and the banner would show through the win screen.
    void OnVictory() => _objBoss?.SetActive(false);

    public void OnGoldChanged(int gold)
    {
        _txtGold.Value = gold.ToString();
    }

    public void OnEnemyKilledChanged() { }

    public void OnRogueliteAddExp(int exp) { }

    public void OnRogueliteLevelUp(int level) { }

    /// The experience a level starts at (its row's), or 0 for a level the table does not have.
    public static int GetTotalExpForLevel(int level) => ConfigManager.RogueliteLevel?.GetLevel(level)?.Exp ?? 0;

    /// <summary>
    /// The level the table gives for this total experience, or 0 when the table is not loaded or
    /// has no answer.
    /// </summary>
    public static int GetLevelFromTotalExp(int exp) => ConfigManager.RogueliteLevel?.GetLevelByExp(exp) ?? 0;

    /// True from the table's last level on; every level is the last of a table that is not loaded.
    public static bool IsMaxLevel(int level) => level >= (ConfigManager.RogueliteLevel?.Records.Count ?? 0);

    /// <summary>
    /// Showing also opens the boss warning popup; hiding touches just the banner.
    /// </summary>
    public void ShowBossWave(bool show)
    {
        _objBoss.SetActive(show);
        if (show)
            UIManager.ShowPopup(nameof(PopupName.BossWarning));
    }

    public void OnBtnSettingClick() =>
        UIManager.ShowPopup(nameof(PopupName.BattleSetting), new UIBattleSettingPopup.Param { GamePlayPopup = this });

    public void OnBtnAutoPlayClick()
    {
        if (FindAutoPlay() is { } bot)
        {
            bot.ToggleAutoPlay();
            UpdateAutoPlayUI();
        }
    }

    /// <summary>
    /// Searches the scenes at each call and keeps no reference, so a bot that appears or goes away
    /// later is noticed.
    /// </summary>
    static IAutoPlayManager? FindAutoPlay() => Orvo.Engine.Hosting.GameHost.Current.Scenes.FindFirst<IAutoPlayManager>();

    public void UpdateAutoPlayUI()
    {
        // With no bot in the scenes the button reads as off.
        bool on = FindAutoPlay()?.IsAutoPlayEnabled == true;
        if (_txtAutoPlayStatus is not null)
            _txtAutoPlayStatus.Value = on ? "AUTO: ON" : "AUTO: OFF";
        if (_imgAutoPlayBtn is not null)
            _imgAutoPlayBtn.Color = on ? _colorAutoPlayOn : _colorAutoPlayOff;
    }

    /// <summary>
    /// Sets the engine's global time scale, so it affects more than this HUD.
    /// </summary>
    public void SetGameSpeed(float speed) => Time.TimeScale = speed;

    public void ShowPipeInfoBubble(BlockUnitData data, BlockDirection direction)
    {
        // A timer left from an earlier bubble would otherwise hide this one too soon.
        CancelPipeInfoBubbleAutoHide();
        _uiPipeInfoBubble.Show(data, direction);
    }

    public void ShowPipeInfoBubbleAutoHide(BlockUnitData data, BlockDirection direction, float seconds)
    {
        ShowPipeInfoBubble(data, direction);
        // Must follow the show call, which cancels any pending timer and would stop this one if
        // the order were swapped.
        StartAutoHide(seconds);
    }

    public void ShowEnergyItemInfoBubble(string id, bool isChip, int star)
    {
        CancelPipeInfoBubbleAutoHide();
        _uiPipeInfoBubble.ShowEnergyItem(id, isChip, star);
    }

    public void ShowEnergyItemInfoBubbleAutoHide(string id, bool isChip, int star, float seconds)
    {
        ShowEnergyItemInfoBubble(id, isChip, star);
        StartAutoHide(seconds);
    }

    public void HidePipeInfoBubble()
    {
        CancelPipeInfoBubbleAutoHide();
        _uiPipeInfoBubble.Hide();
    }

    public void CancelPipeInfoBubbleAutoHide()
    {
        if (_pipeInfoBubbleAutoHideRoutine is not null)
            StopRoutine(_pipeInfoBubbleAutoHideRoutine);
        _pipeInfoBubbleAutoHideRoutine = null;
    }

    void StartAutoHide(float seconds)
    {
        // On an inactive object no routine is started, so the bubble then stays until something
        // else hides it.
        if (SceneObject.ActiveInHierarchy)
            _pipeInfoBubbleAutoHideRoutine = StartRoutine(AutoHide(seconds));
    }

    IEnumerator AutoHide(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // The routine is about to end, so its handle is dropped; a later cancel then has nothing
        // to stop.
        _pipeInfoBubbleAutoHideRoutine = null;
        _uiPipeInfoBubble.Hide();
    }
}
