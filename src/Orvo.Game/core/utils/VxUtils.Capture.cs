using System.Collections;
using System.Globalization;
using System.Reflection;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Net;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using EngineImage = Orvo.Engine.Rendering.Image;

namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    const int LowMemoryMB = 1500;
    const int DownloadAttempts = 10;

    /// A routine: after a second of game time and the end of that frame, the screen's pixels inside
    /// <paramref name="rect"/> (pixels from the lower left) as an opaque texture, or null (with an error line) when
    /// they cannot be read. The callback is called once.
    public static IEnumerator TakeScreenShotToTexture(Rect rect, Action<Texture?> callback)
    {
        yield return Wait.Seconds(1f);
        // The window shows frames without keeping them: this one is kept for the capture.
        var renderer = GameHost.Current.Renderer;
        bool kept = renderer.KeepsFrames;
        renderer.KeepsFrames = true;
        yield return Wait.EndOfFrame;
        renderer.KeepsFrames = kept;
        Texture? texture;
        try
        {
            int width = (int)rect.Width, height = (int)rect.Height;
            Log.Info("Capture rec " + string.Format(CultureInfo.InvariantCulture, "{0}, {1}, {2}, {3}", rect.X, rect.Y, rect.Width, rect.Height));
            var frame = GameHost.Current.Renderer.CaptureFrame() ?? throw new InvalidOperationException("The frame's pixels cannot be read");
            var crop = frame.Crop((int)rect.X, (int)rect.Y, width, height);
            // The capture keeps colour only: every pixel is opaque.
            for (int i = 3; i < crop.Pixels.Length; i += 4)
                crop.Pixels[i] = 255;
            texture = new Texture("Screenshot", crop.Width, crop.Height, crop.Pixels);
        }
        catch (Exception e)
        {
            Log.Error("TakeScreenShotToTexture ERROR " + e.StackTrace);
            texture = null;
        }
        callback(texture);
    }

    /// A routine on <paramref name="mono"/>: captures <paramref name="rect"/>, tells the callback whether the capture
    /// worked, and then uploads it without waiting (the upload's outcome is only logged).
    public static IEnumerator TakeScreenShotAndUpload(Component mono, Rect rect, string name, string serverUrl, Action<bool>? callback)
    {
        Log.Info("TakeScreenShotAndUpload");
        Texture? texture = null;
        yield return mono.StartRoutine(TakeScreenShotToTexture(rect, t => texture = t));
        if (texture is null)
        {
            callback?.Invoke(false);
            yield break;
        }
        Log.Info("Finished TakeScreenShotAndUpload");
        callback?.Invoke(true);
        mono.StartRoutine(UploadToServer(texture, name, serverUrl, null));
    }

    /// A routine: POSTs the texture as a PNG in a multipart form ("frameCount", then "fileUpload" named
    /// <paramref name="name"/>.png) to <paramref name="serverUrl"/>, or to the configured address when it is empty.
    /// With no address at all nothing is sent. Stopping the routine abandons the request.
    public static IEnumerator UploadToServer(Texture texture, string name, string? serverUrl, Action<bool>? callback)
    {
        var host = GameHost.Current;
        string url = string.IsNullOrWhiteSpace(serverUrl) ? host.GetService<UploadSettings>().ServerUrl : serverUrl;
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning("Upload is off: no server address is set");
            callback?.Invoke(false);
            yield break;
        }
        var png = ToImage(texture).EncodePng();
        string fileName = Path.GetFileName(name ?? "") is { Length: > 0 } safe ? safe : "screenshot";
        var form = new[]
        {
            FormField.Field("frameCount", host.Clock.FrameCount.ToString(CultureInfo.InvariantCulture)),
            FormField.File("fileUpload", png, fileName + ".png", "image/png"),
        };
        Log.Info("Start upload to " + url);
        var web = host.GetService<WebRequests>();
        WebResult result = default;
        yield return AwaitRequest(token => web.PostFormAsync(url, form, token), r => result = r);
        if (!result.IsSuccess)
        {
            Log.Error("Error upload Screenshot:" + result.Error);
            callback?.Invoke(false);
            yield break;
        }
        callback?.Invoke(true);
        Log.Info("Upload image result");
    }

    // A routine step that waits for a request; a routine stopped meanwhile cancels it rather than leave it running.
    static IEnumerator AwaitRequest(Func<CancellationToken, Task<WebResult>> start, Action<WebResult> onResult)
    {
        using var abandon = new CancellationTokenSource();
        var request = start(abandon.Token);
        try
        {
            yield return Wait.Until(() => request.IsCompleted);
        }
        finally
        {
            if (!request.IsCompleted)
                abandon.Cancel();
        }
        onResult(request.IsCompletedSuccessfully ? request.GetAwaiter().GetResult() : WebResult.NetworkError("Request abandoned"));
    }

    /// Writes the texture as PNG to the player's data folder, as <paramref name="filename"/>.png, replacing any
    /// file there. A name that would lead out of the folder is refused with an error raised to the caller.
    public static void SaveToFile(Texture texture, string filename)
    {
        string root = Path.GetFullPath(AppPaths.UserDataFolder);
        string path = Path.GetFullPath(Path.Combine(root, filename + ".png"));
        if (!path.StartsWith(Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"'{filename}' leads out of the data folder", nameof(filename));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, ToImage(texture).EncodePng());
        Log.Info("Finish save file to " + path);
    }

    /// A routine: GETs the picture at <paramref name="url"/> and calls back with it as a texture. A network error is
    /// tried again at once, up to 9 requests in all; an HTTP error or an answer that is not a picture gives null.
    public static IEnumerator LoadImageWWW(string url, Action<Texture?> callback)
    {
        var web = GameHost.Current.GetService<WebRequests>();
        for (int attempt = 1; attempt < DownloadAttempts; attempt++)
        {
            WebResult result = default;
            yield return AwaitRequest(token => web.GetAsync(url, token), r => result = r);
            if (result.IsNetworkError)
                continue;
            var image = result.IsSuccess ? EngineImage.Decode(result.Body) : null;
            callback(image is null ? null : new Texture(url, image.Width, image.Height, image.Pixels));
            yield break;
        }
        callback(null);
    }

    /// The application's version code: off the phone platforms it is made from the build's version,
    /// major × 10000 + minor × 100 + build.
    public static int GetBuildNumber()
    {
        var version = (Assembly.GetEntryAssembly() ?? typeof(VxUtils).Assembly).GetName().Version ?? new Version(0, 0);
        return version.Major * 10000 + version.Minor * 100 + Math.Max(0, version.Build);
    }

    public static bool IsLowPerformanceDevice() => GameHost.Current.GetService<SystemInfo>().SystemMemoryMB < LowMemoryMB;

    static EngineImage ToImage(Texture texture) =>
        new(texture.Width, texture.Height, texture.GetPixels() ?? new byte[texture.Width * texture.Height * 4]);
}
