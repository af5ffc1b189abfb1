using System.Runtime.CompilerServices;
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    // Tried in order after the path as given, since callers name text assets without their extension.
    static readonly string[] TextAssetExtensions = ["", ".txt", ".json", ".csv"];

    // One texture per sprite, so loading the same path twice gives the same picture (and one upload).
    static readonly ConditionalWeakTable<Sprite, Texture> SpriteTextures = new();

    /// The picture of the sprite named <paramref name="path"/> in the host's sprite library, as a texture of
    /// its own; null without a message when no atlas holds it, null with an error line when loading fails.
    public static Texture? LoadTexture(string? path)
    {
        if (path is null)
            return null;
        try
        {
            var sprite = GameHost.Current.GetService<SpriteLibrary>().FindSprite(path);
            return sprite is null ? null : SpriteTextures.GetValue(sprite, TextureOf);
        }
        catch (Exception e)
        {
            Log.Error("Cannot load texture " + path + "with error " + e.Message);
            return null;
        }
    }

    /// The text of the shipped file at <paramref name="path"/> (relative to the data folder; the extension
    /// may be left out: .txt, .json and .csv are tried); null without a message when there is none or the
    /// path leads out of the data folder, null with an error line when reading fails.
    public static string? LoadTextAsset(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        try
        {
            if (!IsInsideDataFolder(path))
                return null;
            foreach (var extension in TextAssetExtensions)
            {
                if (AppPaths.FindText(path + extension) is { } text)
                    return text;
            }
            return null;
        }
        catch (Exception e)
        {
            Log.Error("Cannot load text asset " + path + "with error " + e.Message);
            return null;
        }
    }

    static bool IsInsideDataFolder(string path)
    {
        string root = Path.GetFullPath(AppPaths.DataFolder);
        string full = Path.GetFullPath(Path.Combine(root, path));
        return full.StartsWith(Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    // A sprite that covers its whole page is that page; one packed with others gets its region copied out
    // when a backend first needs the pixels.
    static Texture TextureOf(Sprite sprite)
    {
        var page = sprite.Texture;
        int x = (int)sprite.Rect.X, y = (int)sprite.Rect.Y;
        int width = Math.Max(1, (int)sprite.Rect.Width), height = Math.Max(1, (int)sprite.Rect.Height);
        if (x == 0 && y == 0 && width == page.Width && height == page.Height)
            return page;
        return new Texture(sprite.Name, width, height, () => CopyRegion(page, x, y, width, height));
    }

    static byte[] CopyRegion(Texture page, int x, int y, int width, int height)
    {
        var region = new byte[width * height * 4];
        if (page.GetPixels() is not { } pixels)
            return region;
        int rowBytes = Math.Clamp(page.Width - x, 0, width) * 4;
        for (int row = 0; row < height && y + row < page.Height; row++)
            Array.Copy(pixels, ((y + row) * page.Width + x) * 4, region, row * width * 4, rowBytes);
        return region;
    }
}
