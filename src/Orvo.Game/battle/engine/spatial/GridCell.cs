namespace Orvo.Game.Battle.Engine.Spatial;

/// One cell of an <see cref="AvoidGridSystem"/>.
public struct GridCell
{
    public bool isBlocked;
}
