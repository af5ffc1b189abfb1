using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class EaseTests : TweenFixture
{
    public static TheoryData<Ease> All => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(All))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad, Ease.InOutQuad)]
    [InlineData(Ease.InSine, Ease.OutSine, Ease.InOutSine)]
    [InlineData(Ease.InBack, Ease.OutBack, Ease.InOutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic, Ease.InOutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce, Ease.InOutBounce)]
    [InlineData(Ease.InExpo, Ease.OutExpo, Ease.InOutExpo)]
    public void Out_mirrors_in_and_in_out_joins_them(Ease @in, Ease @out, Ease inOut)
    {
        foreach (float t in new[] { 0.1f, 0.3f, 0.5f, 0.8f })
        {
            Assert.Equal(1f - Eases.Evaluate(@in, 1f - t), Eases.Evaluate(@out, t), 5);
            Assert.Equal(1f - Eases.Evaluate(inOut, 1f - t), Eases.Evaluate(inOut, t), 5);
        }
        Assert.Equal(0.5f, Eases.Evaluate(inOut, 0.5f), 5);
    }

    [Theory]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void Standard_curves_give_their_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);

    [Fact]
    public void Back_overshoots_by_its_parameter()
    {
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f, 3f) > Eases.Evaluate(Ease.OutBack, 0.7f));
        Assert.Equal(Eases.Evaluate(Ease.OutQuad, 0.7f), Eases.Evaluate(Ease.OutBack, 0.7f, -1f), 5);
    }

    [Theory]
    [InlineData(1, 0.5f, 0.5f)]
    [InlineData(2, 0.5f, 1f)]
    [InlineData(2, 0.75f, 0.5f)]
    [InlineData(3, 0.5f, 0.5f)]
    public void Flash_goes_to_the_end_and_back_its_count(int count, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(Ease.Flash, t, count), 5);

    [Fact]
    public void Tweens_use_out_quad_when_they_set_no_ease()
    {
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        Tween.To(() => Value, v => Value = v, 1f, 1f);
        Seconds(0.5);
        Assert.Equal(0.75f, Value, 4);
    }

    [Fact]
    public void A_custom_curve_replaces_the_ease()
    {
        ValueTween(1f, 1f).SetEase(static t => t * t * t);
        Seconds(0.5);
        Assert.Equal(0.125f, Value, 4);
    }
}
