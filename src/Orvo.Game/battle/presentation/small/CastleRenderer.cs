namespace Orvo.Game.Battle.Presentation.Small;

/// The castle: it only faces, like the base renderer.
public class CastleRenderer : UnitRenderer
{
}
