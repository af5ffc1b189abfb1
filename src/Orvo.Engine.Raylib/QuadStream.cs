using Orvo.Engine.Rendering;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// Hands quads to the GPU a batch at a time: one copy of the batch's vertices into a vertex buffer laid out like
/// <see cref="SpriteVertex"/>, then one indexed draw. Batches are written one after another through the buffer,
/// so a draw never overwrites vertices an earlier draw of the frame may still be reading.
internal sealed unsafe class QuadStream : IDisposable
{
    // Indices are 16-bit, so one draw reaches at most 65,536 vertices.
    const int MaxQuadsPerDraw = 16384;
    const int BufferVertices = MaxQuadsPerDraw * 4;
    const int Stride = 20;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    const uint PositionAttribute = 0, TexCoordAttribute = 1, ColorAttribute = 3;

    uint _vao, _vbo, _ebo;
    int _next;

    /// Makes the buffers, on the thread where the window's context is current; again for a new context.
    public void Create()
    {
        var indices = new ushort[MaxQuadsPerDraw * 6];
        for (int q = 0; q < MaxQuadsPerDraw; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (ushort)v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, BufferVertices * Stride, true);
        Point(0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.EnableVertexAttribute(TexCoordAttribute);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        fixed (ushort* p = indices)
            _ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    // The attributes read from the vertex at `first` on, so each draw starts its indices at 0.
    static void Point(int first)
    {
        int at = first * Stride;
        Rlgl.SetVertexAttribute(PositionAttribute, 2, GlFloat, false, Stride, at);
        Rlgl.SetVertexAttribute(TexCoordAttribute, 2, GlFloat, false, Stride, at + 8);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, Stride, at + 16);
    }

    /// Starts a frame at the front of the buffer.
    public void BeginFrame() => _next = 0;

    /// Draws <paramref name="vertices"/> (whole quads) with the shader and textures already bound.
    public void Draw(ReadOnlySpan<SpriteVertex> vertices)
    {
        Rlgl.EnableVertexArray(_vao);
        for (int start = 0; start + 4 <= vertices.Length; start += MaxQuadsPerDraw * 4)
        {
            int count = Math.Min(MaxQuadsPerDraw * 4, (vertices.Length - start) & ~3);
            if (_next + count > BufferVertices)
                _next = 0;
            fixed (SpriteVertex* p = vertices.Slice(start, count))
                Rlgl.UpdateVertexBuffer(_vbo, p, count * Stride, _next * Stride);
            Point(_next);
            Rlgl.DrawVertexArrayElements(0, count / 4 * 6, null);
            _next += count;
        }
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
    }
}
