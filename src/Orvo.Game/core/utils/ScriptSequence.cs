namespace Orvo.Game.Core.Utils;

/// Actions run one after another; the first that fails ends the run with Fail. Cancellation is looked at before
/// each action starts.
public sealed class ScriptSequence
{
    CancellationTokenSource? _cancelSource;

    public List<ScriptAction?> ListActions = [];

    public ScriptSequence() { }

    public ScriptSequence(List<ScriptActionJson>? envelopes) => AddLstJsons(envelopes);

    public ScriptStatus Status { get; set; }

    /// Appends each envelope's action in order, a none entry for one that yields none.
    public void AddLstJsons(List<ScriptActionJson>? envelopes)
    {
        if (envelopes is null)
            return;
        foreach (var envelope in envelopes)
            AddJson(envelope);
    }

    public void AddJson(ScriptActionJson envelope) => ListActions.Add(envelope.Deserialize());

    /// Runs the actions, passing each the caller's <paramref name="cancelSource"/> as given; a cancellation of
    /// the run's source fails the run with <see cref="OperationCanceledException"/> before the next action.
    public async Task<ScriptStatus> Run(object? param, CancellationTokenSource? cancelSource)
    {
        _cancelSource = cancelSource ?? new CancellationTokenSource();
        var token = _cancelSource.Token;
        if (ListActions is not { Count: > 0 })
        {
            Status = ScriptStatus.Complete;
            return Status;
        }
        foreach (var action in ListActions)
        {
            token.ThrowIfCancellationRequested();
            if (action is null)
            {
                Log.Error("Has action is null");
                continue;
            }
            await action.Run(param, cancelSource);
            if (action.Status == ScriptStatus.Fail)
            {
                Status = ScriptStatus.Fail;
                return Status;
            }
        }
        Status = ScriptStatus.Complete;
        return Status;
    }

    public void Cancel() => _cancelSource?.Cancel();
}
