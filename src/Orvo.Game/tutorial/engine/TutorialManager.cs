using Orvo.Engine.Objects;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tutorial.Engine;

/// Plays the scene's tutorial chains: from a start id, one step at a time, each step naming the next. One
/// chain at a time; a chain goes on when the manager's object is deactivated.
public sealed class TutorialManager : ManualSingletonMono<TutorialManager>
{
    public TutorialSkip? Skip;
    public Action<string>? OnCompleteStep;
    public List<TutorialStep> ListSteps = [];

    [NonSerialized] TutorialStep? _currentStep;
    [NonSerialized] TutorialBridge? _tutInScene;
    [NonSerialized] bool _endRequested;

    public TutorialStep? CurrentStep => _currentStep;

    public TutorialBridge? CurrentBridge => _tutInScene;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRegisteredInstance)
            Skip?.Hide();
    }

    /// Plays the chain that begins at <paramref name="startStep"/> and completes when it has ended. A start or
    /// next id that no step has ends the chain; a failing step ends it too, and the manager is free again.
    public async Task Play(string startStep)
    {
        if (_currentStep is not null)
        {
            Log.Error("CurrentStep is running");
            return;
        }
        _endRequested = false;
        _currentStep = GetStep(startStep);
        try
        {
            while (_currentStep is { } step)
            {
                await step.Play();
                _currentStep = _endRequested ? null : GetStep(step.NextStep);
            }
        }
        finally
        {
            _currentStep = null;
            _endRequested = false;
        }
    }

    /// Ends the running chain when its current step hides, whatever that step names next.
    public void EndChain()
    {
        if (_currentStep is not null)
            _endRequested = true;
    }

    /// The first step of <see cref="ListSteps"/> with that id; null for an empty or unknown id.
    public TutorialStep? GetStep(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        return ListSteps.Find(s => s.IsPresent() && string.Equals(s.Step, id, StringComparison.Ordinal));
    }

    public void RegisterTutorialInScene(TutorialBridge bridge) => _tutInScene = bridge;

    public void UnRegisterTutorialInScene(TutorialBridge bridge)
    {
        if (ReferenceEquals(_tutInScene, bridge))
            _tutInScene = null;
    }

    public void RegisterEvent(Action<string> callback) => OnCompleteStep = callback;
}
