using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tutorial.Engine;

/// One step of a tutorial chain: its own objects (shown through <see cref="_vxToggle"/>) and the settings that
/// run together while it shows. It waits in <see cref="TutorialStepState.Shown"/> until something calls
/// <see cref="Next"/>.
public class TutorialStep : Component
{
    public string _step = "";
    public string _nextStep = "";
    public VxToggle _vxToggle = null!;
    public List<TutorialStepSetting>? _listSettings = [];

    [NonSerialized] TutorialStepState _state = TutorialStepState.Hiden;
    [NonSerialized] CancellationTokenSource? _play;

    public event Action<TutorialStepState>? OnStateChange;

    public string Step => _step;

    public string NextStep
    {
        get => _nextStep;
        set => _nextStep = value;
    }

    public TutorialStepState State => _state;

    public bool CanNext => _state == TutorialStepState.Shown;

    /// Shows the step and completes once it has hidden again; the check runs once a frame, so a chain's next
    /// step starts one frame after this one hid. A step torn down with its scene never hides: its play then ends
    /// as cancelled, and so does its chain.
    public virtual async Task Play()
    {
        await Show();
        while (_state != TutorialStepState.Hiden)
            await Async.NextFrame(DisposalToken);
    }

    /// Hides the step when it is shown; otherwise does nothing. Returns at once.
    public void Next()
    {
        if (_state != TutorialStepState.Shown)
            return;
        Hide().Forget();
    }

    /// The skip button calls this; a step of this game has nothing to skip.
    public virtual void Skip() { }

    protected virtual async Task Show()
    {
        _play?.Cancel();
        _play?.Dispose();
        _play = new CancellationTokenSource();
        SetState(TutorialStepState.Showing);
        Toggle.Show();
        if (_listSettings is { Count: > 0 } settings)
        {
            var shows = new Task[settings.Count];
            for (int i = 0; i < settings.Count; i++)
            {
                settings[i].BeginPlay(_play.Token);
                shows[i] = settings[i].Show();
            }
            await Task.WhenAll(shows);
        }
        SetState(TutorialStepState.Shown);
    }

    protected virtual async Task Hide()
    {
        SetState(TutorialStepState.Hidding);
        // The waits this play started end here, before any setting hides.
        _play?.Cancel();
        if (_listSettings is { Count: > 0 } settings)
        {
            var hides = new Task[settings.Count];
            for (int i = 0; i < settings.Count; i++)
                hides[i] = settings[i].Hide();
            await Task.WhenAll(hides);
        }
        Toggle.Visible = false;
        SetState(TutorialStepState.Hiden);
    }

    protected override void OnDispose()
    {
        _play?.Cancel();
        _play?.Dispose();
        _play = null;
    }

    VxToggle Toggle => _vxToggle ?? throw new InvalidOperationException($"Tutorial step {_step} has no toggle: set _vxToggle");

    void SetState(TutorialStepState state)
    {
        _state = state;
        OnStateChange?.Invoke(state);
    }
}
