/*
 * Checks the easing functions as plain mathematics and then as used by running tweens.
 * Table-driven tests call Eases.Evaluate directly, first at the ends for each member of the enum
 * and then against listed values at four inner times. The remaining tests cover the overshoot
 * parameter, the repeat count of Flash, the default ease and a custom curve, the last two by
 * stepping a tween halfway.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class EaseTests : TweenFixture
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested at its ends without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> All => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(All))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // Compared exactly, because some curves do not reach their ends by formula alone: 2^(10(t
        // - 1)), which fits the InExpo values, still gives about 0.001 at t = 0.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // A time past the end must hold the end value and not extrapolate.
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// Matched by index with the four expected values of each row. The times mirror around 0.5, so
    /// an Out row is one minus its In row read backwards: InQuad starts with 0.01 and OutQuad ends
    /// with 0.99.
    /// </summary>
    static readonly float[] Times = [0.1f, 0.35f, 0.65f, 0.9f];

    // The conventional closed forms at t = 0.1, 0.35, 0.65 and 0.9; a NaN parameter or period is the default.
    public static TheoryData<Ease, float, float, float[]> ClosedForms => new()
    {
        { Ease.InSine, float.NaN, float.NaN, [0.0123117f, 0.14736f, 0.477501f, 0.843566f] },
        { Ease.OutSine, float.NaN, float.NaN, [0.156434f, 0.522499f, 0.85264f, 0.987688f] },
        { Ease.InOutSine, float.NaN, float.NaN, [0.0244717f, 0.273005f, 0.726995f, 0.975528f] },
        { Ease.InQuad, float.NaN, float.NaN, [0.01f, 0.1225f, 0.4225f, 0.81f] },
        { Ease.OutQuad, float.NaN, float.NaN, [0.19f, 0.5775f, 0.8775f, 0.99f] },
        { Ease.InOutQuad, float.NaN, float.NaN, [0.02f, 0.245f, 0.755f, 0.98f] },
        { Ease.InCubic, float.NaN, float.NaN, [0.001f, 0.042875f, 0.274625f, 0.729f] },
        { Ease.OutCubic, float.NaN, float.NaN, [0.271f, 0.725375f, 0.957125f, 0.999f] },
        { Ease.InOutCubic, float.NaN, float.NaN, [0.004f, 0.1715f, 0.8285f, 0.996f] },
        { Ease.InQuart, float.NaN, float.NaN, [0.0001f, 0.0150062f, 0.178506f, 0.6561f] },
        { Ease.OutQuart, float.NaN, float.NaN, [0.3439f, 0.821494f, 0.984994f, 0.9999f] },
        { Ease.InOutQuart, float.NaN, float.NaN, [0.0008f, 0.12005f, 0.87995f, 0.9992f] },
        { Ease.InQuint, float.NaN, float.NaN, [1e-05f, 0.00525219f, 0.116029f, 0.59049f] },
        { Ease.OutQuint, float.NaN, float.NaN, [0.40951f, 0.883971f, 0.994748f, 0.99999f] },
        { Ease.InOutQuint, float.NaN, float.NaN, [0.00016f, 0.084035f, 0.915965f, 0.99984f] },
        { Ease.InExpo, float.NaN, float.NaN, [0.00195312f, 0.0110485f, 0.0883883f, 0.5f] },
        { Ease.OutExpo, float.NaN, float.NaN, [0.5f, 0.911612f, 0.988951f, 0.998047f] },
        { Ease.InOutExpo, float.NaN, float.NaN, [0.00195312f, 0.0625f, 0.9375f, 0.998047f] },
        { Ease.InCirc, float.NaN, float.NaN, [0.00501256f, 0.0632503f, 0.240066f, 0.56411f] },
        { Ease.OutCirc, float.NaN, float.NaN, [0.43589f, 0.759934f, 0.93675f, 0.994987f] },
        { Ease.InOutCirc, float.NaN, float.NaN, [0.0101021f, 0.142929f, 0.857071f, 0.989898f] },
        { Ease.InBack, float.NaN, float.NaN, [-0.0143142f, -0.0926133f, 0.0230039f, 0.591172f] },
        { Ease.OutBack, float.NaN, float.NaN, [0.408828f, 0.976996f, 1.09261f, 1.01431f] },
        { Ease.InOutBack, float.NaN, float.NaN, [-0.0375186f, -0.0192258f, 1.01923f, 1.03752f] },
        { Ease.InElastic, float.NaN, float.NaN, [0.00195312f, 0.00552427f, 0.0441942f, -0.25f] },
        { Ease.OutElastic, float.NaN, float.NaN, [1.25f, 0.955806f, 0.994476f, 0.998047f] },
        { Ease.InOutElastic, float.NaN, float.NaN, [0.000339157f, -0.03125f, 1.03125f, 0.999661f] },
        { Ease.InBounce, float.NaN, float.NaN, [0.011875f, 0.167344f, 0.0735938f, 0.924375f] },
        { Ease.OutBounce, float.NaN, float.NaN, [0.075625f, 0.926406f, 0.832656f, 0.988125f] },
        { Ease.InOutBounce, float.NaN, float.NaN, [0.03f, 0.159687f, 0.840313f, 0.97f] },
        { Ease.OutElastic, 1.2f, 0.5f, [1.16092f, 0.971553f, 1.01038f, 0.998164f] },
        { Ease.InElastic, 1.2f, 0.5f, [-0.000628599f, 0.00355589f, -0.0830741f, 0.469938f] },
        { Ease.InOutElastic, float.NaN, 0.3f, [-0.000976563f, 0.0625f, 0.9375f, 1.00098f] },
        { Ease.InOutBack, 3f, float.NaN, [-0.0692f, -0.164762f, 1.16476f, 1.0692f] },
        { Ease.OutBack, 3f, float.NaN, [0.514f, 1.169f, 1.196f, 1.026f] },
        { Ease.InOutElastic, 0.5f, float.NaN, [0.000339157f, -0.03125f, 1.03125f, 0.999661f] },
    };

    [Theory]
    [MemberData(nameof(ClosedForms))]
    public void Each_ease_follows_its_closed_form(Ease ease, float parameter, float period, float[] expected)
    {
        // The listed values are rounded, so a tolerance of 1e-4 is used. The InOutElastic row with
        // parameter 0.5 expects the same numbers as its row with NaN, so an amplitude that small
        // must change nothing.
        for (int i = 0; i < Times.Length; i++)
            Assert.Equal(expected[i], Eases.Evaluate(ease, Times[i], parameter, period), 1e-4f);
    }

    [Fact]
    public void Back_overshoots_by_its_parameter()
    {
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1f);
        // At 0.7 the curve stands at about 1.08 by default and at 1.162 with a parameter of 3.
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f, 3f) > Eases.Evaluate(Ease.OutBack, 0.7f));
        // In 1 + (s + 1)(t - 1)^3 + s(t - 1)^2 a parameter of -1 removes the cubic term and leaves
        // 1 - (t - 1)^2, which is OutQuad: 0.91 at 0.7.
        Assert.Equal(Eases.Evaluate(Ease.OutQuad, 0.7f), Eases.Evaluate(Ease.OutBack, 0.7f, -1f), 5);
    }

    /// <summary>
    /// Time multiplied by count tells how many legs are done, with odd legs rising and even ones
    /// falling. For count 2 at 0.75 that is 1.5 legs, halfway down the second, so 0.5; count 3 at
    /// 0.5 gives the same.
    /// </summary>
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
        // Sets no ease on purpose. Halfway through, OutQuad gives 1 - 0.5 * 0.5 = 0.75, where a
        // linear tween would give 0.5.
        Tween.To(() => Value, v => Value = v, 1f, 1f);
        Seconds(0.5);
        Assert.Equal(0.75f, Value, 4);
    }

    [Fact]
    public void A_custom_curve_replaces_the_ease()
    {
        // The cube of 0.5 is 0.125, which neither a linear ease nor the default would give.
        ValueTween(1f, 1f).SetEase(static t => t * t * t);
        Seconds(0.5);
        Assert.Equal(0.125f, Value, 4);
    }
}
