using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Energy;

/// Fills a stage model with the board size, the edge sources and the fixed pipes of a stage from the tables.
/// Weapons and chips are left empty: they reach the board one by one from the shop. Logs nothing.
public static class EnergyPuzzleV2CsvConfigLoader
{
    /// Refills the model for the stage; overrides of 0 or less take the table's size. False for a missing model,
    /// a missing stage table or a stage without a row, which leaves the model cleared with the stage id set.
    public static bool TryBuildStageConfig(int stageId, EnergyPuzzleStageRuntimeModel? output, int overrideRows, int overrideCols)
    {
        if (output == null)
            return false;
        output.Clear();
        output.StageId = stageId;
        var record = ConfigManager.Stage?.GetStage(stageId);
        if (record == null)
            return false;
        output.Rows = overrideRows > 0 ? overrideRows : Math.Max(1, record.PuzzleRow);
        output.Cols = overrideCols > 0 ? overrideCols : Math.Max(1, record.PuzzleColumn);
        AppendSources(record, output.Rows, output.Cols, output.Sources);
        AppendPipes(stageId, output.Pipes);
        return true;
    }

    /// Empties the list, then adds a source at the middle of each edge whose element is set, always in the order
    /// up, down, left, right: the order the solver and the pulse timers follow.
    public static void AppendSources(ConfigStageRecord? stageRecord, int rows, int cols, List<EnergySourceRuntimeModel> output)
    {
        output.Clear();
        if (stageRecord == null)
            return;
        TryAppendSource(output, "source_up", stageRecord.EnergySourceUpElement, new EnergyCell(rows - 1, Mid(cols)), EnergySide.Up);
        TryAppendSource(output, "source_down", stageRecord.EnergySourceDownElement, new EnergyCell(0, Mid(cols)), EnergySide.Down);
        TryAppendSource(output, "source_left", stageRecord.EnergySourceLeftElement, new EnergyCell(Mid(rows), 0), EnergySide.Left);
        TryAppendSource(output, "source_right", stageRecord.EnergySourceRightElement, new EnergyCell(Mid(rows), cols - 1), EnergySide.Right);
    }

    // The middle cell of an odd edge, the lower or left of the two middle cells of an even one.
    static int Mid(int n) => Math.Clamp((n - 1) / 2, 0, Math.Max(0, n - 1));

    /// Appends the stage's fixed pipes as the table has them; the board's build checks them.
    public static void AppendPipes(int stageId, List<EnergyPipeCellRuntimeModel> output)
    {
        var records = ConfigManager.EnergyPuzzlePipe?.GetByStage(stageId);
        if (records == null)
            return;
        foreach (var record in records)
        {
            if (record == null)
                continue;
            output.Add(new EnergyPipeCellRuntimeModel
            {
                Cell = new EnergyCell(record.Row, record.Col),
                Shape = record.Shape,
                Rotation = record.Rotation,
                IsLocked = record.IsLocked,
            });
        }
    }

    public static bool TryAppendSource(List<EnergySourceRuntimeModel> output, string sourceId, EnergyElementType element, EnergyCell entryCell, EnergySide entrySide)
    {
        if (element == EnergyElementType.None)
            return false;
        var balance = EnergyPuzzleSourceBalanceDefine.Get(element);
        output.Add(new EnergySourceRuntimeModel
        {
            Id = sourceId,
            Element = element,
            EntryCell = entryCell,
            EntrySide = entrySide,
            PulseCooldown = balance.PulseCooldown,
            EnergyPerPulse = balance.EnergyPerPulse,
        });
        return true;
    }
}
