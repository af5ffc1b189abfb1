using Orvo.Game.Data.Config;

namespace Orvo.Game.Data;

public static partial class VelkorUtils
{
    /// The distinct enemies of a stage in the order they first appear over its waves and turns.
    public static List<EnemyId> GetListEnemyIdByStage(int stage)
    {
        var result = new List<EnemyId>();
        var waves = ConfigManager.StageWave?.GetStageWaves(stage);
        if (waves is null)
            return result;
        foreach (var wave in waves)
        {
            foreach (var turn in ConfigManager.WaveTurn?.GetWaveTurns(stage, wave.WaveIndex) ?? [])
            {
                foreach (var id in turn.EnemyIdList)
                {
                    if (id != EnemyId.None && !result.Contains(id))
                        result.Add(id);
                }
            }
        }
        return result;
    }
}
