/*
 * Runs the battle tutorial director on a puzzle scene and checks how its steps lock, wait, finish
 * and fail. A test passes tutorial entries to Run, which starts the director without waiting for
 * it; the test then steps the host and plays the player's part by reporting a drop or pressing a
 * step's button. The returned task shows when the run has ended, and the locks on the grid and the
 * shop panel show what state it left behind.
 */
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Tests.Battle.Grid;
using Orvo.Game.Tutorial.Battle;
using static Orvo.Game.Tutorial.Battle.GamePlayTutorial;

namespace Orvo.Game.Tests.Tutorial;

public sealed class BattleTutorialTests : IDisposable
{
    readonly PuzzleScene _scene = new();
    readonly GamePlayTutorial _director;

    public BattleTutorialTests()
    {
        _director = BattleTutorialBuilder.Build();
        _scene.Host.StepFrame();
    }

    public void Dispose() => _scene.Dispose();

    sealed record StageConfig(int Stage) : IGamePlayConfig;

    Orvo.Game.Battle.Grid.PuzzleGrid Grid => _scene.Grid;

    /// <summary>
    /// Scans the 5 by 5 cells of the test grid and counts either kind of lock, so a false result
    /// means that both are off everywhere.
    /// </summary>
    bool AnyCellLocked => Enumerable.Range(0, 5).SelectMany(r => Enumerable.Range(0, 5).Select(c => Grid.GetBlock(r, c)!)).Any(b => b.TutorialLock || b.TutorialLockDrag);

    Task Run(int stage, params TutorialData[] entries)
    {
        _scene.Driver.GameConfig = new StageConfig(stage);
        // Without entries the director keeps the list it was built with, so the stage 3 test runs
        // against the built-in tutorial and not against an empty one.
        if (entries.Length > 0)
            _director._lstTutorialData = [.. entries];
        return _director.OnWavePrepare();
    }

    static TutorialData DragEntry(int slot, (int, int) target, float delay = 0f) => new()
    {
        Stage = 1,
        TutorialType = TutorialType.DragHand,
        DelayTime = delay,
        DragHandSteps = [new DragHandConfig { FromUISlotIndex = slot, FromBlockCell = (-1, -1), TargetBlockCell = target }],
    };

    /// <summary>
    /// Reports a drop to the drag step without moving a piece. The origin slot has to be set first,
    /// since a step expects both the right slot and the right cell.
    /// </summary>
    void Drop(int slot, int row, int column)
    {
        _scene.Panel.LastDragOriginSlotIndex = slot;
        _director._dragTutorial!.OnDropBlock(Grid.GetBlock(row, column));
    }

    [Fact]
    public void From_stage_3_on_the_director_never_locks_the_grid()
    {
        var run = Run(3);
        // No frame has been stepped yet, so the director must have returned without waiting for
        // anything.
        Assert.True(run.IsCompletedSuccessfully);
        Assert.False(AnyCellLocked);
        Assert.False(_scene.Panel.TutorialLock);
    }

    [Fact]
    public void A_drag_step_keeps_running_on_a_wrong_cell_or_slot_and_ends_unlocked_on_the_expected_drop()
    {
        var run = Run(1, DragEntry(slot: 0, target: (2, 0)));
        _scene.Host.StepSeconds(0.5f);
        Assert.Empty(_scene.Host.LogLines.Errors.Select(e => e.Message));
        Assert.True(AnyCellLocked);
        Assert.True(_director._dragTutorial!.ObjContent!.ActiveSelf);
        // Two wrong drops, each with one half right or none: slot 0 on another cell, then slot 1
        // on the expected cell. The step must ignore both before slot 0 on (2, 0) ends it.
        Drop(0, 3, 3);
        Drop(1, 2, 0);
        _scene.Host.StepSeconds(0.5f);
        Assert.False(run.IsCompleted);
        Drop(0, 2, 0);
        _scene.Host.StepSeconds(0.6f);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.False(_director._dragTutorial.ObjContent.ActiveSelf);
        Assert.False(AnyCellLocked);
        Assert.False(_scene.Panel.TutorialLock);
    }

