using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

internal sealed partial class RaylibRenderer
{
    Texture2D _missing;
    bool _hasMissing;

    /// The uploaded copy of an engine texture, uploaded again when its pixels changed.
    Texture2D GpuTexture(Texture texture)
    {
        if (_textures.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version)
            return entry.Gpu;
        var pixels = texture.GetPixels();
        if (pixels is null)
        {
            Log.Error($"{texture} has no pixels to draw");
            _textures[texture.Id] = (Missing(), texture.Version);
            return _missing;
        }
        if (_textures.TryGetValue(texture.Id, out entry) && entry.Gpu.Id != _missing.Id)
            Raylib.UnloadTexture(entry.Gpu);
        var gpu = Upload(pixels, texture.Width, texture.Height);
        _textures[texture.Id] = (gpu, texture.Version);
        return gpu;
    }

    static unsafe Texture2D Upload(byte[] pixels, int width, int height)
    {
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    Texture2D Missing()
    {
        if (!_hasMissing)
        {
            var px = new byte[4 * 4 * 4];
            for (int i = 0; i < px.Length; i += 4)
            {
                px[i] = 255;
                px[i + 2] = 255;
                px[i + 3] = 255;
            }
            _missing = Upload(px, 4, 4);
            _hasMissing = true;
        }
        return _missing;
    }
}
