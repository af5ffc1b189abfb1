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
        CaptureAtEndOfFrame().Forget();
    }

    async Task CaptureAtEndOfFrame()
    {
        // The window shows frames without keeping them: this one is kept for the capture.
        var renderer = GameHost.Current.Renderer;
        bool kept = renderer.KeepsFrames;
        renderer.KeepsFrames = true;
        await Async.EndOfFrame();
        renderer.KeepsFrames = kept;
        _takeScreenshotOnNextFrame = false;
        var cam = _cam ?? GetComponent<Camera>();
        var image = cam?.Capture();
        if (image is null)
            return;
        if (_fileSave.Length > 0 && !image.SavePng(AppPaths.DataFolder + _fileSave))
            Log.Error("[ScreenshotHandler] Could not write " + _fileSave);
        Callback?.Invoke(image);
    }
}
