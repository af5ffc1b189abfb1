namespace Orvo.Game.Battle.Engine.Controllers;

/// Unit groups that count as equally preferred targets.
[Serializable]
public sealed class TargetWeight
{
    public List<string> GroupIds = [];
}
