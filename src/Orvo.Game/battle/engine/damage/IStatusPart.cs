namespace Orvo.Game.Battle.Engine.Damage;

/// A status a unit keeps in a list, for the stacking rule: parts of one id stack up to a limit.
public interface IStatusPart
{
    string? StackId { get; }

    /// The limit of parts of this id on one unit; 0 or less is none.
    int Stackable { get; }
}
