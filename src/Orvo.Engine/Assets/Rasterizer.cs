using Orvo.Engine.Logging;
using SkiaSharp;
using Svg.Skia;

namespace Orvo.Engine.Assets;

/// Turns vector art into RGBA pixels (straight alpha, rows top first).
internal static class Rasterizer
{
    /// Draws the SVG at <paramref name="path"/> scaled to <paramref name="width"/> x <paramref name="height"/>;
    /// null (with an error line) when the file cannot be read.
    public static byte[]? RasteriseSvg(string path, int width, int height)
    {
        try
        {
            using var svg = new SKSvg();
            var picture = svg.Load(path);
            if (picture is null)
            {
                Log.Error($"Sprite art could not be read: {path}");
                return null;
            }
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap(info);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                var cull = picture.CullRect;
                if (cull.Width > 0 && cull.Height > 0)
                    canvas.Scale(width / cull.Width, height / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
            }
            return ToUnpremultiplied(bitmap);
        }
        catch (Exception e)
        {
            Log.Error($"Sprite art could not be drawn: {path} ({e.Message})");
            return null;
        }
    }

    public static unsafe byte[] ToUnpremultiplied(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var px = new byte[info.Width * info.Height * 4];
        fixed (byte* p = px)
        {
            using var pixmap = bitmap.PeekPixels();
            pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes);
        }
        return px;
    }
}
