using Orvo.Engine.Objects;

namespace Orvo.Game.Tools.Showcase;

/// One step of a showcase script. The script awaits each action's <see cref="Run"/> in turn.
public abstract class CPIAction : Component
{
    /// Seconds of game time some actions wait before they act.
    [SerializeField] internal float _delay;

    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    public abstract Task Run();
}