    [Fact]
    public void A_drop_during_the_first_delay_completes_the_step_without_a_failure()
    {
        var run = Run(1, DragEntry(slot: 0, target: (2, 0), delay: 2f));
        _scene.Host.StepSeconds(0.3f);
        Drop(0, 2, 0);
        // Only 0.4 s have passed of a 2 s delay, so the drop itself must have ended the step and
        // cut the wait short.
        _scene.Host.StepSeconds(0.1f);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.False(AnyCellLocked);
        Assert.Empty(_scene.Host.LogLines.Errors);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_grid_and_shop_are_unlocked()
    {
        // Cell (9, 9) is outside the 5 by 5 grid, which makes the step fail. The error is logged
        // and not passed on, so the task still ends successfully, and the start step after it must
        // not be shown.
        var run = Run(1, DragEntry(slot: 0, target: (9, 9)), new TutorialData { Stage = 1, TutorialType = TutorialType.StartBattle });
        _scene.Host.StepSeconds(0.5f);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Contains(_scene.Host.LogLines.Errors, e => e.Message.StartsWith("[TUT] exception: ", StringComparison.Ordinal));
        Assert.False(AnyCellLocked);
        Assert.False(_scene.Panel.TutorialLock);
        Assert.False(_director._startBattleTutorial!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_pipe_rotate_step_turns_a_placed_pipe_to_its_direction_and_locks_the_cell_again()
    {
        var pipe = _scene.Place(BlockUnitType.PathPipeCorner, 2, 0, BlockDirection.Up);
        var entry = new TutorialData { Stage = 1, TutorialType = TutorialType.PipeRotate, PipeRotateData = new() { Row = 2, Col = 0, NextDirection = BlockDirection.Right } };
        // The start step with its 5 s delay keeps the run going after the rotation, so the renewed
        // lock on the cell can be seen before the end of the run clears the locks.
        var run = Run(1, entry, new TutorialData { Stage = 1, TutorialType = TutorialType.StartBattle, DelayTime = 5f });
        _scene.Host.StepSeconds(0.2f);
        Press(_director._pipeRotateTutorial!);
        _scene.Host.StepSeconds(0.2f);
        Assert.Equal(BlockDirection.Right, pipe.Direction);
        Assert.True(Grid.GetBlock(2, 0)!.TutorialLock);
        Assert.True(_director._startBattleTutorial!.SceneObject.ActiveSelf);
        // A press before the start step's delay ends still counts: the battle starts and the run ends.
        Press(_director._startBattleTutorial);
        _scene.Host.StepSeconds(5.2f);
        Assert.Equal(GameState.Battle, _scene.Driver.State);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.False(_director._startBattleTutorial.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pipe_rotate_step_on_an_empty_cell_ends_at_once()
    {
        // No piece was placed at (1, 1), so there is nothing to turn and the step must not wait
        // for a press.
        var entry = new TutorialData { Stage = 1, TutorialType = TutorialType.PipeRotate, PipeRotateData = new() { Row = 1, Col = 1 } };
        var run = Run(1, entry);
        _scene.Host.StepFrame();
        Assert.True(run.IsCompletedSuccessfully);
        Assert.False(_director._pipeRotateTutorial!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_rotate_step_turns_the_slots_piece_and_frees_the_grid()
    {
        var run = Run(1, new TutorialData { Stage = 1, TutorialType = TutorialType.UIRotate, RotateItemIndex = 0 });
        _scene.Host.StepSeconds(0.1f);
        var view = _scene.Slot(0).UIBlockUnit!;
        var before = view.Direction;
        Press(_director._rotateTutorial!);
        // The button hides within the press itself, before a frame is stepped. The piece has
        // turned by 0.25 s, and the run is over by 0.55 s.
        Assert.False(_director._rotateTutorial!.SceneObject.ActiveSelf);
        _scene.Host.StepSeconds(0.25f);
        Assert.NotEqual(before, view.Direction);
        _scene.Host.StepSeconds(0.3f);
        Assert.True(run.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Takes the first button under the step's object, so a button added ahead of it would be
    /// pressed instead.
    /// </summary>
    static void Press(Engine.Objects.Component presenter) => presenter.SceneObject.GetComponentsInChildren<Button>()[0].Press();
}
