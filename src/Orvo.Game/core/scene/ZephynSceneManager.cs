using Orvo.Engine.Async;
using Orvo.Engine.Hosting;
using Orvo.Engine.Scenes;
using Orvo.Engine.Timing;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Core.Scene;

/// Replaces the loaded scene by another one, by name, behind the loading overlay, and holds the overlay up
/// until the new scene calls <see cref="Finish"/>. Lives on an object kept across scene loads.
public class ZephynSceneManager : ManualSingletonMono<ZephynSceneManager>
{
    const int ResetDelayMs = 200;

    /// The overlay, once built; a builder may wire one, or leave it to <see cref="BuildOverlay"/>.
    public ZephynOverlayLoading? _overlayLoading;

    /// Builds the overlay under this manager the first time a change needs it, so a start that changes no scene
    /// pays nothing for it. Required unless <see cref="_overlayLoading"/> is wired.
    public Func<ZephynSceneManager, ZephynOverlayLoading>? BuildOverlay;
    public float _loadScenePercent = 0.1f;

    /// Raised with the scene name at every phase of a change.
    public event Action<string, LoadState>? OnChangeSceneEvent;

    [NonSerialized] string? _prevScene;
    [NonSerialized] object? _prevParam;
    [NonSerialized] string? _currentScene;
    [NonSerialized] object? _currentParam;
    [NonSerialized] bool _sceneDataLoadded;
    [NonSerialized] bool _sceneLoaded;
    [NonSerialized] float _finishLoadTime;
    [NonSerialized] SceneLoad? _asyncOperation;
    [NonSerialized] GameHost? _host;

    public object? Param
    {
        get => _currentParam;
        set => _currentParam = value;
    }

    public string? CurrentScene
    {
        get => _currentScene;
        set => _currentScene = value;
    }

    public string? PrevScene => _prevScene;

    /// Null until the first change (or progress report) builds it.
    public ZephynOverlayLoading? OverlayLoading => _overlayLoading;

    ZephynOverlayLoading Overlay => _overlayLoading ??= BuildOverlay!(this);

    /// Seconds of real time since the last change finished; 0 during a change and before the first.
    public float FinishLoadingSceneTime => _finishLoadTime <= 0f ? 0f : Time.RealTimeSinceStart - _finishLoadTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_overlayLoading is null && BuildOverlay is null)
            throw new InvalidOperationException($"ZephynSceneManager on '{SceneObject.Path}' is missing its part _overlayLoading (or BuildOverlay to build it)");
        if (!IsRegisteredInstance)
            return;
        _overlayLoading?.Hide(true);
        _host = GameHost.Current;
        _host.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        if (_host is not null)
            _host.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    void OnSceneLoaded(Engine.Scenes.Scene scene) => _sceneLoaded = true;

    /// Starts a change to <paramref name="sceneName"/> and returns at once. A name the game has no scene for
    /// is refused with one log line and the current scene stays, with no overlay: the result is then false.
    public bool ChangeScene(string sceneName, object? param, Action? onComplete = null)
    {
        if (!GameHost.Current.Scenes.IsRegistered(sceneName))
        {
            Log.Error($"[ZephynSceneManager] No scene \"{sceneName}\" in this build; staying on {GameHost.Current.Scenes.Active?.Name ?? "the current scene"}");
            return false;
        }
        _prevScene = _currentScene;
        _prevParam = _currentParam;
        _currentParam = param;
        Process(sceneName, onComplete).Forget();
        return true;
    }

    /// Returns to the scene before the last change with its parameter; nothing without one.
    public void Back()
    {
        if (!string.IsNullOrEmpty(_prevScene))
            ChangeScene(_prevScene, _prevParam);
    }

    /// The new scene calls it once its own data is ready.
    public void Finish() => _sceneDataLoadded = true;

    public void SetLoadingDataProcess(int percent) => Overlay.SetPercent(percent);

    public void SetLoadingDataProcess(float fraction) => Overlay.SetPercent(fraction);

    protected virtual void LoadLevel(string sceneName) => _asyncOperation = GameHost.Current.Scenes.LoadAsync(sceneName);

    protected virtual float GetAsyncProgress(string sceneName) => _asyncOperation?.Progress ?? 0f;

    protected virtual async Task Process(string sceneName, Action? onComplete)
    {
        Raise(sceneName, LoadState.Reset);
        _finishLoadTime = 0f;
        _sceneDataLoadded = false;
        _sceneLoaded = false;
        Overlay.SetPercent(0);
        Overlay.Show(false);
        await Async.Delay(ResetDelayMs);

        // Assets here are owned by their atlases and shared between scenes, so there is nothing to release.
        Raise(sceneName, LoadState.Unload);

        Raise(sceneName, LoadState.Loading);
        LoadLevel(sceneName);
        while (!_sceneLoaded)
        {
            Overlay.SetPercent(GetAsyncProgress(sceneName) * _loadScenePercent);
            await Async.NextFrame();
        }

        _currentScene = sceneName;
        Raise(sceneName, LoadState.Loaded);
        while (!_sceneDataLoadded)
            await Async.NextFrame();

        Overlay.SetPercent(100);
        Raise(sceneName, LoadState.Finished);
        Overlay.Hide(false);
        _finishLoadTime = Time.RealTimeSinceStart;
        onComplete?.Invoke();
    }

    void Raise(string sceneName, LoadState state) => OnChangeSceneEvent?.Invoke(sceneName, state);
}
