using Orvo.Engine.Mathematics;

namespace Orvo.Game.Data.Config;

/// The enemy kinds of one table cell, parsed when the table loads so a bad name shows at start-up
/// instead of failing in the middle of a battle.
public sealed class EnemyIdList
{
    readonly List<EnemyId> _ids = [];

    public IReadOnlyList<EnemyId> Ids => _ids;

    public bool IsParsed { get; private set; }

    public void Parse(string cell, string owner)
    {
        _ids.Clear();
        IsParsed = true;
        foreach (string piece in ConfigListParser.Split(cell))
        {
            if (ConfigListParser.TryParseEnum(piece, out EnemyId id))
                _ids.Add(id);
            else
                Log.Error("[" + owner + "] EnemyIds '" + cell + "' names an unknown enemy '" + piece + "'");
        }
        if (_ids.Count == 0)
            Log.Error("[" + owner + "] EnemyIds '" + cell + "' names no enemy");
    }

    /// A kind drawn uniformly (a kind listed twice is twice as likely); None for an empty list.
    public EnemyId Random() => _ids.Count == 0 ? EnemyId.None : _ids[Rng.Range(0, _ids.Count)];
}
