using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tools.PuzzleGrid;

/// Drives the puzzle scene through one prepare phase: it keeps the gold, opens the shop and, on Play, moves
/// to the battle phase. It runs no energy board, so every energy call refuses; a driver that brings a board
/// returns it as its driven energy puzzle.
public class PuzzleGridSceneDriver : EnergyPuzzleDriver<PuzzleGridSceneDriver>, IGamePlayManager
{
    public const int StartGold = 20;

    [SerializeField] internal Battle.Grid.PuzzleGrid _grid = null!;
    [SerializeField] internal UIPanelUnitChoice _panel = null!;
    [SerializeField] internal Camera _worldCamera = null!;
    [SerializeField] internal MergeLineOverlay? _mergeLines;
    [NonSerialized] float _gold = StartGold;
    [NonSerialized] GameState _state = GameState.Prepare;

    public GameState State => _state;

    public Battle.Grid.PuzzleGrid? PuzzleGrid => _grid;

    public UIPanelUnitChoice? UIPanelUnitChoice => _panel;

    public MergeLineOverlay? MergeLineOverlay => _mergeLines;

    public Camera? WorldCamera => _worldCamera;

    public IBuffManager? BuffManager => null;

    /// None unless a test or a tool gives the scene a battle configuration (a stage for the tutorials).
    public IGamePlayConfig? GameConfig { get; set; }

    public int Gold => (int)_gold;

    public int WaveIndex { get; set; }

    public int TotalWave => 1;

    public int FreeUnlockRock => 0;

    public bool IsCPI { get; set; }

    public event Action? OnWavePrepare;
    public event Action? OnWaveStartBattle;
    public event Action<int>? OnGoldChanged;
    public event Action? OnEnemyKilledChanged { add { } remove { } }
    public event Action? OnVictory { add { } remove { } }
    public event Action<int>? OnFreeUnlockRockChanged { add { } remove { } }

    /// None here: a driver that brings an energy board returns it.
    protected override EnergyPuzzleV2Controller? DrivenEnergyPuzzle => null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRegisteredInstance)
            BattleDriver.Instance = this;
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        BattleDriver.Unregister(this);
    }

    protected override void OnBegin()
    {
        UIManager.ShowPopup(nameof(PopupName.GamePlay));
        StartPrepare();
    }

    public void StartPrepare()
    {
        _state = GameState.Prepare;
        _grid.RefreshStateLayout(GameState.Prepare, animate: false);
        OnWavePrepare?.Invoke();
        _panel.Show(null, null, canReroll: true, canExpand: false, waveIndex: 0);
    }

    public virtual void AddGold(float amount)
    {
        _gold += amount;
        OnGoldChanged?.Invoke(Gold);
    }

    public virtual bool SubGold(float amount)
    {
        if (!IsEnoughGold(amount))
            return false;
        _gold -= amount;
        OnGoldChanged?.Invoke(Gold);
        return true;
    }

    public virtual bool IsEnoughGold(float amount) => _gold >= amount;

    public bool SubFreeUnlockRock(int amount) => false;

    public int ExpandGoldCost => 0;

    public bool CanExpandGrid => false;

    public bool TryExpandGrid() => false;

    public void StartWaveBattle()
    {
        _state = GameState.Battle;
        _grid.StartWaveBattle(0f);
        OnWaveStartBattle?.Invoke();
    }

    public void EndGame(bool isWin) => _state = GameState.End;
}
