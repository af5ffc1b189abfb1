using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tools.AutoPlay;

/// The battle scene's auto-play bot: it plays every prepare phase through the player's own operations (drags
/// of offers and placed pieces, taps, the reroll and start buttons), one action a step, and starts the battle
/// once a step finds nothing to do. It keeps no model of its own: each decision re-reads the grid, the shop
/// and the gold, and every decision is written to the log.
public sealed partial class AutoPlayManager : ManualSingletonMono<AutoPlayManager>, IAutoPlayManager
{
    public const float MinActionDelay = 0.1f;
    public const int RerollCost = 5;
    public const int MaxIdleSteps = 3;
    public const float RefusedStartRetrySeconds = 1f;

    [SerializeField] internal bool _isAutoPlayEnabled;
    [SerializeField] internal float _actionDelay = 0.5f;
    [SerializeField] internal float _waveStartDelay = 1f;
    [SerializeField] internal bool _autoStartBattle = true;
    [SerializeField] internal bool _prioritizeMerge = true;
    [SerializeField] internal bool _autoReroll = true;
    [SerializeField] internal int _minGoldForReroll = 15;
    [SerializeField] internal List<AutoPlayBlockType>? _blockPriorityOrder = [AutoPlayBlockType.Spawner, AutoPlayBlockType.PowerupPipe, AutoPlayBlockType.PlusPipe];
    [SerializeField] internal bool _showDebugLog = true;
    [NonSerialized] bool _isProcessing;
    [NonSerialized] Routine? _autoPlayRoutine;
    [NonSerialized] Routine? _rogueliteRoutine;
    [NonSerialized] IGamePlayManager? _subscribed;

    public bool IsAutoPlayEnabled
    {
        get => _isAutoPlayEnabled;
        set
        {
            _isAutoPlayEnabled = value;
            if (value && Driver is not null)
            {
                StartAutoPlay();
            }
            else
            {
                StopAutoPlay();
                StopRogueliteChoiceAutoSelect();
            }
        }
    }

    public float ActionDelay
    {
        get => _actionDelay;
        set => _actionDelay = Math.Max(MinActionDelay, value);
    }

    public bool AutoStartBattle => _autoStartBattle;

    public bool PrioritizeMerge => _prioritizeMerge;

    public bool IsProcessing => _isProcessing;

    public IReadOnlyList<AutoPlayBlockType> BlockPriorityOrder => _blockPriorityOrder ?? [];

    static IGamePlayManager? Driver => BattleDriver.Instance;

    public void SetActionDelay(float delay) => ActionDelay = delay;

    public void SetAutoStartBattle(bool on) => _autoStartBattle = on;

    public void SetPrioritizeMerge(bool on) => _prioritizeMerge = on;

    public void SetAutoReroll(bool on) => _autoReroll = on;

    public void SetMinGoldForReroll(int gold) => _minGoldForReroll = gold;

    public void ToggleAutoPlay()
    {
        IsAutoPlayEnabled = !IsAutoPlayEnabled;
        LogDebug("Auto Play: " + (IsAutoPlayEnabled ? "ON" : "OFF"));
    }

    /// Presses the shop's start button; true when the battle began. The button can refuse (a lesson may hold
    /// it), and a refused press is said as such, never reported as a start.
    public bool StartBattle()
    {
        if (Driver?.UIPanelUnitChoice is not { } panel)
            return false;
        panel.OnBtnPlay();
        if (IsPreparing)
        {
            LogDebug(panel.TutorialLock ? "Start refused: a lesson holds the start button, waiting for it to let go"
                : "Start refused: the battle did not begin, stopping");
            return false;
        }
        LogDebug("Battle started!");
        return true;
    }

    public void LogDebug(string message)
    {
        if (_showDebugLog)
            Log.Info("[AutoPlay] " + message);
    }

    protected override void OnBegin()
    {
        if (!IsRegisteredInstance)
            return;
        NormalizeBlockPriorityOrder();
        if (Driver is { } driver)
        {
            _subscribed = driver;
            driver.OnWavePrepare += OnWavePrepare;
            driver.OnWaveStartBattle += OnWaveStartBattle;
        }
        if (_isAutoPlayEnabled)
            StartRogueliteChoiceAutoSelect();
    }

