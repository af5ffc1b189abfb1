namespace Orvo.Engine.Hosting;

/// What the machine says about itself, one host's view: processors and memory from the runtime, the graphics
/// figures from the render backend. A figure the machine does not report reads as a modest desktop's; any
/// figure may be set by hand (tests, tools).
public sealed class SystemInfo : IHostService
{
    /// Graphics memory assumed when the backend cannot tell, MB.
    public const int UnknownGraphicsMemoryMB = 1024;

    GameHost? _host;
    int? _processorCount;
    int? _systemMemoryMB;
    int? _graphicsMemoryMB;
    int? _shaderLevel;

    public void Attach(GameHost host) => _host = host;

    public int ProcessorCount
    {
        get => _processorCount ?? Environment.ProcessorCount;
        set => _processorCount = value;
    }

    /// Memory the process may use, MB.
    public int SystemMemoryMB
    {
        get => _systemMemoryMB ?? (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        set => _systemMemoryMB = value;
    }

    public int GraphicsMemoryMB
    {
        get => _graphicsMemoryMB ?? (_host?.Renderer.GraphicsMemoryMB is > 0 and var mb ? mb : UnknownGraphicsMemoryMB);
        set => _graphicsMemoryMB = value;
    }

    /// The shader capability, as ten times the shading model (35 for a 3.5 model); 0 when nothing is known.
    public int GraphicsShaderLevel
    {
        get => _shaderLevel ?? _host?.Renderer.GraphicsShaderLevel ?? 0;
        set => _shaderLevel = value;
    }
}
