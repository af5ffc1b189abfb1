/*
 * Assembles a GameConfig from the stage, chapter, wave, turn and static block tables held by
 * ConfigManager. CreateGameConfig checks stage, chapter and waves in that order and stops at the
 * first one missing. It then copies the stage values, adds one wave config per row with its slot
 * ids normalized, and has AddStaticBlocks place the fixed blocks last.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Battle.Flow;

// A stage of the tables turned into the inputs of one battle.
public static class VelkorStageConfigs
{
    /// <summary>
    /// Counts only the repeats, so a row draws at most six times.
    /// </summary>
    const int MaxStaticBlockRerolls = 5;

    static void AddStaticBlocks(GameConfig config, IReadOnlyList<ConfigStageStaticBlockRecord>? rows)
    {
        if (rows is null || rows.Count == 0)
            return;
        // A size below 1 counts as 1; otherwise Math.Clamp would get an upper bound below its
        // lower one and throw.
        int height = Math.Max(1, config.PuzzleRow), width = Math.Max(1, config.PuzzleColumn);
        var taken = new bool[height, width];
        foreach (var row in rows)
        {
            var block = Clamped(row.GetStaticBlock(), height, width);
            if (block is null)
                continue;
            // A row whose cell is still taken after the last re-roll is added all the same, so
            // cells are not guaranteed to be unique.
            for (int reroll = 0; reroll < MaxStaticBlockRerolls && taken[block.RowIndex, block.ColIndex]; reroll++)
            {
                // A re-roll that places nothing keeps the last block rather than dropping the row.
                if (Clamped(row.GetStaticBlock(), height, width) is not { } next)
                    break;
                block = next;
            }
            taken[block.RowIndex, block.ColIndex] = true;
            config.StaticBlocks.Add(block);
        }
    }

    // The tables keep their ranges inside the grid, but a cell below 0 would index outside it.
    static StaticBlock? Clamped(StaticBlock? block, int height, int width)
    {
        if (block?.Data is null)
            return null;
        // Changes the block it was given. With a height of 6, row 6 becomes 5 and row -1 becomes
        // 0.
        block.RowIndex = Math.Clamp(block.RowIndex, 0, height - 1);
        block.ColIndex = Math.Clamp(block.ColIndex, 0, width - 1);
        return block;
    }

    extension(VelkorUtils)
    {
        /// The battle inputs of a stage; null, with an error naming what is missing, when the stage, its chapter or
        /// its waves are not in the tables, so the caller can leave instead of playing an empty battle.
        public static GameConfig? CreateGameConfig(int stage)
        {
            var stageRecord = ConfigManager.Stage?.GetStage(stage);
            if (stageRecord is null)
            {
                Log.Error($"[GameConfig] Stage {stage} is not in the stage table");
                return null;
            }
            var chapter = ConfigManager.Chapter?.GetChapter(stageRecord.Chapter);
            if (chapter is null)
            {
                Log.Error($"[GameConfig] Chapter {stageRecord.Chapter} of stage {stage} is not in the chapter table");
                return null;
            }
            var waves = ConfigManager.StageWave?.GetStageWaves(stage);
            if (waves is null || waves.Count == 0)
            {
                Log.Error($"[GameConfig] Stage {stage} has no waves");
                return null;
            }
            var config = new GameConfig
            {
                Stage = stage,
                PuzzleRow = stageRecord.PuzzleRow,
                PuzzleColumn = stageRecord.PuzzleColumn,
                DefaultGold = stageRecord.DefaultGold,
                MapId = chapter.Background,
                BgColor = VxUtils.HexToColor(chapter.BgColor, 255),
            };
            // Waves keep the order of the table rows. Turns are looked up by the row's WaveIndex,
            // and a wave without turns gets an empty list instead of failing the stage.
            foreach (var record in waves)
            {
                config.Waves.Add(new GameWaveConfig
                {
                    BlockRandomIds = BuildWaveSlotList(record.RandomSlot1, record.RandomSlot2, record.RandomSlot3),
                    BlockRerollRandomIds = BuildWaveSlotList(record.RerollSlot1, record.RerollSlot2, record.RerollSlot3),
                    EnemyTurns = ConfigManager.WaveTurn?.GetWaveTurns(stage, record.WaveIndex)?.ToList() ?? [],
                    DropGold = record.DropGold,
                    CanReroll = record.CanReroll,
                    CanExpand = record.CanExpand,
                    TroopSpawnDelay = record.TroopSpawnDelay,
                });
            }
            // Needs PuzzleRow and PuzzleColumn already set, since they bound the placement; a
            // stage without static blocks passes null or an empty list.
            AddStaticBlocks(config, ConfigManager.StageStaticBlock?.GetStageStaticBlock(stage));
            return config;
        }

        // Keeps one entry per slot in the given order, blank ids included, so an index in the list
        // still matches its slot.
        public static List<string> BuildWaveSlotList(params string[] slotIds)
        {
            var list = new List<string>(slotIds.Length);
            foreach (string id in slotIds)
                list.Add(NormalizeBlockRandomSlotId(id));
            return list;
        }

        // A blank id, or a missing table, gives the id back unchanged, as does a table that
        // answers null.
        public static string NormalizeBlockRandomSlotId(string slotId)
        {
            if (string.IsNullOrWhiteSpace(slotId) || ConfigManager.BlockRandom is not { } table)
                return slotId;
            return table.NormalizeRuntimeId(slotId, ConfigBlockRandom.FallbackSlotId, true, true, false) ?? slotId;
        }
    }
}
