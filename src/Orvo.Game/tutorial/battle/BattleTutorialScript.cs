using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using static Orvo.Game.Tutorial.Battle.GamePlayTutorial;

namespace Orvo.Game.Tutorial.Battle;

/// The lessons of the first two stages, one line a lesson. Rows count from the bottom and columns from the
/// left; the shop offers three slots: stage 1 a pipe, a Water weapon and a pipe; stage 2 a mixed pipe, a weapon
/// and a pipe. Stage 1's Water source sits at the middle of the left edge, stage 2 adds Fire at the top.
public static class BattleTutorialScript
{
    public static List<TutorialData> Entries() =>
    [
        // Stage 1, first wave: lay a pipe by the Water source, turn it to carry the energy along the row, put
        // the weapon behind it, fight.
        Drag(stage: 1, wave: 0, delay: 0.6f, FromSlot(0, to: (2, 0))),
        PipeRotate(stage: 1, wave: 0, cell: (2, 0), BlockDirection.Left, delay: 0.3f),
        Drag(stage: 1, wave: 0, delay: 0.3f, FromSlot(1, to: (2, 1))),
        Start(stage: 1, wave: 0, delay: 0.3f),
        // Stage 1, second wave: a shop piece turns on a tap too, a reroll brings new offers; then the player
        // builds on alone and starts the wave when ready.
        Rotate(stage: 1, wave: 1, slot: 0, delay: 0.6f),
        Reroll(stage: 1, wave: 1, delay: 0.3f),
        // Stage 2, first wave: pipes carry the Fire source's energy down to a weapon.
        Drag(stage: 2, wave: 0, delay: 0.6f, FromSlot(0, to: (4, 2)), FromSlot(1, to: (3, 2))),
        Start(stage: 2, wave: 0, delay: 0.3f),
    ];

    static TutorialData Rotate(int stage, int wave, int slot, float delay) =>
        new() { Stage = stage, WaveIndex = wave, DelayTime = delay, TutorialType = TutorialType.UIRotate, RotateItemIndex = slot };

    static TutorialData Drag(int stage, int wave, float delay, params DragHandConfig[] steps) =>
        new() { Stage = stage, WaveIndex = wave, DelayTime = delay, TutorialType = TutorialType.DragHand, DragHandSteps = [.. steps] };

    static TutorialData Start(int stage, int wave, float delay) =>
        new() { Stage = stage, WaveIndex = wave, DelayTime = delay, TutorialType = TutorialType.StartBattle };

    static TutorialData Reroll(int stage, int wave, float delay) =>
        new() { Stage = stage, WaveIndex = wave, DelayTime = delay, TutorialType = TutorialType.TapReroll };

    static TutorialData PipeRotate(int stage, int wave, (int Row, int Col) cell, BlockDirection to, float delay) =>
        new()
        {
            Stage = stage,
            WaveIndex = wave,
            DelayTime = delay,
            TutorialType = TutorialType.PipeRotate,
            PipeRotateData = new PipeRotateTutorial.PipeRotateData { Row = cell.Row, Col = cell.Col, NextDirection = to },
        };

    static DragHandConfig FromSlot(int slot, (int Row, int Col) to) =>
        new() { FromUISlotIndex = slot, FromBlockCell = (-1, -1), TargetBlockCell = to };
}
