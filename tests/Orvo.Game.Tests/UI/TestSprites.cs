/*
 * Makes a named sprite with a centred pivot on a texture that has no pixel data.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Tests.UI;

static class TestSprites
{
    public static Sprite Of(string name, float width, float height) =>
        new(name, new Texture(name, (int)width, (int)height, (byte[]?)null), new Rect(0f, 0f, width, height), new Vector2(0.5f, 0.5f));
}
