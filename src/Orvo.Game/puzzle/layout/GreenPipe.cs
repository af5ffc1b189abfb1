using Orvo.Engine.Objects;

namespace Orvo.Game.Puzzle.Layout;

/// The pipe that carries caught carriers to the hero's ammo bag; its parts are found by child name.
public sealed class GreenPipe : Component
{
}
