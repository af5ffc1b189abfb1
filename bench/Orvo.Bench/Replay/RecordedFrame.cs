using Orvo.Engine.Hosting;
using Orvo.Engine.Rendering;

namespace Orvo.Bench.Replay;

/// One frame of a scene as the render pass hands it to a backend: its batches in order (texture and quad count)
/// and every vertex, recorded headless after the same warm-up frames the window benchmark runs.
internal sealed class RecordedFrame
{
    public required Color Clear { get; init; }

    public required (Texture Texture, int Quads)[] Batches { get; init; }

    public required SpriteVertex[] Vertices { get; init; }

    public static RecordedFrame Of(string scene, int warmFrames)
    {
        using var host = new HeadlessHost(WindowFrameBench.Width, WindowFrameBench.Height);
        BenchScenes.Build(host, scene);
        var renderer = host.HeadlessRenderer;
        renderer.RecordVertices = true;
        for (int i = 0; i < warmFrames; i++)
            host.Step(1f / 60f);
        var clear = host.GetService<RenderWorld>().MainCamera?.BackgroundColor ?? Color.Black;
        return new RecordedFrame
        {
            Clear = clear,
            Batches = renderer.BatchesThisFrame.Where(b => b.Quads > 0).Select(b => (b.State.Texture, b.Quads)).ToArray(),
            Vertices = renderer.VerticesThisFrame.ToArray(),
        };
    }
}
