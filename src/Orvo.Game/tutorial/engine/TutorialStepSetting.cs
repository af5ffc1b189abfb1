using Orvo.Engine.Objects;

namespace Orvo.Game.Tutorial.Engine;

/// One behaviour of a tutorial step: it starts when the step shows and stops when the step hides.
public abstract class TutorialStepSetting : Component
{
    /// Ends when the play of the step that last showed this setting ends (the step hides or is destroyed), so
    /// a wait started by one play never acts on a later one.
    protected CancellationToken PlayToken { get; private set; }

    internal void BeginPlay(CancellationToken token) => PlayToken = token;

    public abstract Task Show();

    public abstract Task Hide();
}
