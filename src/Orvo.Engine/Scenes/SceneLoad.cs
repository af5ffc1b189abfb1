namespace Orvo.Engine.Scenes;

/// A scene load under way: progress 0..1 and a task that completes when the new scene is active.
public sealed class SceneLoad
{
    readonly TaskCompletionSource _done = new();

    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone => _done.Task.IsCompleted;

    /// Set when the load failed (an unknown scene or a builder that threw).
    public string? Error { get; private set; }

    public Task Task => _done.Task;

    internal void Complete()
    {
        Progress = 1f;
        _done.TrySetResult();
    }

    internal void Fail(string error)
    {
        Error = error;
        _done.TrySetException(new InvalidOperationException(error));
        // Nobody may await a failed load; keep the fault from surfacing as an unobserved exception.
        _ = _done.Task.Exception;
    }
}
