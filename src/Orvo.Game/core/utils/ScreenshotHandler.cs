using Orvo.Engine.Async;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Utils;

/// Captures what its camera drew at the end of the frame, optionally writes it as a PNG under the data
/// folder and hands it to <see cref="Callback"/>.
public sealed class ScreenshotHandler : Component
{
    [SerializeField] Camera? _cam;
    [SerializeField] string _fileSave = "";
    [NonSerialized] bool _takeScreenshotOnNextFrame;

    public Action<Image>? Callback { get; set; }

    public Camera? Camera { get => _cam; set => _cam = value; }

    public string FileSave { get => _fileSave; set => _fileSave = value ?? ""; }

    /// The capture has the camera's viewport size: the window backend renders at window size only, so the
    /// requested size is not applied.
    public void TakeScreenshot(int width, int height)
    {
        if (_takeScreenshotOnNextFrame)
            return;
        _takeScreenshotOnNextFrame = true;
        if (GameHost.CurrentOrNull is { } host)
            host.Renderer.KeepsFrames = true;
        CaptureAtEndOfFrame().Forget();
    }

    async Task CaptureAtEndOfFrame()
    {
        await Async.EndOfFrame();
        _takeScreenshotOnNextFrame = false;
        var cam = _cam ?? GetComponent<Camera>();
        var image = cam?.Capture();
        if (GameHost.CurrentOrNull is { } host)
            host.Renderer.KeepsFrames = false;
        if (image is null)
            return;
        if (_fileSave.Length > 0 && !image.SavePng(AppPaths.DataFolder + _fileSave))
            Log.Error("[ScreenshotHandler] Could not write " + _fileSave);
        Callback?.Invoke(image);
    }
}
