namespace Orvo.Game.Meta.Evolve;

/// The three colours of evolve stars: one to five, six to ten, and above ten with the winged badge.
public enum ColorStar
{
    Yellow = 0,
    Red = 1,
    Wing = 2,
}
