namespace Orvo.Game.Core.Utils;

/// Runs its actions side by side on the main thread; it completes only when every one of them completed.
public class ScriptMultiAction : ScriptAction
{
    public const string TypeName = "MultiActions";

    public List<ScriptActionJson> ListActionJsons = [];

    public override async Task Run(object? param, CancellationTokenSource? cancelSource)
    {
        await base.Run(param, cancelSource);
        if (ListActionJsons is not { Count: > 0 })
        {
            Complete();
            return;
        }
        var actions = new List<ScriptAction>();
        var running = new List<Task>();
        foreach (var envelope in ListActionJsons)
        {
            var action = envelope.Deserialize();
            if (action is null)
                continue;
            actions.Add(action);
            running.Add(action.Run(param, cancelSource));
        }
        await Task.WhenAll(running);
        foreach (var action in actions)
        {
            if (action.Status != ScriptStatus.Complete)
            {
                Cancel();
                return;
            }
        }
        Complete();
    }

    /// Nothing registers <see cref="TypeName"/>; a reader of such an envelope registers it first.
    public override ScriptActionJson ExportData() => ScriptActionJson.Of(TypeName, this);
}
