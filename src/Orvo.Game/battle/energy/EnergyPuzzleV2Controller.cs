using System.Numerics;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Energy;

/// Runs the energy puzzle of one battle: owns the stage model and the board, builds them for the battle's stage,
/// mirrors the grid's path pipes, runs the Prepare and Battle phases of each wave with a fixed-step battle tick,
/// carries the board across grid expansions and keeps the views in step. The battle driver is its only caller.
public partial class EnergyPuzzleV2Controller : Component
{
    public const float DefaultFlowTickSeconds = 0.1f;

    // A frame longer than this many steps drops the rest: after a stall the battle catches up a second at most,
    // instead of pulsing a burst of energy in one frame.
    public const int MaxFlowStepsPerFrame = 10;

    const string LogTag = "[EnergyPuzzleV2] ";

    [SerializeField] bool _enableRuntime;
    [SerializeField] int _configStageId = 1;
    [SerializeField] EnergyWeaponPortSetupDatabase? _weaponPortSetupDatabase;
    [SerializeField] float _flowTickSeconds = DefaultFlowTickSeconds;
    [SerializeField] bool _lockPipeInputDuringBattle = true;
    [SerializeField] float _cellSize = 1f;
    [SerializeField] float _sourceDistanceFromGridInCells = 0.5f;
    [SerializeField] bool _logFlow;

    [NonSerialized] Vector3? _gridOrigin;
    [NonSerialized] IEnergyBattleMap? _map;
    [NonSerialized] IEnergyPuzzleGrid? _puzzleGrid;
    [NonSerialized] IEnergyHero? _hero;
    [NonSerialized] IEnergyAmmoBag? _projectileBag;
    [NonSerialized] IEnergyCarrierPool? _carrierPool;
    [NonSerialized] IEnergyPulseOrbPool? _pulseOrbPool;
    [NonSerialized] Func<EnergySide, IEnergySourceView>? _sourcePrefab;

    [NonSerialized] readonly EnergyPuzzleStageRuntimeModel _runtimeConfig = new();
    [NonSerialized] readonly EnergyProjectileCarrierPayload _emissionPayload = new();
    [NonSerialized] readonly ProjectileAmmoRuntime _emissionAmmo = new();
    [NonSerialized] readonly EnergyPuzzleBoardRuntime _board = new();
    [NonSerialized] readonly List<HeroWeaponChannelDescriptor> _heroChannels = new(16);
    [NonSerialized] readonly IEnergySourceView?[] _sourceViews = new IEnergySourceView?[4];
    [NonSerialized] readonly List<float> _sourcePulseTimers = new(4);
    [NonSerialized] readonly List<EnergyPulseRoute> _sourcePulseRoutes = new(16);
    // Room for the longest route of the largest board: every cell, twice where a two-lane pipe is crossed on
    // both lanes, plus the source, the last exit and the port.
    [NonSerialized] readonly List<Vector3> _sourcePulseWorldPath = new(MaxPulsePathPoints);
    [NonSerialized] readonly List<EnergySourceRuntime> _tempActiveSources = new(4);
    [NonSerialized] readonly List<EnergySourceRuntime> _tempActiveSourcesWithWeapon = new(4);
    [NonSerialized] readonly List<EnergySourceRuntime> _tempActiveSourcesWithOtherWeapon = new(4);
    [NonSerialized] readonly List<EnergyWeaponPortRef> _tempConnectedPortsBuf = new(8);
    [NonSerialized] bool _isBuilt;
    [NonSerialized] bool _isListeningGridDrop;
    [NonSerialized] EnergyPuzzlePhase _phase = EnergyPuzzlePhase.Prepare;
    [NonSerialized] float _flowTimer;

    /// The longest orb path a 9 by 9 board can need.
    public const int MaxPulsePathPoints = 9 * 9 * 2 + 3;

    /// The runtime is on and the last build succeeded: the battle driver's test whether the puzzle is active.
    public bool IsRuntimeEnabled => _enableRuntime && _isBuilt;

    public bool IsRuntimeConfiguredEnabled => _enableRuntime;

    public EnergyPuzzlePhase Phase => _phase;

    public EnergyPuzzleBoardRuntime Board => _board;

    /// The battle driver; without one the controller runs on its own references, never paused.
    public IEnergyBattleDriver? Driver { get; set; }

    public bool EnableRuntime
    {
        get => _enableRuntime;
        set => _enableRuntime = value;
    }

    public int ConfigStageId
    {
        get => _configStageId;
        set => _configStageId = value;
    }

