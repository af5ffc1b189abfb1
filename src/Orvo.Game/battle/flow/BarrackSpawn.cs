using Orvo.Engine.Objects;
using Orvo.Engine.Mathematics;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// One spawn row of a barrack: after its delay it sends its count of enemies, one each interval. A value, so a
/// barrack's rows live in its own list and a life's setup makes nothing; step it in place.
public struct BarrackSpawn(ConfigBarrackSpawnRecord record, ConfigWaveTurnRecord? waveTurnRecord, Transform? spawnPoint)
{
    float _timer;
    int _count;
    bool _isStarted;

    public readonly int Count => _count;

    public readonly bool IsComplete => _count >= record.Count;

    public void UpdateDT(float dt, Vector3 fallback)
    {
        if (IsComplete)
            return;
        _timer += dt;
        if (!_isStarted)
        {
            if (_timer < record.SpawnDelay)
                return;
            _timer = 0f;
            _isStarted = true;
            return;
        }
        if (_timer < record.SpawnInterval)
            return;
        _timer = 0f;
        _count++;
        var p = (spawnPoint?.Position ?? fallback) + new Vector3(0f, 0f, Rng.Range(-0.5f, 0.5f));
        EnemySpawner.CreateEnemy(record.RandomEnemyId(), waveTurnRecord, p, isSummon: true);
    }
}
