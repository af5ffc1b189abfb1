using Orvo.Engine.Objects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tools.WeaponTrial;

/// Clears the board of the stage's rocks once the battle's first prepare phase is up, lays the trial's pipes and
/// weapons; the player starts the wave with Play. A piece the board refuses is logged as an error, so a layout
/// that no longer fits the tables shows.
public sealed class WeaponTrialDriver : Component
{
    ConfigStageRecord? _borrowedStage;
    bool _isCleared;
    EnergyElementType _rightBefore;

    public WeaponTrialLayout? Layout { get; set; }

    public bool IsLaidOut { get; private set; }

    /// Gives the stage row another right-edge source for as long as the trial lives.
    internal void BorrowRightSource(ConfigStageRecord stage, EnergyElementType element)
    {
        _borrowedStage = stage;
        _rightBefore = stage.EnergySourceRightElement;
        stage.EnergySourceRightElement = element;
    }

    protected override void Tick()
    {
        if (IsLaidOut || Layout is null || GamePlayManager.Instance is not { State: GameState.Prepare, PuzzleGrid: { } grid } driver
            || driver.EnergyPuzzleV2 is not { Board.Sources.Count: > 0 })
            return;
        // The stage's rocks may sit where the trial's pipes run; their removal lands at the end of the frame.
        if (!_isCleared)
        {
            _isCleared = true;
            grid.ClearAll();
            return;
        }
        IsLaidOut = true;
        foreach (var pipe in Layout.Pipes)
            LayPipe(grid, pipe);
        foreach (var weapon in Layout.Weapons)
            LayWeapon(driver, weapon);
    }

    protected override void OnDispose()
    {
        if (_borrowedStage is not null)
            _borrowedStage.EnergySourceRightElement = _rightBefore;
    }

    static void LayPipe(Battle.Grid.PuzzleGrid grid, TrialPipe pipe)
    {
        var wanted = pipe.Opens.Select(s => (BlockDirection)(int)s).ToHashSet();
        foreach (var direction in Enum.GetValues<BlockDirection>())
        {
            if (!VelkorUtils.GetExitPointsByDirection(pipe.Kind, direction).ToHashSet().SetEquals(wanted))
                continue;
            var placed = grid.DropStaticBlock(new StaticBlock { RowIndex = pipe.Row, ColIndex = pipe.Col, Direction = direction, Data = new BlockUnitData(pipe.Kind, 1) });
            if (placed is null)
                break;
            grid.NotifyLayoutCommitted(grid.GetBlock(pipe.Row, pipe.Col));
            return;
        }
        Log.Error("[WeaponTrial] No " + pipe.Kind + " fits (" + pipe.Row + "," + pipe.Col + ") opening " + string.Join(",", pipe.Opens));
    }

    static void LayWeapon(GamePlayManager driver, TrialWeapon weapon)
    {
        var record = ConfigManager.EnergyPuzzleWeapon?.GetByWeaponIdAndStar(weapon.WeaponId, 1);
        if (EnergyWeaponShopData.FromRecord(record, 1, weapon.PortSetupId)?.ToRuntimeModel() is not { } model)
        {
            Log.Error("[WeaponTrial] No weapon row '" + weapon.WeaponId + "'.");
            return;
        }
        model.OriginCell = new EnergyCell(weapon.Row, weapon.Col);
        model.Rotation = weapon.Rotation;
        if (!driver.TryAddEnergyWeapon(model, out _))
            Log.Error("[WeaponTrial] The board refused '" + weapon.WeaponId + "' at (" + weapon.Row + "," + weapon.Col + ").");
    }
}
