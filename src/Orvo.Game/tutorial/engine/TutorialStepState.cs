namespace Orvo.Game.Tutorial.Engine;

/// Where a tutorial step is in its play; a step that never played is <see cref="Hiden"/>.
public enum TutorialStepState
{
    Showing = 0,
    Shown = 1,
    Hidding = 2,
    Hiden = 3,
}
