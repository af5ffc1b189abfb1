using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tools.PuzzleGrid;

/// Drives the puzzle scene through one prepare phase: it keeps the gold, opens the shop and, on Play, moves
/// to the battle phase. It runs no energy board, so every energy call refuses; the energy members are virtual
/// for a driver that brings a board.
public class PuzzleGridSceneDriver : Component, IGamePlayManager
{
    public const int StartGold = 20;

    [SerializeField] internal Battle.Grid.PuzzleGrid? _grid;
    [SerializeField] internal UIPanelUnitChoice? _panel;
    [SerializeField] internal Camera? _worldCamera;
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

    public virtual bool IsEnergyPuzzleV2Active => false;

    public event Action? OnWavePrepare;
    public event Action? OnWaveStartBattle;
    public event Action<int>? OnGoldChanged;
    public event Action? OnEnemyKilledChanged { add { } remove { } }
    public event Action<int>? OnFreeUnlockRockChanged { add { } remove { } }
    public event Action? OnEnergyWeaponMergeAvailabilityDirty { add { } remove { } }

    protected override void OnCreate() => BattleDriver.Instance = this;

    protected override void OnDispose() => BattleDriver.Unregister(this);

    protected override void OnBegin()
    {
        UIManager.ShowPopup(nameof(PopupName.GamePlay));
        StartPrepare();
    }

    public void StartPrepare()
    {
        _state = GameState.Prepare;
        _grid?.RefreshStateLayout(GameState.Prepare, animate: false);
        OnWavePrepare?.Invoke();
        _panel?.Show(null, null, canReroll: true, canExpand: false, waveIndex: 0);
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
        _grid?.StartWaveBattle(0f);
        OnWaveStartBattle?.Invoke();
    }

    public void EndGame(bool isWin) => _state = GameState.End;

    public virtual bool TryGetEnergyWeaponAtCell(int row, int column, out int channelId)
    {
        channelId = 0;
        return false;
    }

    public virtual bool IsEnergyPuzzleV2CellBlocked(int row, int column) => false;

    public virtual bool TryEvaluateEnergyPipePreviewState(int row, int column, BlockUnitType kind, BlockDirection direction, out bool isOn, out EnergyElementType element)
    {
        isOn = false;
        element = EnergyElementType.None;
        return false;
    }

    public virtual bool TryEvaluateEnergyWeaponPreviewState(EnergyWeaponRuntimeModel model, out bool isOn) => isOn = false;

    public virtual bool TryEvaluateEnergyChipPreviewState(EnergyChipRuntimeModel model, out bool isOn) => isOn = false;

    public virtual void CollectEnergyPipeRequiredSides(int row, int column, List<EnergySide> sides) => sides.Clear();

    public virtual bool TryAddEnergyWeapon(EnergyWeaponRuntimeModel model, out int channelId)
    {
        channelId = 0;
        return false;
    }

    public virtual bool TryAddEnergyChip(EnergyChipRuntimeModel model, out int chipRuntimeId)
    {
        chipRuntimeId = 0;
        return false;
    }

    public virtual bool TryMoveEnergyWeapon(int channelId, int row, int column) => false;

    public virtual bool TryMoveEnergyChip(int chipRuntimeId, int row, int column) => false;

    public virtual bool TryRotateEnergyWeapon(int channelId, bool clockwise) => false;

    public virtual bool TryRotateEnergyChip(int chipRuntimeId, bool clockwise) => false;

    public virtual bool TryCanMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId) => false;

    public virtual bool TryMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId) => false;

    public virtual void CollectEnergyWeaponMergeEntries(List<EnergyPuzzleV2Controller.EnergyWeaponMergeEntry> buffer) => buffer.Clear();

    public virtual void SetEnergyWeaponMergeAvailableIndicator(int channelId, bool show) { }

    public virtual void ClearEnergyWeaponMergeAvailableIndicators() { }

    public virtual List<Vector3>? GetEnergyWeaponMergeCandidatePositions(EnergyWeaponRuntimeModel model) => null;
}