    public EnergyWeaponPortSetupDatabase? WeaponPortSetupDatabase
    {
        get => _weaponPortSetupDatabase;
        set => _weaponPortSetupDatabase = value;
    }

    /// The fixed step of the battle tick in seconds. A step of 0 or less is refused at the next build, with an
    /// error, for the default.
    public float FlowTickSeconds
    {
        get => _flowTickSeconds;
        set => _flowTickSeconds = value;
    }

    public bool LockPipeInputDuringBattle
    {
        get => _lockPipeInputDuringBattle;
        set => _lockPipeInputDuringBattle = value;
    }

    /// World origin of a board without a puzzle grid.
    public Vector3? GridOrigin
    {
        get => _gridOrigin;
        set => _gridOrigin = value;
    }

    /// Cell size of a board without a puzzle grid.
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = value;
    }

    public float SourceDistanceFromGridInCells
    {
        get => _sourceDistanceFromGridInCells;
        set => _sourceDistanceFromGridInCells = value;
    }

    public bool LogFlow
    {
        get => _logFlow;
        set => _logFlow = value;
    }

    public IEnergyBattleMap? Map
    {
        get => _map;
        set => _map = value;
    }

    public IEnergyPuzzleGrid? PuzzleGrid
    {
        get => _puzzleGrid;
        set => ReplacePuzzleGrid(value);
    }

    public IEnergyHero? Hero
    {
        get => _hero;
        set => _hero = value;
    }

    public IEnergyAmmoBag? ProjectileBag
    {
        get => _projectileBag;
        set => _projectileBag = value;
    }

    /// Optional: without it emissions take effect at once.
    public IEnergyCarrierPool? CarrierPool
    {
        get => _carrierPool;
        set => _carrierPool = value;
    }

    /// Optional: without it pulse energy lands at once.
    public IEnergyPulseOrbPool? PulseOrbPool
    {
        get => _pulseOrbPool;
        set => _pulseOrbPool = value;
    }

    /// Makes the view of one side's source; without it no source views are shown.
    public Func<EnergySide, IEnergySourceView>? SourcePrefab
    {
        get => _sourcePrefab;
        set => _sourcePrefab = value;
    }

    /// The pulse timer of each board source, by source list index.
    public IReadOnlyList<float> SourcePulseTimers => _sourcePulseTimers;

    /// Time gathered toward the next fixed step.
    public float FlowTimer => _flowTimer;

    protected override void OnCreate()
    {
        if (!_enableRuntime || ConfigManager.Stage != null)
            BuildRuntime();
    }

    protected override void Tick() => TickFrame(Time.DeltaTime);

    protected override void OnDispose() => UnregisterGridEvents();

    public void Configure(int configStageId, bool enableRuntime)
    {
        _enableRuntime = enableRuntime;
        _configStageId = Math.Max(1, configStageId);
        if (enableRuntime)
        {
            BuildRuntime();
            return;
        }
        TearDown();
        ResetAllPathPipeVisuals();
    }

    public void SetupFromGamePlay(IEnergyBattleMap? map, IEnergyPuzzleGrid? puzzleGrid)
    {
        _map = map;
        ReplacePuzzleGrid(puzzleGrid);
        BuildRuntime();
    }

    // The drop subscription belongs to the grid it was made on: a new grid must not leave the old one calling in
    // while the new one is never heard.
    void ReplacePuzzleGrid(IEnergyPuzzleGrid? puzzleGrid)
    {
        if (ReferenceEquals(puzzleGrid, _puzzleGrid))
            return;
        UnregisterGridEvents();
        _puzzleGrid = puzzleGrid;
    }

    public void SetupFromGamePlay(IEnergyBattleMap? map) => SetupFromGamePlay(map, _puzzleGrid);

    public void HandlePrepareWave()
    {
        if (!EnsureBuiltForPhase())
            return;
        SetPreparePhase(resetWeaponEnergy: true);
        SyncHeroChannels();
    }

    public void HandleStartBattle()
    {
        if (EnsureBuiltForPhase())
            SetBattlePhase();
    }

    bool EnsureBuiltForPhase()
    {
        if (!_enableRuntime)
            return false;
        if (!_isBuilt)
            BuildRuntime();
        return _isBuilt;
    }

    /// Builds the board from scratch for the configured stage at the grid's size. Every weapon and chip is
    /// dropped; expansions keep them through their snapshot instead.
    internal void BuildRuntime()
    {
        if (!_enableRuntime)
        {
            TearDown();
            ResetAllPathPipeVisuals();
            return;
        }
        ResolveRuntimeReferences();
        if (_weaponPortSetupDatabase == null)
        {
            TearDown();
            ResetAllPathPipeVisuals();
            Log.Error("EnergyPuzzleV2 build failed: missing weapon port setup database.");
            return;
        }
        EnergyWeaponPortSetupDatabase.Register(_weaponPortSetupDatabase);
        ValidateFlowTick();
        int rows = _puzzleGrid != null ? Math.Max(1, _puzzleGrid.Rows) : 0;
        int cols = _puzzleGrid != null ? Math.Max(1, _puzzleGrid.Columns) : 0;
        if (!EnergyPuzzleV2CsvConfigLoader.TryBuildStageConfig(_configStageId, _runtimeConfig, rows, cols))
        {
            TearDown();
            ResetAllPathPipeVisuals();
            Log.Warning($"EnergyPuzzleV2 build failed: missing CSV config for stage={_configStageId}.");
            return;
        }
        _board.Build(_runtimeConfig, _weaponPortSetupDatabase);
        RegisterGridEvents();
        SyncBoardPipesFromPuzzleGrid();
        RefreshBoardVisuals();
        _carrierPool?.Setup(_map, _projectileBag);
        _pulseOrbPool?.Setup(OnPulseOrbArrived);
        // Only after an earlier build: after the first one the driver's prepare call syncs the hero.
        SyncHeroChannels();
        SetPreparePhase(resetWeaponEnergy: true);
        _isBuilt = true;
    }

    // A step of 0 or less would never use up the frame time, so the tick would loop for ever.
    void ValidateFlowTick()
    {
        if (_flowTickSeconds > 0f)
            return;
        Log.Error($"{LogTag}Flow tick of {_flowTickSeconds} s refused; using {DefaultFlowTickSeconds} s.");
        _flowTickSeconds = DefaultFlowTickSeconds;
    }

    void TearDown()
    {
        _isBuilt = false;
        UnregisterGridEvents();
        HideSourceViews();
        HideWeaponViews();
        HideChipViews();
    }

    internal void ResolveRuntimeReferences()
    {
        var driver = Driver;
        if (driver != null)
        {
            _map ??= driver.Map;
            _puzzleGrid ??= driver.PuzzleGrid;
        }
        if (_map != null)
            _hero ??= _map.MainCharacter;
        if (driver != null)
        {
            _hero ??= driver.MainHero;
            // The bag follows the driver's hero even over one the scene set.
            _projectileBag = driver.CurrentProjectileBag;
        }
    }

    internal void RegisterGridEvents()
    {
        if (_puzzleGrid == null || _isListeningGridDrop)
            return;
        _puzzleGrid.OnDropBlock += OnGridLayoutCommitted;
        _isListeningGridDrop = true;
    }

    internal void UnregisterGridEvents()
    {
        if (_puzzleGrid == null || !_isListeningGridDrop)
            return;
        _puzzleGrid.OnDropBlock -= OnGridLayoutCommitted;
        _isListeningGridDrop = false;
    }

    internal void SetPreparePhase(bool resetWeaponEnergy)
    {
        ClearTransientFactoryProjectiles();
        _phase = EnergyPuzzlePhase.Prepare;
        _flowTimer = 0f;
        ResetSourcePulseRuntime();
        if (resetWeaponEnergy)
        {
            foreach (var weapon in _board.Weapons)
                weapon.ResetEnergy();
        }
        RefreshBoardVisuals();
        ApplyPortHintSuppression(false);
        ApplySourceCooldownVisibility(false);
    }

    internal void SetBattlePhase()
    {
        ClearTransientFactoryProjectiles();
        _carrierPool?.Warm(_board.Weapons);
        WarmSourcePulses();
        _phase = EnergyPuzzlePhase.Battle;
        _flowTimer = 0f;
        ResetSourcePulseRuntime();
        RefreshPipeViews();
        SyncWeaponViewRuntimeState();
        ApplySourceCooldownVisibility(true);
        UpdateSourceCooldownVisuals();
        ApplyPortHintSuppression(true);
    }

    internal void SyncHeroChannels()
    {
        if (!_isBuilt || _hero == null)
            return;
        _board.BuildHeroChannels(_heroChannels);
        _hero.SyncWeaponsFromExternalChannels(_heroChannels);
    }

    internal void ClearTransientFactoryProjectiles()
    {
        _carrierPool?.ForceClearActive();
        _pulseOrbPool?.ForceClearActive();
    }

    internal void ResetSourcePulseRuntime()
    {
        _sourcePulseTimers.Clear();
        for (int i = 0; i < _board.Sources.Count; i++)
            _sourcePulseTimers.Add(0f);
    }
}
