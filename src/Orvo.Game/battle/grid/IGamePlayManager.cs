using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

/// What the grid, the pieces, the shop and the battle HUD use of the battle driver. The driver of the battle
/// scene implements it and registers itself with <see cref="BattleDriver"/>; every energy member refuses
/// (false, none or nothing) while <see cref="IsEnergyPuzzleV2Active"/> is false.
public interface IGamePlayManager
{
    GameState State { get; }

    PuzzleGrid? PuzzleGrid { get; }

    UIPanelUnitChoice? UIPanelUnitChoice { get; }

    MergeLineOverlay? MergeLineOverlay { get; }

    Camera? WorldCamera { get; }

    IBuffManager? BuffManager { get; }

    /// A drop target that removes placed pieces without selling them; only the stage-map editor has one.
    UITrashCan? TrashCan => null;

    /// The battle's configuration; none before set-up.
    IGamePlayConfig? GameConfig { get; }

    /// The battle's gold, truncated to a whole number.
    int Gold { get; }

    /// 0-based.
    int WaveIndex { get; }

    int TotalWave { get; }

    /// Free rock clearings held.
    int FreeUnlockRock { get; }

    /// The showcase mode is on.
    bool IsCPI { get; set; }

    bool IsEnergyPuzzleV2Active { get; }

    event Action? OnWavePrepare;

    event Action? OnWaveStartBattle;

    /// Raised with the new whole gold on every change.
    event Action<int>? OnGoldChanged;

    event Action? OnEnemyKilledChanged;

    /// Raised once when the battle is won, before the win screen.
    event Action? OnVictory;

    event Action<int>? OnFreeUnlockRockChanged;

    event Action? OnEnergyWeaponMergeAvailabilityDirty;

    void AddGold(float amount);

    /// False, changing nothing, when the gold is below the amount.
    bool SubGold(float amount);

    bool IsEnoughGold(float amount);

    bool SubFreeUnlockRock(int amount);

    int ExpandGoldCost { get; }

    bool CanExpandGrid { get; }

    bool TryExpandGrid();

    void StartWaveBattle();

    void EndGame(bool isWin);

    bool TryGetEnergyWeaponAtCell(int row, int column, out int channelId);

    bool IsEnergyPuzzleV2CellBlocked(int row, int column);

    bool TryEvaluateEnergyPipePreviewState(int row, int column, BlockUnitType kind, BlockDirection direction, out bool isOn, out EnergyElementType element);

    bool TryEvaluateEnergyWeaponPreviewState(EnergyWeaponRuntimeModel model, out bool isOn);

    bool TryEvaluateEnergyChipPreviewState(EnergyChipRuntimeModel model, out bool isOn);

    void CollectEnergyPipeRequiredSides(int row, int column, List<EnergySide> sides);

    bool TryAddEnergyWeapon(EnergyWeaponRuntimeModel model, out int channelId);

    bool TryAddEnergyChip(EnergyChipRuntimeModel model, out int chipRuntimeId);

    bool TryMoveEnergyWeapon(int channelId, int row, int column);

    bool TryMoveEnergyChip(int chipRuntimeId, int row, int column);

    bool TryRotateEnergyWeapon(int channelId, bool clockwise);

    bool TryRotateEnergyChip(int chipRuntimeId, bool clockwise);

    bool TryCanMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId);

    bool TryMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId);

    /// Empties the buffer and, with a running energy puzzle, adds one entry per placed weapon.
    void CollectEnergyWeaponMergeEntries(List<EnergyPuzzleV2Controller.EnergyWeaponMergeEntry> buffer);

    void SetEnergyWeaponMergeAvailableIndicator(int channelId, bool show);

    void ClearEnergyWeaponMergeAvailableIndicators();

    /// World positions of the placed weapons the model could merge into; none when there are none.
    List<Vector3>? GetEnergyWeaponMergeCandidatePositions(EnergyWeaponRuntimeModel model);
}
