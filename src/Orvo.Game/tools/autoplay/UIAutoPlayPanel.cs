/*
 * Links the auto-play controls to the bot and to the engine's time scale. OnBegin first fills in
 * the shown state and closes the drawer, then sets the sliders and attaches the handlers. From
 * then on a control's handler passes its value to the AutoPlayManager instance or to
 * Time.TimeScale, and the texts are rewritten where the value is shown. The bot is looked up at
 * each use, so without one the panel reads as off and shows the default delay.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tools.AutoPlay;

/// The bot's control surface: an on/off switch with its status and tint, and a settings drawer with the delay
/// between actions, auto start, merges first and the game speed. It only reads and sets the bot's settings
/// and the engine's time scale; every control may be left unassigned.
public sealed class UIAutoPlayPanel : Component
{
    /// <summary>
    /// Equal to the floor AutoPlayManager puts on its own delay. A lower slider minimum would let
    /// the text show a delay the bot does not use.
    /// </summary>
    public const float MinActionDelay = 0.1f;
    public const float MaxActionDelay = 2f;
    public const float DefaultActionDelay = 0.5f;

    [SerializeField] internal Toggle? _toggleAutoPlay;
    [SerializeField] internal Text? _txtAutoPlayStatus;
    [SerializeField] internal Image _imgAutoPlayBg = null!;
    [SerializeField] internal Color _colorEnabled = new(0.2f, 0.8f, 0.2f, 1f);
    [SerializeField] internal Color _colorDisabled = new(0.5f, 0.5f, 0.5f, 1f);
    [SerializeField] internal SceneObject _objSettingsPanel = null!;
    [SerializeField] internal Slider _sliderActionDelay = null!;
    [SerializeField] internal Text _txtActionDelay = null!;
    [SerializeField] internal Toggle _toggleAutoStartBattle = null!;
    [SerializeField] internal Toggle _togglePrioritizeMerge = null!;
    [SerializeField] internal Slider _sliderGameSpeed = null!;
    [SerializeField] internal Text _txtGameSpeed = null!;
    [SerializeField] internal float _minSpeed = 1f;
    [SerializeField] internal float _maxSpeed = 4f;

    static AutoPlayManager? Bot => AutoPlayManager.Instance;

    public string StatusText => _txtAutoPlayStatus?.Value ?? "";

    public string DelayText => _txtActionDelay.Value ?? "";

    public string SpeedText => _txtGameSpeed.Value ?? "";

    public bool IsSettingsShown => _objSettingsPanel.ActiveSelf == true;

    protected override void OnBegin()
    {
        InitializeUI();
        SetupListeners();
    }

    public void InitializeUI()
    {
        if (Bot is { } bot)
        {
            // Set without notifying, because a notified change would go back to the bot, and
            // switching it on again restarts its routine.
            _toggleAutoPlay?.SetIsOnWithoutNotify(bot.IsAutoPlayEnabled);
            UpdateUI();
        }
        else
        {
            UpdateUI();
        }
        _objSettingsPanel.SetActive(false);
    }

    public void SetupListeners()
    {
        _toggleAutoPlay?.OnValueChanged.AddListener(OnToggleAutoPlay);
        if (_sliderActionDelay is { } delay)
        {
            // The range is set before the value, so the bot's delay is placed within 0.1 to 2
            // seconds. The text is then taken from the slider, to match what the slider holds.
            delay.MinValue = MinActionDelay;
            delay.MaxValue = MaxActionDelay;
            delay.SetValueWithoutNotify(Bot?.ActionDelay ?? DefaultActionDelay);
            delay.OnValueChanged.AddListener(OnActionDelayChanged);
            UpdateDelayText(delay.Value);
        }
        _toggleAutoStartBattle.OnValueChanged.AddListener(OnToggleAutoStartBattle);
        _togglePrioritizeMerge.OnValueChanged.AddListener(OnTogglePrioritizeMerge);
        if (_sliderGameSpeed is { } speed)
        {
            speed.MinValue = _minSpeed;
            speed.MaxValue = _maxSpeed;
            // Starts from the running time scale, so building the panel does not itself change the
            // game's speed.
            speed.SetValueWithoutNotify(Time.TimeScale);
            speed.OnValueChanged.AddListener(OnGameSpeedChanged);
            UpdateSpeedText(speed.Value);
        }
    }

    public void UpdateUI()
    {
        // A missing bot counts as off.
        bool on = Bot is { IsAutoPlayEnabled: true };
        if (_txtAutoPlayStatus is not null)
            _txtAutoPlayStatus.Value = on ? "AUTO: ON" : "AUTO: OFF";
        _imgAutoPlayBg.Color = on ? _colorEnabled : _colorDisabled;
    }

    public void UpdateDelayText(float value)
    {
        // Rounds for display only: at 0.46 the text reads "Delay Action: 0.5s" while the bot
        // receives 0.46. The invariant culture keeps the decimal point whatever the player's
        // locale.
        _txtActionDelay.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Delay Action: {0:F1}s", MathF.Round(value, 1));
    }

    public void UpdateSpeedText(float value)
    {
        _txtGameSpeed.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Game speed: {0:F1}x", MathF.Round(value, 1));
    }

    public void OnToggleAutoPlay(bool isOn)
    {
        if (Bot is not { } bot)
            return;
        bot.IsAutoPlayEnabled = isOn;
        UpdateUI();
    }

    public void OnActionDelayChanged(float value)
    {
        Bot?.SetActionDelay(value);
        UpdateDelayText(value);
    }

    public void OnToggleAutoStartBattle(bool isOn) => Bot?.SetAutoStartBattle(isOn);

    public void OnTogglePrioritizeMerge(bool isOn) => Bot?.SetPrioritizeMerge(isOn);

    public void OnGameSpeedChanged(float value)
    {
        // The bot's waits run in scaled time too: at 2x, a delay of 0.5 seconds takes 0.25 real
        // seconds.
        Time.TimeScale = value;
        UpdateSpeedText(value);
    }

    public void OnBtnSettingsClick() => _objSettingsPanel.SetActive(!_objSettingsPanel.ActiveSelf);

    public void OnBtnAutoPlayClick()
    {
        if (Bot is not { } bot)
            return;
        bot.ToggleAutoPlay();
        // Brings the optional toggle in line with the button. If this raises OnToggleAutoPlay, the
        // bot is given the value it already has, and StartAutoPlay stops the running routine
        // before starting another, so two never run together.
        if (_toggleAutoPlay is not null)
            _toggleAutoPlay.IsOn = bot.IsAutoPlayEnabled;
        UpdateUI();
    }
}
