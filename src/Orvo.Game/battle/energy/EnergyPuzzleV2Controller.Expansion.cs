using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Energy;

// The board cannot grow in place: before the grid grows everything on it is captured, and afterwards it is
// replayed onto a board built at the new size, shifted with the grid's own cells.
public partial class EnergyPuzzleV2Controller
{
    public const int MaxRuntimeExpandRows = 9;
    public const int MaxRuntimeExpandColumns = 9;

    /// Everything the board holds, shifted to the grown grid; lives between the capture and the apply of one
    /// expansion.
    public sealed class GridExpansionSnapshot
    {
        public int TargetRows;
        public int TargetCols;
        public int OriginalRows;
        public int OriginalCols;
        public int RowOffset;
        public int ColOffset;
        public readonly bool[] HasSourceBySide = new bool[4];
        public readonly int[] SourceEntryRows = [-1, -1, -1, -1];
        public readonly int[] SourceEntryCols = [-1, -1, -1, -1];
        public readonly List<EnergyWeaponRuntimeModel> Weapons = new(16);
        public readonly List<EnergyChipRuntimeModel> Chips = new(16);
        public readonly List<float> WeaponEnergy = new(16);
        public readonly List<float> SourcePulseTimers = new(4);
    }

    /// Captures the board for an expansion to the target size with the grid's cells moving by the offsets.
    /// Refused, silently, whenever the apply could not rebuild the board afterwards, so the driver never grows
    /// a grid that the board cannot follow.
    public bool TryCaptureExpansionSnapshot(int targetRows, int targetCols, int rowOffset, int colOffset, out GridExpansionSnapshot? snapshot)
    {
        snapshot = null;
        var grid = _puzzleGrid;
        if (!_isBuilt || grid == null || targetRows > MaxRuntimeExpandRows || targetCols > MaxRuntimeExpandColumns)
            return false;
        int rows = Math.Max(1, grid.Rows);
        int cols = Math.Max(1, grid.Columns);
        if (targetRows < rows || targetCols < cols || !CanApplyExpansion(rows, cols, targetRows, targetCols, rowOffset, colOffset))
            return false;
        snapshot = new GridExpansionSnapshot
        {
            TargetRows = targetRows,
            TargetCols = targetCols,
            OriginalRows = rows,
            OriginalCols = cols,
            RowOffset = rowOffset,
            ColOffset = colOffset,
        };
        CaptureSources(snapshot);
        CaptureWeapons(snapshot);
        CaptureChips(snapshot);
        CaptureSourcePulseTimers(snapshot);
        return true;
    }

    // What the apply needs: the runtime on, a port setup database, the stage's table row, and room in the new
    // grid for every old cell at its offset (so every piece fits again).
    bool CanApplyExpansion(int rows, int cols, int targetRows, int targetCols, int rowOffset, int colOffset) =>
        _enableRuntime
        && _weaponPortSetupDatabase != null
        && ConfigManager.Stage?.GetStage(_configStageId) != null
        && rowOffset >= 0 && colOffset >= 0
        && rowOffset + Math.Max(rows, _board.Rows) <= targetRows
        && colOffset + Math.Max(cols, _board.Cols) <= targetCols;

    void CaptureSources(GridExpansionSnapshot snapshot)
    {
        Array.Fill(snapshot.HasSourceBySide, false);
        Array.Fill(snapshot.SourceEntryRows, -1);
        Array.Fill(snapshot.SourceEntryCols, -1);
        foreach (var source in _board.Sources)
        {
            int side = (int)source.EntrySide;
            if (side is < 0 or > 3)
                continue;
            snapshot.HasSourceBySide[side] = true;
            snapshot.SourceEntryRows[side] = source.EntryCell.Row;
            snapshot.SourceEntryCols[side] = source.EntryCell.Col;
        }
    }

    void CaptureWeapons(GridExpansionSnapshot snapshot)
    {
        snapshot.Weapons.Clear();
        snapshot.WeaponEnergy.Clear();
        foreach (var weapon in _board.Weapons)
        {
            snapshot.Weapons.Add(new EnergyWeaponRuntimeModel
            {
                WeaponId = weapon.WeaponId,
                PortSetupId = weapon.PortSetupId,
                Star = Math.Max(1, weapon.Star),
                Shape = weapon.Shape,
                Variant = Math.Max(1, weapon.Variant),
                OriginCell = new EnergyCell(weapon.OriginCell.Row + snapshot.RowOffset, weapon.OriginCell.Col + snapshot.ColOffset),
                Rotation = weapon.Rotation,
                PortElement1 = weapon.Ports.Count > 0 ? weapon.Ports[0].Element : EnergyElementType.None,
                PortElement2 = weapon.Ports.Count > 1 ? weapon.Ports[1].Element : EnergyElementType.None,
                MaxEnergy = weapon.MaxEnergy,
                AttackRange = weapon.AttackRange,
                AttackSpeed = weapon.AttackSpeed,
                ReloadCount = weapon.ReloadCount,
                ReloadTime = weapon.ReloadTime,
                OutputType = weapon.OutputType,
                OutputValue = weapon.OutputValue,
                ShieldCapPercent = weapon.ShieldCapPercent,
                Damage = weapon.Damage,
                ProjectileCount = weapon.ProjectileCount,
                ReflectPercent = weapon.ReflectPercent,
                ReflectDuration = weapon.ReflectDuration,
                HealDuration = weapon.HealDuration,
                AttackBoostPercent = weapon.AttackBoostPercent,
                AttackBoostDuration = weapon.AttackBoostDuration,
                ShieldDuration = weapon.ShieldDuration,
                SourceSpeedDuration = weapon.SourceSpeedDuration,
            });
            snapshot.WeaponEnergy.Add(weapon.CurrentEnergy);
        }
    }

