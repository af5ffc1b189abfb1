using Orvo.Engine.IO;

namespace Orvo.Engine.Tests.IO;

/// A temporary-file writer that holds every write until released and remembers what it was asked to write.
sealed class GatedWriter
{
    readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly List<string> _texts = [];

    public IReadOnlyList<string> Texts
    {
        get
        {
            lock (_texts)
                return [.. _texts];
        }
    }

    public void Release() => _gate.TrySetResult();

    public async Task WriteAsync(string path, string text)
    {
        lock (_texts)
            _texts.Add(text);
        await _gate.Task;
        await AtomicFile.WriteDurablyAsync(path, text);
    }
}
