using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// One wave of a stage: its shop offers, its enemy turns and the gold its enemies pay out in total.
public sealed class GameWaveConfig
{
    /// The three shop offer slot ids (an entry may be blank).
    public List<string>? BlockRandomIds;

    /// The slot ids used after a paid reroll.
    public List<string>? BlockRerollRandomIds;

    public List<ConfigWaveTurnRecord>? EnemyTurns;
    public int DropGold;
    public bool CanReroll = true;
    public bool CanExpand = true;

    /// Copied from the wave table; nothing in the battle reads it.
    public float TroopSpawnDelay;

    /// Enemies the spawner sends; summons are counted apart by the driver.
    public int GetTotalEnemyCount()
    {
        if (EnemyTurns is null)
            return 0;
        int total = 0;
        foreach (var turn in EnemyTurns)
            total += Math.Max(0, turn.SpawnCount);
        return total;
    }
}
