using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Game.Tests.Meta;
using Orvo.Game.Tutorial.Engine;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.Tutorial;

/// Tutorial steps on a headless host with 1 ms frames, so a millisecond of a wait is a frame.
public sealed class TutorialFixture : IDisposable
{
    readonly WidgetHost _host = new();
    readonly VxToggleGroup _group = new SceneObject("Group").AddComponent<VxToggleGroup>();

    public TutorialManager Manager { get; } = new SceneObject("Manager").AddComponent<TutorialManager>();

    public Engine.Hosting.HeadlessHost Host => _host.Host;

    public long Frame => Host.Clock.FrameCount;

    /// A step with its settings (made by <paramref name="settings"/> on the step's own object), in the manager's list.
    public TutorialStep Step(string id, string next = "", Func<SceneObject, TutorialStep, IEnumerable<TutorialStepSetting>>? settings = null)
    {
        var obj = new SceneObject(id);
        obj.SetActive(false);
        var toggle = obj.AddComponent<VxToggle>();
        toggle.group = _group;
        var step = obj.AddComponent<TutorialStep>();
        step._step = id;
        step._nextStep = next;
        step._vxToggle = toggle;
        step._listSettings = settings?.Invoke(obj, step).ToList() ?? [];
        Manager.ListSteps.Add(step);
        return step;
    }

    public void Ms(int milliseconds) => Host.StepFrames(milliseconds, WidgetHost.Frame);

    public void Seconds(float seconds) => _host.Seconds(seconds);

    public void Until(Func<bool> condition, int maxFrames = 5000) => Host.RunUntil(condition, maxFrames, WidgetHost.Frame);

    public void Dispose() => _host.Dispose();
}

/// A setting that takes its time to show, or fails.
public sealed class SlowSetting : TutorialStepSetting
{
    public int ShowMs;
    public bool Throws;

    public override async Task Show()
    {
        if (ShowMs > 0)
            await Async.Delay(ShowMs);
        if (Throws)
            throw new InvalidOperationException("broken setting");
    }

    public override Task Hide() => Task.CompletedTask;
}
