using Orvo.Engine.Hosting;

namespace Orvo.Game.Tests.UI;

/// Frames of 1/64 s, which binary floats hold exactly, so the times tests step to land on frame boundaries.
public static class ExactFrames
{
    public const float Frame = 1f / 64f;

    /// Steps <paramref name="seconds"/> of frames of <see cref="Frame"/>.
    public static void StepExactSeconds(this HeadlessHost host, float seconds) => host.StepFrames((int)MathF.Round(seconds / Frame), Frame);
}
