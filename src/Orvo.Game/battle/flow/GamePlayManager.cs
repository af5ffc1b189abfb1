using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Layout;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow;

/// The battle driver: the battle scene's one singleton. It builds the battlefield from the battle inputs, runs
/// the stage wave by wave through Prepare and Battle, counts the kills that end a wave, owns the battle's gold
/// and grid expansions, forwards the pieces' and the shop's energy calls, and ends the battle. It has no frame
/// step of its own: it acts when called and in its victory wait.
public sealed partial class GamePlayManager : EnergyPuzzleDriver<GamePlayManager>, IGamePlayManager, IEnergyPieceDriver, IEnergyBattleDriver, IRunningBattle
{
    public const string DefaultGridTemplateName = "Grid_Runtime";
    /// The grid template laid out for a size, by the grid's longer side.
    public const string SizedGridTemplateFormat = "Grid_{0}";

    public static string SizedGridTemplateName(int size) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, SizedGridTemplateFormat, size);

    [SerializeField] internal Camera _worldCamera = null!;
    [SerializeField] internal Camera _draggingCamera = null!;
    [SerializeField] internal MergeLineOverlay _mergeLineOverlay = null!;
    [SerializeField] internal AdjustCamera _adjustCamera = null!;
    [SerializeField] internal UIPanelUnitChoice _uiUnitChoice = null!;
    [SerializeField] internal EnemySpawner _enemySpawner = null!;
    [SerializeField] internal IGamePlayTutorial? _gamePlayTutorial;
    [SerializeField] internal DropGold _dropGold = null!;
    [SerializeField] internal Transform _goldContainer = null!;
    [SerializeField] internal BuffManager _buffManager = null!;
    [SerializeField] internal float _waveVictoryDuration = 2.4f;
    [SerializeField] internal string _musicPrepareState = "";
    [SerializeField] internal string _musicBattleState = "";
    [SerializeField] internal string _sfxStartBattle = "";
    [SerializeField] internal string _sfxEndBattle = "";
    [SerializeField] internal EnergyPuzzleV2Controller? _energyPuzzleV2;
    [SerializeField] internal PuzzleGridLayoutProfileDatabase? _puzzleGridLayoutProfile;
    [SerializeField] internal string _singlePuzzleGridPrefabName = DefaultGridTemplateName;
    [SerializeField] internal UITrashCan? _trashCan;

    [NonSerialized] Grid.PuzzleGrid? _puzzleGrid;
    [NonSerialized] Map? _map;
    [NonSerialized] GameConfig? _gameConfig;
    [NonSerialized] GamePlayerData? _gamePlayerData;
    [NonSerialized] int _waveIndex;
    [NonSerialized] int _enemyKilledCount;
    [NonSerialized] int _enemyTotalCount;
    [NonSerialized] int _totalKillCount;
    [NonSerialized] int _totalSummonCount;
    [NonSerialized] int _killedSummonCount;
    [NonSerialized] GameState _state = GameState.Prepare;
    [NonSerialized] double _levelStartTime;
    [NonSerialized] bool _isSetupFailed;
    [NonSerialized] bool _hasPreparedWave;

    public bool IsCPI { get; set; }

    public event Action? OnWavePrepare;
    public event Action? OnWaveStartBattle;
    public event Action? OnEnemyKilledChanged;
    public event Action<int>? OnGoldChanged;
    public event Action<int>? OnFreeUnlockRockChanged;
    public event Action? OnVictory;

    public Grid.PuzzleGrid? PuzzleGrid => _puzzleGrid;

    public UIPanelUnitChoice? UIPanelUnitChoice => _uiUnitChoice;

    public Camera? WorldCamera => _worldCamera;

    public MergeLineOverlay? MergeLineOverlay => _mergeLineOverlay;

    /// The drop target that removes a dragged piece; only the stage-map editor has one.
    public UITrashCan? TrashCan => _trashCan;

    public BuffManager? BuffManager => _buffManager;

    IBuffManager? IGamePlayManager.BuffManager => _buffManager;

    public EnemySpawner? EnemySpawner => _enemySpawner;

    public EnergyPuzzleV2Controller? EnergyPuzzleV2 => _energyPuzzleV2;

    public Map? Map => _map;

    IEnergyBattleMap? IEnergyBattleDriver.Map => _map;

    IEnergyPuzzleGrid? IEnergyBattleDriver.PuzzleGrid => _puzzleGrid;

    public GameConfig? GameConfig => _gameConfig;

    IGamePlayConfig? IGamePlayManager.GameConfig => _gameConfig;

    public GamePlayerData? GamePlayerData => _gamePlayerData;

    public int WaveIndex => _waveIndex;

    public int EnemyKilledCount => _enemyKilledCount;

    public int EnemyTotalCount => _enemyTotalCount;

    public int TotalKillCount => _totalKillCount;

    public int TotalSummonCount => _totalSummonCount;

    public int KilledSummonCount => _killedSummonCount;

    public GameState State => _state;

    public int TotalWave => _gameConfig?.Waves.Count ?? 0;

    public HeroController? MainHero => _map?.MainCharacter;

    IEnergyHero? IEnergyBattleDriver.MainHero => MainHero;

    public ProjectileBagManager? CurrentProjectileBag => MainHero?.ProjectileBag;

    IEnergyAmmoBag? IEnergyBattleDriver.CurrentProjectileBag => CurrentProjectileBag;

    /// True when the set-up stopped on missing data; the battle then returns to the menu.
    public bool IsSetupFailed => _isSetupFailed;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegisteredInstance)
            return;
        BattleDriver.Instance = this;
        RunningBattle.Current = this;
    }

    protected override void OnDispose()
    {
        if (IsRegisteredInstance)
        {
            BattleDriver.Unregister(this);
            if (ReferenceEquals(RunningBattle.Current, this))
                RunningBattle.Current = null;
        }
        base.OnDispose();
    }

    /// Starts a battle. Missing inputs, grid template or hero fail the set-up with an error and send the
    /// player back to the menu instead of leaving a battle that cannot be played.
    public bool Setup(GameConfig? gameConfig, GamePlayerData? gamePlayerData)
    {
        if (gameConfig is null || gameConfig.Waves.Count == 0)
            return FailSetup(gameConfig is null ? "no stage configuration" : $"stage {gameConfig.Stage} has no waves");
        InitPool();
        InitCamera();
        var registry = ZkObjectManager.Instance;
        registry?.AddObject(_enemySpawner);
        registry?.AddObject(_projectileCarrierSpawner);
        _gameConfig = gameConfig;
        _gamePlayerData = gamePlayerData ?? new GamePlayerData();
        _levelStartTime = Orvo.Engine.Timing.Time.RealTimeSinceStart;
        _expandCount = 0;
        _gold = gameConfig.DefaultGold;
        _waveIndex = 0;
        _buffManager.Setup(gameConfig.Stage, _gamePlayerData);
        if (!SetupGrid(gameConfig.PuzzleRow, gameConfig.PuzzleColumn, gameConfig.MapId, gameConfig.BgColor, gameConfig.StaticBlocks))
            return FailSetup("the battlefield could not be built");
        ConfigureEnergyPuzzleV2(gameConfig.Stage);
        PrepareWave();
        StartWaveEndLoop();
        if (gameConfig.Stage == 1)
            VelkorAnalyticsManager.TutorialStepStarted(1);
        else if (gameConfig.Stage == 2)
            VelkorAnalyticsManager.TutorialStepStarted(3);
        return true;
    }

    /// The stage-map editor's battlefield: the cameras, the pools and a grid of the tool's size with its map and
    /// hero, in its prepare phase, with the shop hidden. No waves, no gold and no energy puzzle. Whether the
    /// battlefield could be built (the grid's set-up says why not).
    public bool SetupToolMap(ToolConfig toolConfig)
    {
        InitCamera();
        InitPool();
        if (!SetupGrid(toolConfig.Row, toolConfig.Column, toolConfig.MapId, toolConfig.BgColor, null))
            return false;
        _puzzleGrid!.OnPrepareWave();
        _uiUnitChoice.SceneObject.SetActive(false);
        return true;
    }

    bool FailSetup(string reason)
    {
        _isSetupFailed = true;
        _state = GameState.End;
        Log.Error("[GamePlay] Battle set-up failed: " + reason + ". Returning to the menu.");
        if (Orvo.Engine.Hosting.GameHost.CurrentOrNull?.Scenes.IsRegistered(BattleScenes.Main) == true)
            Orvo.Engine.Tweening.Tween.DelayedCall(0f, () => BattleScenes.Load(BattleScenes.Main));
        return false;
    }

    void InitPool() => ZkObjectManager.Instance?.InitDamageNumberPool(50);

    void InitCamera()
    {
        _worldCamera.Stack.Clear();
        _worldCamera.Stack.Add(_draggingCamera);
    }

    bool SetupGrid(int row, int column, string mapId, Color bgColor, IReadOnlyList<StaticBlock>? staticBlocks)
    {
        var template = FindGridTemplate(row, column);
        if (template is null)
        {
            Log.Error(string.Format("[GridLayout] Missing PuzzleGrid prefab for size={0}.", Math.Max(row, column)));
            return false;
        }
        var instance = Instancing.Instantiate(template, Transform);
        _puzzleGrid = instance.GetComponentInChildren<Grid.PuzzleGrid>();
        if (_puzzleGrid is null)
        {
            Log.Error(string.Format("[GridLayout] Missing PuzzleGrid prefab for size={0}.", Math.Max(row, column)));
            SceneObject.Destroy(instance);
            return false;
        }
        ApplyPuzzleGridLayoutIfAvailable(row, column);
        _puzzleGrid.Init(row, column, _worldCamera);
        FitCameras();
        _map = _puzzleGrid.Map;
        if (_map is null)
        {
            Log.Error("[GridLayout] The grid template has no battlefield");
            return false;
        }
        _map.Setup(mapId, bgColor);
        _map.SetupMainCharacter();
        if (_map.MainCharacter is null)
            return false;
        if (staticBlocks is not null)
        {
            foreach (var block in staticBlocks)
                _puzzleGrid.DropStaticBlock(block);
        }
        _puzzleGrid.UpdatePipeLines();
        PlaceEnemySpawner();
        return true;
    }

    // The configured template first, then the one laid out for the stage's size. A driver that names no
    // template picks by size alone, so only a named template that is missing is worth a warning.
    internal SceneObject? FindGridTemplate(int row, int column)
    {
        var resources = VelkorResourceManager.Instance;
        bool named = !string.IsNullOrWhiteSpace(_singlePuzzleGridPrefabName);
        var template = named ? resources?.GetPuzzleGrid(_singlePuzzleGridPrefabName) : null;
        if (template is not null)
            return template;
        string fallback = SizedGridTemplateName(Math.Max(row, column));
        template = resources?.GetPuzzleGrid(fallback);
        if (named)
            Log.Warning("[GridLayout] Missing '" + _singlePuzzleGridPrefabName + "'. Fallback to '" + fallback + "'.");
        return template;
    }

    void FitCameras()
    {
        if (_puzzleGrid is null)
            return;
        _adjustCamera.Setup(_puzzleGrid.CameraSize);
        if (_draggingCamera is not null)
            _draggingCamera.OrthographicSize = _worldCamera.OrthographicSize;
    }

    void PlaceEnemySpawner()
    {
        if (_map?.TransEnemySpawnerPos is { } anchor)
            _enemySpawner.Transform.Position = anchor.Position;
    }

    void ApplyPuzzleGridLayoutIfAvailable(int rowCount, int columnCount)
    {
        if (_puzzleGrid is null || _puzzleGridLayoutProfile is null)
            return;
        if (_puzzleGridLayoutProfile.TryGetProfile(rowCount, columnCount, out var profile))
            PuzzleGridLayoutRuntimeUtility.Apply(_puzzleGrid, profile);
        else
            Log.Warning(string.Format("[GridLayout] Missing profile for size={0}x{1}.", rowCount, columnCount));
    }

    /// (Re)configures the energy puzzle for a stage (0 or less: the battle's own) and builds it on the grid.
    public void ConfigureEnergyPuzzleV2(int configStageId)
    {
        if (_energyPuzzleV2 is null)
            return;
        if (configStageId <= 0)
            configStageId = Math.Max(1, _gameConfig?.Stage ?? 1);
        _energyPuzzleV2.Driver = this;
        // The pieces ride with the grid when it slides between its prepare and battle places.
        _energyPuzzleV2.WeaponContainer ??= _puzzleGrid?.Transform;
        _energyPuzzleV2.Configure(configStageId, enableRuntime: true);
        if (_map is null)
            return;
        // One build on the real grid; the prepare phase then syncs the hero once.
        _energyPuzzleV2.SetupFromGamePlay(_map, _puzzleGrid);
        // At set-up the first prepare phase comes next and tells the controller itself; only a later
        // reconfiguration during a prepare phase needs the call here.
        if (_state == GameState.Prepare && _hasPreparedWave)
        {
            _energyPuzzleV2.HandlePrepareWave();
            _uiUnitChoice.RefreshForEnergyPuzzleV2();
        }
    }

    [NonSerialized] readonly FloatingTexts _floatingTexts = new();

    /// Nothing once the battle is over: a heal or shield still landing then changes nothing the player can use, and
    /// its text would float behind the result dialog.
    public void ShowWorldText(string text, Vector3 worldPosition, Vector4 color)
    {
        if (_state != GameState.End)
            _floatingTexts.Show(text, worldPosition, new Color(color.X, color.Y, color.Z, color.W));
    }

    public float GetGoldAddPercent() => _buffManager.GetGoldAddPercent();

    public bool HasPlayerData => _gamePlayerData is not null;

    public int GetFactoryLevelOverride(string weaponId) => _gamePlayerData?.GetFactoryLevelOverride(weaponId) ?? 0;

    public double HeroAttackAddValue => _gamePlayerData?.HeroAttackAddValue ?? 0;

    public double HeroHPAddValue => _gamePlayerData?.HeroHPAddValue ?? 0;
}