    void CaptureChips(GridExpansionSnapshot snapshot)
    {
        snapshot.Chips.Clear();
        foreach (var chip in _board.Chips)
        {
            var model = new EnergyChipRuntimeModel
            {
                ChipId = chip.ChipId,
                Shape = chip.Shape,
                OriginCell = new EnergyCell(chip.OriginCell.Row + snapshot.RowOffset, chip.OriginCell.Col + snapshot.ColOffset),
                Rotation = chip.Rotation,
                TargetRuleType = chip.TargetRuleType,
                TargetWeaponOutputType = chip.TargetWeaponOutputType,
                TargetWeaponId = chip.TargetWeaponId,
                EffectType = chip.EffectType,
                EffectValue = chip.EffectValue,
                EffectValue2 = chip.EffectValue2,
            };
            foreach (var port in chip.Ports)
            {
                var offset = new EnergyCellOffset(port.ChipCell.Row - chip.OriginCell.Row, port.ChipCell.Col - chip.OriginCell.Col);
                model.Ports.Add(new EnergyChipPortRuntimeModel
                {
                    CellOffset = EnergyDirectionUtil.RotateOffset(offset, -chip.Rotation),
                    Side = EnergyDirectionUtil.Rotate(port.ChipSide, -chip.Rotation),
                });
            }
            snapshot.Chips.Add(model);
        }
    }

    void CaptureSourcePulseTimers(GridExpansionSnapshot snapshot)
    {
        snapshot.SourcePulseTimers.Clear();
        snapshot.SourcePulseTimers.AddRange(_sourcePulseTimers);
    }

    /// Rebuilds the board at the snapshot's size with every captured piece, its energy and the sources' pulse
    /// timers; the phase and the step accumulator stay. False leaves the old board as it was.
    public bool ApplyExpansionSnapshot(GridExpansionSnapshot? snapshot)
    {
        if (snapshot == null || !_enableRuntime)
            return false;
        ResolveRuntimeReferences();
        if (_puzzleGrid == null)
            return false;
        if (_weaponPortSetupDatabase == null)
        {
            Log.Error("EnergyPuzzleV2 expand failed: missing weapon port setup database.");
            return false;
        }
        EnergyWeaponPortSetupDatabase.Register(_weaponPortSetupDatabase);
        if (!EnergyPuzzleV2CsvConfigLoader.TryBuildStageConfig(_configStageId, _runtimeConfig, snapshot.TargetRows, snapshot.TargetCols))
            return false;
        // The grid holds the pipes, already moved with its cells. The table's stand where the stage began: on the
        // new board they would take the cells of pieces that moved onto them, and those pieces would be lost.
        _runtimeConfig.Pipes.Clear();
        ApplySourceEntryCellShift(snapshot);
        _board.Build(_runtimeConfig, _weaponPortSetupDatabase);
        // The pieces return before the grid's pipes: a grid pipe lying under a weapon was left out of the old
        // board, and must not now take the weapon's cell.
        RestoreWeapons(snapshot);
        RestoreChips(snapshot);
        SyncBoardPipesFromPuzzleGrid();
        RestoreSourcePulseTimers(snapshot);
        RefreshBoardVisuals();
        _isBuilt = true;
        SyncHeroChannels();
        return true;
    }

    void ApplySourceEntryCellShift(GridExpansionSnapshot snapshot)
    {
        foreach (var source in _runtimeConfig.Sources)
        {
            int side = (int)source.EntrySide;
            if (side is < 0 or > 3 || !snapshot.HasSourceBySide[side])
                continue;
            int row = Math.Clamp(snapshot.RowOffset + snapshot.SourceEntryRows[side], 0, snapshot.TargetRows - 1);
            int col = Math.Clamp(snapshot.ColOffset + snapshot.SourceEntryCols[side], 0, snapshot.TargetCols - 1);
            switch (source.EntrySide)
            {
                case EnergySide.Left: col = 0; break;
                case EnergySide.Down: row = 0; break;
                case EnergySide.Right: col = snapshot.TargetCols - 1; break;
                case EnergySide.Up: row = snapshot.TargetRows - 1; break;
            }
            source.EntryCell = new EnergyCell(row, col);
        }
    }

    void RestoreWeapons(GridExpansionSnapshot snapshot)
    {
        for (int i = 0; i < snapshot.Weapons.Count; i++)
        {
            var model = snapshot.Weapons[i];
            if (!_board.TryAddWeapon(model, out var weapon))
            {
                Log.Warning(string.Format("[GridExpand] Failed to restore weapon '{0}' at [{1},{2}]", model.WeaponId, model.OriginCell.Row, model.OriginCell.Col));
                continue;
            }
            if (i < snapshot.WeaponEnergy.Count)
                weapon!.CurrentEnergy = Math.Clamp(snapshot.WeaponEnergy[i], 0f, weapon.MaxEnergy);
        }
    }

    void RestoreChips(GridExpansionSnapshot snapshot)
    {
        foreach (var model in snapshot.Chips)
        {
            if (!_board.TryAddChip(model, out _))
                Log.Warning(string.Format("[GridExpand] Failed to restore chip '{0}' at [{1},{2}]", model.ChipId, model.OriginCell.Row, model.OriginCell.Col));
        }
    }

    void RestoreSourcePulseTimers(GridExpansionSnapshot snapshot)
    {
        _sourcePulseTimers.Clear();
        for (int i = 0; i < _board.Sources.Count; i++)
            _sourcePulseTimers.Add(i < snapshot.SourcePulseTimers.Count ? Math.Max(0f, snapshot.SourcePulseTimers[i]) : 0f);
    }
}
