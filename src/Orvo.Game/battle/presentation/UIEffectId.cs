namespace Orvo.Game.Battle.Presentation;

/// The battle's UI effects; a value's name is the id of its template and of its pool.
public enum UIEffectId
{
    None = 0,
    UIBlockDrop = 1,
}
