/*
 * Checks how each RotateMode turns a start angle and a target into a path, and how rotation tweens
 * behave with SetRelative, incremental loops and a rotated parent. Each test sets T's angles
 * first, starts the tween and steps the host, since the tween works from the rotation it finds.
 * Angles are read back unwrapped except where Wrap360 is applied.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class RotationTests : TweenFixture
{
    /// <summary>
    /// Shortest takes the smaller turn, so 170 to -170 is +20 and ends at 190, not -170. Beyond360
    /// goes to the number as written, and Relative adds it: 10 + 30 = 40.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Shortest, 170f, -170f, 180f, 190f)]
    [InlineData(RotateMode.Shortest, 10f, 350f, 0f, -10f)]
    [InlineData(RotateMode.Beyond360, 0f, 360f, 180f, 360f)]
    [InlineData(RotateMode.Beyond360, 170f, -170f, 0f, -170f)]
    [InlineData(RotateMode.Relative, 10f, 30f, 25f, 40f)]
    public void Rotation_mode_moves_by(RotateMode mode, float from, float to, float half, float end)
    {
        T.LocalEulerAngles = new Vector3(0f, 0f, from);
        T.DoLocalRotate(new Vector3(0f, 0f, to), 0.5f, mode).SetEase(Ease.Linear);
        Seconds(0.25);
        Assert.Equal(half, T.LocalEulerAngles.Z, 3);
        Seconds(0.25);
        Assert.Equal(end, T.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_target_written_with_z_only_brings_x_and_y_to_zero()
    {
        T.LocalEulerAngles = new Vector3(20f, 30f, 0f);
        T.DoLocalRotate(new Vector3(0f, 0f, 10f), 0.25f);
        Seconds(0.25);
        Assert.Equal(new Vector3(0f, 0f, 10f), T.LocalEulerAngles);
    }

    [Fact]
    public void Relative_setting_on_a_rotation_adds_to_the_start_angle()
    {
        T.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        T.DoLocalRotate(new Vector3(0f, 0f, 30f), 0.25f).SetRelative();
        Seconds(0.25);
        Assert.Equal(40f, T.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Incremental_full_turns_keep_turning_without_a_pause()
    {
        T.DoRotate(new Vector3(0f, 0f, 360f), 1f, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Seconds(2.25);
        // Two whole turns and a quarter: 720 + 90, kept as a running angle.
        Assert.Equal(810f, T.EulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(RotateMode.AddLocal)]
    [InlineData(RotateMode.AddWorld)]
    public void Added_rotation_turns_by_the_amount_from_the_current_rotation(RotateMode mode)
    {
        T.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        T.DoLocalRotate(new Vector3(0f, 0f, 90f), 0.25f, mode);
        Seconds(0.25);
        Assert.Equal(120f, Euler.Wrap360(T.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void World_rotation_of_a_child_reaches_the_world_angle()
    {
        var parent = new Orvo.Engine.Objects.SceneObject("Parent");
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        // The child keeps its local zero and so starts at world angle 30; reaching 50 leaves 50 -
        // 30 = 20 locally.
        T.SetParent(parent.Transform, keepWorldPose: false);
        T.DoRotate(new Vector3(0f, 0f, 50f), 0.25f);
        Seconds(0.25);
        Assert.Equal(50f, T.EulerAngles.Z, 2);
        Assert.Equal(20f, T.LocalEulerAngles.Z, 2);
    }
}
