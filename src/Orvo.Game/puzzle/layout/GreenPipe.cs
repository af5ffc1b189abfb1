using Orvo.Engine.Objects;

namespace Orvo.Game.Puzzle.Layout;

/// The pipe that carries caught carriers to the hero's ammo bag; its parts are found by child name, and its
/// path points run from the pull-in end to the exit at the hero.
public sealed class GreenPipe : Component
{
    [SerializeField] internal List<Transform> _lstPoints = [];

    public IReadOnlyList<Transform> Points => _lstPoints;
}
