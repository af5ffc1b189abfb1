using System.Runtime.InteropServices;

namespace Orvo.Engine.Rendering;

/// One corner of a quad the render pass hands to a backend: a position in target pixels (origin bottom left,
/// y up), a texture coordinate (0,0 at the texture's top left) and a colour as RGBA bytes.
[StructLayout(LayoutKind.Sequential)]
public struct SpriteVertex(Vector2 position, Vector2 uv, uint rgba)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public uint Rgba = rgba;

    public static uint Pack(Color c) => (uint)(c.R8 | (c.G8 << 8) | (c.B8 << 16) | (c.A8 << 24));

    public readonly byte R => (byte)Rgba;
    public readonly byte G => (byte)(Rgba >> 8);
    public readonly byte B => (byte)(Rgba >> 16);
    public readonly byte A => (byte)(Rgba >> 24);
}
