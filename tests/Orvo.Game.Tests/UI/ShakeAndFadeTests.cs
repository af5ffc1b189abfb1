/*
 * Steps the wobble, rotation shake and fade effects through time and compares angles or alpha with
 * expected values. NewEffect builds an effect on a switched-off object and turns it on when its
 * fields are filled; Seconds or MaxTurnFrom then advances the shared UiHost, and Angle reads the
 * rotation. NewFade adds an image, a text and an event list to a fade, so one run shows both the
 * alpha and the moment of the report.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.UI.Animation;
using UiImage = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tests.UI;

/// The decorative shakes and fades, stepped on frames of 1/64 s so the rows' times land on frame boundaries.
public sealed class ShakeAndFadeTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    void Seconds(float seconds) => _ui.Host.StepExactSeconds(seconds);

    /// An effect on an object that is switched on only once the effect is set up, as a screen would be.
    static T NewEffect<T>(Action<T> setup, float startAngle = 0f) where T : Component, new()
    {
        var obj = SceneObject.CreateWith<RectTransform>(typeof(T).Name);
        // The object is off while the component is added and set up, so nothing that waits for the
        // object to be active can start with unset fields or the wrong start angle.
        obj.SetActive(false);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, startAngle);
        var effect = obj.AddComponent<T>();
        setup(effect);
        obj.SetActive(true);
        return effect;
    }

    static float Angle(Component c)
    {
        // Folds the angle into -180 to 180, so a turn of -10 degrees that is read as 350 still
        // compares as -10.
        float z = c.Transform.LocalEulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }

    // Steps of _time / 4 = 0.125 s: to 10, -10, 8, -8 ... 2, -2 degrees, then back to rest.
    [Theory]
    [InlineData(0.125f, 10f)]
    [InlineData(0.25f, -10f)]
    [InlineData(0.375f, 8f)]
    [InlineData(0.875f, 4f)]
    [InlineData(1f, -4f)]
    [InlineData(1.25f, -2f)]
    [InlineData(1.375f, 0f)]
    [InlineData(2f, 0f)]
    public void The_wobble_swings_ever_smaller_either_way_and_comes_to_rest(float seconds, float angle)
    {
        var wobble = NewEffect<UIShakeNormalEffect>(e => e._time = 0.5f);
        Seconds(seconds);
        Assert.Equal(angle, Angle(wobble), 2);
    }

    [Fact]
    public void Switching_a_wobble_off_puts_its_start_angle_back_and_stops_it()
    {
        var wobble = NewEffect<UIShakeNormalEffect>(e => e._time = 0.5f, startAngle: 30f);
        Seconds(0.3f);
        // Switched off in the middle of a swing, so reading 30 at once means the angle was
        // restored. Reading it again after more time shows that no later step moves it.
        wobble.SceneObject.SetActive(false);
        Assert.Equal(30f, Angle(wobble), 3);
        Seconds(0.5f);
        Assert.Equal(30f, Angle(wobble), 3);
    }

    /// <summary>
    /// Advances the host frame by frame and returns the largest distance from the given angle. A
    /// single reading could catch the shake just as it crosses its start angle and look like rest.
    /// Half a second is 32 frames of 1/64 s.
    /// </summary>
    float MaxTurnFrom(Component c, float angle, float seconds)
    {
        float most = 0f;
        for (int i = 0; i < (int)MathF.Round(seconds / ExactFrames.Frame); i++)
        {
            _ui.Host.StepFrame(ExactFrames.Frame);
            most = MathF.Max(most, MathF.Abs(Angle(c) - angle));
        }
        return most;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rotation_shake_settles_on_its_start_angle_unless_it_loops(bool loop)
    {
        var shake = NewEffect<UIShakeEffect>(e =>
        {
            e._time = 0.5f;
            e._isLoop = loop;
        }, startAngle: 15f);
        // The first half second covers the shake's own duration, so both rows must turn by more
        // than one degree. After one more second only the looping one may still do so.
        Assert.True(MaxTurnFrom(shake, 15f, 0.5f) > 1f);
        Seconds(1f);
        Assert.Equal(loop, MaxTurnFrom(shake, 15f, 0.5f) > 1f);
        // For the looping row this stops a shake that is still running, so the angle must be put
        // back to 15 by the stop itself.
        shake.ForceStop();
        Assert.Equal(15f, Angle(shake), 3);
    }

    (UIFadeEffect Fade, UiImage Image, Text Text, List<string> Events) NewFade()
    {
        var image = SceneObject.CreateWith<RectTransform>("Glow").AddComponent<UiImage>();
        var text = SceneObject.CreateWith<RectTransform>("Label").AddComponent<Text>();
        var events = new List<string>();
        var fade = NewEffect<UIFadeEffect>(f =>
        {
            f._imageTargets = [image];
            f._textTargets = [text];
            f._fadeDuration = 0.5f;
            f._fadeFrom = 0.8f;
            f._fadeTo = 0.25f;
            // Two loops make one pass out and one pass back, 1 s in all at 0.5 s each.
            f._loops = 2;
            // Notes the alpha at the moment of the report. 0.80 is where the way back ends, so the
            // report has to come before the alpha is reset to 1.
            f.OnFinishFadeEffect += () => events.Add("finished at " + image.Color.A.ToString("0.00", CultureInfo.InvariantCulture));
        });
        return (fade, image, text, events);
    }

    // Default ease (out quad) from 0.8 to 0.25 in 0.5 s and back; when done the alpha is put back to 1.
    [Theory]
    [InlineData(0.25f, 0.3875f, false)]
    [InlineData(0.5f, 0.25f, false)]
    [InlineData(1.25f, 1f, true)]
    public void A_two_pass_fade_goes_there_and_back_then_reports_and_resets(float seconds, float alpha, bool finished)
    {
        var (_, image, text, events) = NewFade();
        Seconds(seconds);
        // At 0.25 s the first pass is half done, and out quad has covered 1 - 0.5 * 0.5 = 0.75 of
        // the way: 0.8 - 0.75 * 0.55 = 0.3875.
        Assert.Equal(alpha, image.Color.A, 3);
        Assert.Equal(alpha, text.Color.A, 3);
        Assert.Equal(finished ? ["finished at 0.80"] : [], events);
    }

    [Fact]
    public void Switching_a_fade_off_stops_it_where_it_is_without_reporting()
    {
        var (fade, image, _, events) = NewFade();
        Seconds(0.25f);
        fade.SceneObject.SetActive(false);
        // Two seconds is twice the length of the whole fade, so one that was still running would
        // have finished, reported and reset its alpha by now.
        Seconds(2f);
        Assert.Equal(0.3875f, image.Color.A, 3);
        Assert.Empty(events);
    }
}
