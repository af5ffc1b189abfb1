using Orvo.Engine.Logging;
using SkiaSharp;

namespace Orvo.Engine.Rendering;

/// RGBA pixels in memory, rows stored top first; <see cref="GetPixel"/> takes screen coordinates
/// (origin bottom left, y up) so that tests read pixels where the render pass put them.
public sealed class Image
{
    public Image(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"An image of {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// The pixel at (<paramref name="x"/>, <paramref name="y"/>) counted from the bottom left.
    public Color GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width}x{Height} image");
        int i = ((Height - 1 - y) * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// The part of this image inside <paramref name="x"/>, <paramref name="y"/> (bottom left) and the size, clipped.
    public Image Crop(int x, int y, int width, int height)
    {
        x = Math.Clamp(x, 0, Width);
        y = Math.Clamp(y, 0, Height);
        width = Math.Clamp(width, 1, Math.Max(1, Width - x));
        height = Math.Clamp(height, 1, Math.Max(1, Height - y));
        var px = new byte[width * height * 4];
        int top = Height - (y + height);
        for (int row = 0; row < height; row++)
            Array.Copy(Pixels, ((top + row) * Width + x) * 4, px, row * width * 4, width * 4);
        return new Image(width, height, px);
    }

    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(Pixels, 0, bitmap.GetPixels(), Pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// Writes the image as a PNG, making the folder; false (with an error line) when it cannot.
    public bool SavePng(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, EncodePng());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Screenshot could not be written: {path} ({e.Message})");
            return false;
        }
    }

    /// Decodes a PNG (or any format the decoder knows) into RGBA; null when the bytes are not a picture.
    public static unsafe Image? Decode(byte[] encoded)
    {
        using var stream = new SKMemoryStream(encoded);
        using var codec = SKCodec.Create(stream);
        if (codec is null)
            return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var px = new byte[info.Width * info.Height * 4];
        fixed (byte* p = px)
        {
            if (codec.GetPixels(info, (IntPtr)p) != SKCodecResult.Success)
                return null;
        }
        return new Image(info.Width, info.Height, px);
    }
}