    protected override void OnDispose()
    {
        if (_subscribed is { } driver)
        {
            driver.OnWavePrepare -= OnWavePrepare;
            driver.OnWaveStartBattle -= OnWaveStartBattle;
            _subscribed = null;
        }
        StopAutoPlay();
        StopRogueliteChoiceAutoSelect();
        base.OnDispose();
    }

    void OnWavePrepare()
    {
        if (_isAutoPlayEnabled)
            StartAutoPlay();
    }

    void OnWaveStartBattle() => StopAutoPlay();

    public void StartAutoPlay()
    {
        StopRoutine(_autoPlayRoutine);
        _autoPlayRoutine = SceneObject.ActiveInHierarchy ? StartRoutine(AutoPlayRoutine()) : null;
        StartRogueliteChoiceAutoSelect();
    }

    public void StopAutoPlay()
    {
        StopRoutine(_autoPlayRoutine);
        _autoPlayRoutine = null;
        _isProcessing = false;
    }

    /// A scene-set order is completed so every class has a rank: Spawner first, then the two pipe classes.
    internal void NormalizeBlockPriorityOrder()
    {
        _blockPriorityOrder ??= [];
        if (!_blockPriorityOrder.Contains(AutoPlayBlockType.Spawner))
            _blockPriorityOrder.Insert(0, AutoPlayBlockType.Spawner);
        if (!_blockPriorityOrder.Contains(AutoPlayBlockType.PowerupPipe))
            _blockPriorityOrder.Add(AutoPlayBlockType.PowerupPipe);
        if (!_blockPriorityOrder.Contains(AutoPlayBlockType.PlusPipe))
            _blockPriorityOrder.Add(AutoPlayBlockType.PlusPipe);
    }

    /// What a step can change: the gold, the shop's rerolls and open offers, and every placed piece.
    static int PlayState()
    {
        var hash = new HashCode();
        if (Driver is not { } driver)
            return 0;
        hash.Add(driver.Gold);
        if (driver.UIPanelUnitChoice is { } panel)
        {
            hash.Add(panel.RerollCount);
            foreach (var offer in panel.Items)
                hash.Add(IsOpenOffer(offer));
        }
        if (driver.PuzzleGrid is { } grid)
        {
            foreach (var cell in CellsOf(grid))
            {
                if (cell.BlockUnit is not { } unit)
                    continue;
                hash.Add(cell.Index);
                hash.Add(unit);
                hash.Add(unit.Direction);
                hash.Add(unit.Data?.Type);
                hash.Add(unit.Data?.Star);
            }
        }
        return hash.ToHashCode();
    }

    static bool IsPreparing => Driver is { State: GameState.Prepare };

    // Waits are in scaled time, so the game-speed slider speeds the bot up with the game.
    IEnumerator AutoPlayRoutine()
    {
        try
        {
            yield return Wait.Seconds(_actionDelay);
            var seenStates = new HashSet<int>();
            int idleSteps = 0;
            while (true)
            {
                if (!_isAutoPlayEnabled || !IsPreparing)
                    yield break;
                // A drag or tap still settling would let the next step read a grid that is about to change.
                if (_isProcessing || IsGestureRunning)
                {
                    yield return null;
                    continue;
                }
                // Steps that report an action but change nothing, or only go round in a circle, would repeat
                // for ever: a state met again counts against them.
                if (!seenStates.Add(PlayState()))
                    idleSteps++;
                _isProcessing = true;
                if (idleSteps >= MaxIdleSteps)
                    LogDebug("Actions changed nothing, stopping");
                else if (TryPerformAction())
                {
                    _isProcessing = false;
                    yield return Wait.Seconds(_actionDelay);
                    continue;
                }
                if (!_autoStartBattle)
                    yield break;
                LogDebug("No more actions available. Starting battle...");
                yield return Wait.Seconds(_waveStartDelay);
                if (!_isAutoPlayEnabled || !IsPreparing || StartBattle())
                    yield break;
                // Refused, and the refusal is in the log. Only a lesson's hold can be waited out: once it lets go
                // the bot plays the board afresh and presses again.
                _isProcessing = false;
                if (Driver?.UIPanelUnitChoice is not { TutorialLock: true })
                    yield break;
                while (_isAutoPlayEnabled && IsPreparing && Driver?.UIPanelUnitChoice is { TutorialLock: true })
                    yield return Wait.Seconds(RefusedStartRetrySeconds);
                seenStates.Clear();
                idleSteps = 0;
            }
        }
        finally
        {
            _isProcessing = false;
        }
    }
}
