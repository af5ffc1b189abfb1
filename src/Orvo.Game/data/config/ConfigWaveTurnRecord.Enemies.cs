/*
 * Parses the row's enemy text on demand: EnemyIdList and RandomEnemyId both parse first if that
 * has not happened yet.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigWaveTurnRecord
{
    readonly EnemyIdList _enemyIds = new();

    public IReadOnlyList<EnemyId> EnemyIdList
    {
        get
        {
            if (!_enemyIds.IsParsed)
                ParseEnemyIds();
            return _enemyIds.Ids;
        }
    }

    /// <summary>
    /// Parses on each call, so this is the way to pick up a changed EnemyIds text. The second
    /// argument identifies the row by stage, wave and turn.
    /// </summary>
    internal void ParseEnemyIds() => _enemyIds.Parse(EnemyIds, "ConfigWaveTurn stage " + Stage + " wave " + WaveIndex + " turn " + TurnIndex);

    public EnemyId RandomEnemyId()
    {
        if (!_enemyIds.IsParsed)
            ParseEnemyIds();
        return _enemyIds.Random();
    }
}
