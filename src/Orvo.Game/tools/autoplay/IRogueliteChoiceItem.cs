using Orvo.Game.Data;

namespace Orvo.Game.Tools.AutoPlay;

/// One perk card of the roguelite choice popup as the bot sees it.
public interface IRogueliteChoiceItem
{
    /// The item's object is shown in the hierarchy.
    bool IsShown { get; }

    /// The perk offered; none when the item holds no readable id.
    RogueliteChoiceId? ChoiceId { get; }

    /// The player's press: takes the perk, closes the popup and resumes the battle.
    void OnBtnClick();
}
