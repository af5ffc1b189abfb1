using Orvo.Engine.Objects;

namespace Orvo.Game.Tools.Showcase;

/// Starts every listed action at once and completes when all have; they interleave on the frame loop.
public sealed class CPIActionMulti : CPIAction
{
    [SerializeField] internal List<CPIAction> _lstActions = [];

    public IReadOnlyList<CPIAction> Actions => _lstActions;

    public override Task Run() => Task.WhenAll(_lstActions.Select(a => a.Run()));

    /// Lists the action of each direct child in child order, inactive children included.
    public void GetActions()
    {
        _lstActions = [];
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<CPIAction>() is { } action)
                _lstActions.Add(action);
        }
    }
}
