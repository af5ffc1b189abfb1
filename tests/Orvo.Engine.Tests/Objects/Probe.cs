using Orvo.Engine.Objects;

namespace Orvo.Engine.Tests.Objects;

/// Records its callbacks as "label:Callback" lines in a shared journal.
public class Probe : Component
{
    // Set before AddComponent so that even the callbacks that run inside AddComponent are recorded.
    [ThreadStatic] internal static Journal? PendingJournal;
    [ThreadStatic] internal static string? PendingLabel;

    public Journal? Journal = PendingJournal;
    public string Label = PendingLabel ?? "";
    public Action<Probe>? OnDeactivateAction;

    void Note(string callback) => Journal?.Add($"{Label}:{callback}");

    protected override void OnCreate() => Note("Create");
    protected override void OnActivate() => Note("Activate");
    protected override void OnBegin() => Note("Begin");
    protected override void Tick() => Note("Tick");
    protected override void LateTick() => Note("LateTick");

    protected override void OnDeactivate()
    {
        Note("Deactivate");
        OnDeactivateAction?.Invoke(this);
    }

    protected override void OnDispose() => Note("Dispose");
    protected override void OnAppQuit() => Note("AppQuit");
}

/// Shared by an original and its copies (a plain list field would be copied by instancing).
public sealed class Journal : List<string>;

public static class ProbeExtensions
{
    public static Probe AddProbe(this SceneObject obj, Journal journal, string label)
    {
        Probe.PendingJournal = journal;
        Probe.PendingLabel = label;
        try
        {
            return obj.AddComponent<Probe>();
        }
        finally
        {
            Probe.PendingJournal = null;
            Probe.PendingLabel = null;
        }
    }
}
