namespace Orvo.Game.Core.Utils;

/// One asynchronous step described as data. A subclass overrides <see cref="Run"/> (calling the base first) and
/// ends it with <see cref="Complete"/> or <see cref="Cancel"/>; <see cref="ExportData"/> wraps it in its envelope.
public abstract class ScriptAction
{
    /// A delay for the action classes that use one; the framework does not read it.
    public int DelayMs;

    ScriptStatus _status = ScriptStatus.Processing;

    public ScriptStatus Status => _status;

    /// Sets the status to Processing and completes at once.
    public virtual Task Run(object? param, CancellationTokenSource? cancelSource)
    {
        _status = ScriptStatus.Processing;
        return Task.CompletedTask;
    }

    public virtual void Complete() => _status = ScriptStatus.Complete;

    public virtual void Cancel() => _status = ScriptStatus.Fail;

    public abstract ScriptActionJson ExportData();
}
