namespace Orvo.Game.Tutorial.Menu;

/// What the card-draw tutorial asks of the card draw screen's popup.
public interface ITutorialGachaScreen
{
    /// Draws <paramref name="count"/> cards on a banner, unpaid, and completes when the result has been seen.
    Task DrawGacha(int count, string bannerId);
}
