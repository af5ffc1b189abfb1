namespace Orvo.Game.Tools.AutoPlay;

/// What the bot reads of the roguelite choice popup: its choice items, or none while they are not built.
public interface IRogueliteChoicePopup
{
    IReadOnlyList<IRogueliteChoiceItem>? ChoiceItems { get; }
}
