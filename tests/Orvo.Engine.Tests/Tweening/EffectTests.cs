/*
 * Covers the tweens that leave the straight line: punches and shakes, which must return to where
 * they began, and jumps, which must land on their end point. The effects are picked by name, with
 * Play starting one and Read fetching the property it changes.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class EffectTests : TweenFixture
{
    /// <summary>
    /// Not zero on any axis, so an effect that ended at zero instead of its start value would be
    /// caught.
    /// </summary>
    static readonly Vector3 Start = new(1.5f, -2.25f, 0.5f);

    /// <summary>
    /// A name added here needs its own arm in Play, where the last arm takes any other name, and a
    /// matching branch in Read.
    /// </summary>
    public static TheoryData<string> Effects => ["punch position", "punch rotation", "punch scale", "shake position", "shake rotation"];

    TweenHandle Play(string effect) => effect switch
    {
        "punch position" => T.DoPunchPosition(new Vector3(0.3f, 0.2f, 0f), 0.5f, vibrato: 6, elasticity: 0.9f),
        "punch rotation" => T.DoPunchRotation(new Vector3(0f, 0f, 10f), 0.25f, vibrato: 8, elasticity: 0.8f),
        "punch scale" => T.DoPunchScale(new Vector3(0.1f, 0.1f, 0f), 0.5f, vibrato: 1, elasticity: 1f),
        "shake position" => T.DoShakePosition(0.5f, new Vector3(0.15f, 0.05f, 0f), vibrato: 10, randomness: 45),
        _ => T.DoShakeRotation(0.18f, 7f, vibrato: 12, randomness: 90, fadeOut: false),
    };

    Vector3 Read(string effect) => effect.StartsWith("punch rotation") || effect.StartsWith("shake rotation")
        ? T.LocalEulerAngles
        : effect == "punch scale" ? T.LocalScale : T.LocalPosition;

    [Theory]
    [MemberData(nameof(Effects))]
    public void Punch_and_shake_end_exactly_at_their_start_value(string effect)
    {
        T.LocalPosition = Start;
        T.LocalEulerAngles = Start;
        T.LocalScale = Start;
        var t = Play(effect);
        bool moved = false;
        // Forty frames have to outlast the longest effect, 0.5 s.
        for (int i = 0; i < 40; i++)
        {
            Host.StepFrame(Frame);
            // Remembers any movement, since an effect that did nothing would also end at its
            // start.
            moved |= Read(effect) != Start;
        }
        Assert.True(moved);
        Assert.False(t.IsActive);
        Assert.Equal(Start, Read(effect));
    }

    [Fact]
    public void Punch_goes_toward_the_amount_first()
    {
        T.DoPunchPosition(new Vector3(1f, 0f, 0f), 1f, vibrato: 2, elasticity: 0.5f);
        Seconds(0.125);
        Assert.True(T.LocalPosition.X > 0.5f);
        Seconds(0.25);
        // The swing back is limited by the elasticity: at most half of the amount, on the other
        // side.
        Assert.InRange(T.LocalPosition.X, -0.5f, 0f);
    }

    [Theory]
    [InlineData(3f, 1)]
    [InlineData(-2f, 1)]
    [InlineData(1f, 2)]
    public void A_jump_rises_by_its_power_and_ends_exactly_on_its_end_point(float power, int jumps)
    {
        var end = new Vector3(4.1f, 0.3f, 0f);
        T.Position = new Vector3(-1.3f, 0.3f, 0f);
        T.DoJump(end, power, jumps, 1f).SetEase(Ease.Linear);
        // The top of the first hop comes at half its length: 0.5 s for one jump, 0.25 s for two.
        // Start and end share the height 0.3, so the top is 0.3 plus the power, and a negative
        // power dips below.
        Seconds(0.5 / jumps);
        Assert.Equal(0.3f + power, T.Position.Y, 3);
        Seconds(1);
        Assert.Equal(end, T.Position);
    }

    [Fact]
    public void Jump_through_accessors_serves_other_spaces()
    {
        var box = new Box();
        // The box has no transform; the tween knows it only through these two accessors.
        Tween.Jump(box, static b => b.At, static (b, v) => b.At = v, new Vector3(10f, 0f, 0f), 2f, 1, 0.5f);
        Seconds(0.5);
        Assert.Equal(new Vector3(10f, 0f, 0f), box.At);
    }

    sealed class Box
    {
        public Vector3 At;
    }
}
