/*
 * Checks how a frame's time is split into passes: the count is rounded up, so 4.5 sixtieths take
 * five shorter passes, and zero seconds still take one.
 */
using Orvo.Game.Battle.Engine;

namespace Orvo.Game.Tests.Battle;

public sealed class FramePassTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f / 60f, 1)]
    [InlineData(2f / 60f, 2)]
    [InlineData(4f / 60f, 4)]
    [InlineData(4.5f / 60f, 5)]
    [InlineData(10f / 60f, 10)]
    public void A_long_frame_is_spent_in_passes_no_longer_than_a_normal_frame(float dt, int passes)
    {
        Assert.Equal(passes, ZkObjectManager.PassCount(dt));
        Assert.True(dt / passes <= ZkObjectManager.MaxPassSeconds * 1.001f);
    }
}
