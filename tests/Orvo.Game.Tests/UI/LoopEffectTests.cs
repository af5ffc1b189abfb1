/*
 * Checks the looping and one-shot effects that move, turn, fade, punch and shake an object.
 * NewEffect builds each effect on an inactive object, lets the test fill its fields and only then
 * switches it on, which starts the loops. Slides and punches are started by their own calls
 * instead. Tests step exact frames and compare the transform, colour or alpha with values worked
 * out from the leg length, and several switch the object off to see whether the effect stops,
 * rests or restores.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.Tests.UI;

/// The endless drifts, turns, fades and punches, sampled on frames of 1/64 s.
public sealed class LoopEffectTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The sample times are multiples of 1/64 s, so exact stepping lands on them without drift.
    /// </summary>
    void Seconds(float seconds) => _ui.Host.StepExactSeconds(seconds);

    /// An effect switched on only once it is set up, as a screen would be.
    static T NewEffect<T>(Action<T> setup) where T : Component, new()
    {
        var obj = SceneObject.CreateWith<RectTransform>(typeof(T).Name);
        // Adding the component to an active object would start the effect before setup has given
        // it its ends and targets.
        obj.SetActive(false);
        var effect = obj.AddComponent<T>();
        setup(effect);
        obj.SetActive(true);
        return effect;
    }

    // Half-second legs from 0 to 10 and back, endlessly.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 5f)]
    [InlineData(0.5f, 10f)]
    [InlineData(0.75f, 5f)]
    [InlineData(1f, 0f)]
    [InlineData(1.125f, 2.5f)]
    public void Drifts_go_to_the_end_and_back_endlessly(float seconds, float x)
    {
        // At 1.125 s two legs of 0.5 s are done and the third is a quarter through, so x = 2.5.
        // The end is (10, 20), which makes y twice x at each sample.
        var world = NewEffect<MoveLoopEffect>(e => (e._fromPos, e._endPos) = (Vector2.Zero, new Vector2(10f, 20f)));
        var ui = NewEffect<UIMoveLoopEffect>(e =>
            (e._rTrans, e._fromPos, e._endPos) = ((RectTransform)e.Transform, Vector2.Zero, new Vector2(10f, 20f)));
        Seconds(seconds);
        Assert.Equal(new Vector2(x, 2f * x), new Vector2(world.Transform.LocalPosition.X, world.Transform.LocalPosition.Y));
        Assert.Equal(new Vector2(x, 2f * x), ((RectTransform)ui.Transform).AnchoredPosition);
    }

    [Fact]
    public void A_drift_switched_on_again_starts_over_from_its_start_and_stops_when_off()
    {
        var drift = NewEffect<MoveLoopEffect>(e => e._endPos = new Vector2(8f, 0f));
        Seconds(0.25f);
        drift.SceneObject.SetActive(false);
        Seconds(0.25f);
        // Half of a 0.5 s leg to 8 gives 4. The quarter second spent switched off adds nothing.
        Assert.Equal(4f, drift.Transform.LocalPosition.X, 3);
        drift.SceneObject.SetActive(true);
        // The jump back to the start happens on switching on, before any frame; 0.125 s later the
        // drift is a quarter of the way, 8 / 4 = 2.
        Assert.Equal(0f, drift.Transform.LocalPosition.X);
        Seconds(0.125f);
        Assert.Equal(2f, drift.Transform.LocalPosition.X, 3);
    }

    // A restart loop from 0 to 80 degrees each half second.
    [Theory]
    [InlineData(0.25f, 40f)]
    [InlineData(0.375f, 60f)]
    [InlineData(0.625f, 20f)]
    [InlineData(1.125f, 20f)]
    public void A_turn_restarts_from_its_first_angle_each_cycle(float seconds, float angle)
    {
        // At 0.625 s the second cycle is 0.125 s old, so the angle is 80 / 4 = 20. A loop that
        // turned back the way it came would show 60 there.
        var turn = NewEffect<UIRotateLoopEffect>(e => (e._rTrans, e._rotationEulers) = ((RectTransform)e.Transform, new Vector3(0f, 0f, 80f)));
        Seconds(seconds);
        Assert.Equal(angle, turn.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void A_sprite_fade_waits_its_delay_swings_between_its_ends_and_puts_its_start_back_when_off()
    {
        var fade = NewEffect<SpriteRendererFadeEffect>(e =>
        {
            // The renderer has to be assigned here, before NewEffect switches the object on and
            // the fade begins.
            e._spriteRenderer = e.SceneObject.AddComponent<SpriteRenderer>();
            (e._delay, e._duration, e._from, e._to) = (0.25f, 0.5f, 1f, 0.2f);
        });
        var sprite = fade._spriteRenderer!;
        // The delay of 0.25 s leaves alpha at 1. One leg of 0.5 s then takes it to 0.2 and the
        // next takes it back to 1.
        Seconds(0.25f);
        Assert.Equal(1f, sprite.Color.A, 3);
        Seconds(0.5f);
        Assert.Equal(0.2f, sprite.Color.A, 3);
        Seconds(0.5f);
        Assert.Equal(1f, sprite.Color.A, 3);
        // A quarter second stops the fade in the middle of a leg, so the alpha of 1 read next
        // comes from the restore on switching off and not from the swing.
        Seconds(0.25f);
        fade.SceneObject.SetActive(false);
        Assert.Equal(1f, sprite.Color.A);
        Seconds(0.5f);
        Assert.Equal(1f, sprite.Color.A);
    }

    [Theory]
    [InlineData(true, -300f)]
    [InlineData(false, 300f)]
    public void A_panel_slides_in_to_its_side_fading_in_and_slides_back_out_fading_out(bool left, float x)
    {
        var slide = NewEffect<UIMoveToEffect>(e =>
        {
            e._rectTrans = (RectTransform)e.Transform;
            e._canvasGr = e.SceneObject.AddComponent<CanvasGroup>();
            (e._initPos, e._moveToPosLeft, e._moveToPosRight, e._time) = (new Vector2(0f, -500f), new Vector2(-300f, 0f), new Vector2(300f, 0f), 0.25f);
        });
        // Sets the start place and alpha 0 at once, with no frame stepped, so the slide that
        // follows has a known beginning.
        slide.ShowInstantFadeOut();
        Assert.Equal((new Vector2(0f, -500f), 0f), (slide._rectTrans!.AnchoredPosition, slide._canvasGr!.Alpha));
        slide.PlayMoveFadeIn(left);
        Seconds(0.125f);
        // Only a range is checked halfway, which proves that the fade runs over time without tying
        // the test to its easing.
        Assert.InRange(slide._canvasGr.Alpha, 0.01f, 0.99f);
        Seconds(0.125f);
        Assert.Equal((new Vector2(x, 0f), 1f), (slide._rectTrans.AnchoredPosition, slide._canvasGr.Alpha));
        slide.PlayMoveFadeOut();
        Seconds(0.25f);
        Assert.Equal((new Vector2(0f, -500f), 0f), (slide._rectTrans.AnchoredPosition, slide._canvasGr.Alpha));
        // The opposite side is asked for, hence the expected -x; the panel must be there at once
        // and fully opaque.
        slide.ShowInstantFadeIn(!left);
        Assert.Equal((new Vector2(-x, 0f), 1f), (slide._rectTrans.AnchoredPosition, slide._canvasGr.Alpha));
    }

    [Fact]
    public void A_limited_punch_plays_its_count_of_times_then_rests_at_the_origin_scale()
    {
        var punch = NewEffect<UIPunchScaleLimitCountEffect>(e => (e._duration, e._loopCount, e._originScale) = (0.25f, 2, new Vector3(2f, 2f, 1f)));
        // A scale of 5 that differs from the origin scale shows that ShowEffect resets to the
        // origin before it punches.
        punch.Transform.LocalScale = new Vector3(5f);
        punch.ShowEffect();
        Assert.Equal(new Vector3(2f, 2f, 1f), punch.Transform.LocalScale);
        float most = 0f;
        // 32 frames of 1/64 s are 0.5 s, exactly the two punches of 0.25 s each.
        for (int i = 0; i < 32; i++)
        {
            _ui.Host.StepFrame(ExactFrames.Frame);
            most = MathF.Max(most, punch.Transform.LocalScale.X);
        }
        // The largest x scale seen must exceed the origin's 2, or no punch took place, while 2.1
        // bounds its strength.
        Assert.InRange(most, 2.01f, 2.1f);
        Assert.Equal(new Vector3(2f, 2f, 1f), punch.Transform.LocalScale);
        Seconds(0.5f);
        Assert.Equal(new Vector3(2f, 2f, 1f), punch.Transform.LocalScale);
    }

    [Fact]
    public void A_position_shake_keeps_within_its_power_while_on_and_freezes_when_off()
    {
        var shake = NewEffect<UIShakePosEffect>(e => (e._shakePower, e._time) = (4f, 0.5f));
        bool moved = false;
        // 96 frames are 1.5 s, three times the shake time of 0.5 s, so the limit is also checked
        // after the first run has ended.
        for (int i = 0; i < 96; i++)
        {
            _ui.Host.StepFrame(ExactFrames.Frame);
            var p = shake.Transform.LocalPosition;
            moved |= p != Vector3.Zero;
            Assert.True(MathF.Abs(p.X) <= 4.001f && MathF.Abs(p.Y) <= 4.001f, $"shaken to {p}");
        }
        // Without this an effect that never moved the object would pass the limit check.
        Assert.True(moved);
        shake.SceneObject.SetActive(false);
        var frozen = shake.Transform.LocalPosition;
        Seconds(0.25f);
        Assert.Equal(frozen, shake.Transform.LocalPosition);
    }
}
