/*
 * Checks how SkeletonAnimation turns bones into CurrentPose, in skeleton space and in the world,
 * and how it behaves when moved, copied or left without data. Tests that play a clip step the
 * headless host to advance it. The first test poses a bone by hand instead, so it calls
 * UpdateWorldTransform and then RefreshPose itself before reading the pose.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;

namespace Orvo.Engine.Tests.Skeletal;

public sealed class SkeletonPoseTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public SkeletonPoseTests()
    {
        _host.LoadEmptyScene("test");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tolerance absorbs the rounding that rotations leave in float positions.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_bones_and_pictures_follow_the_parent_and_the_object_transform()
    {
        var obj = new SceneObject("rig");
        obj.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        obj.Transform.LocalScale = new Vector3(-2f, 2f, 0f); // mirrored, and a zero z scale
        var anim = obj.AddComponent<SkeletonAnimation>();
        anim.SkeletonData = SkeletonFixtures.Arm();
        anim.Skeleton.FindBone("root")!.Rotation = 90f;
        anim.Skeleton.UpdateWorldTransform();
        anim.RefreshPose();

        // The state has no entry, so the manual pose stays: the arm sits 1 up from the root in skeleton space.
        AssertNear(new Vector2(0f, 1f), anim.Skeleton.FindBone("arm")!.WorldPosition);
        var arm = Assert.Single(anim.CurrentPose);
        Assert.Equal("rig/arm", arm.SpriteName);
        AssertNear(new Vector2(0f, 1f), arm.Local.Translation);
        // (0, 1) times the object's scale (-2, 2) is (0, 2), and its position adds (10, 0).
        AssertNear(new Vector2(10f, 2f), arm.WorldPosition);
        // Pivot at the left middle of a 1 x 0.5 picture, turned 90 degrees and mirrored by the object.
        var (lowerLeft, _, upperRight, _) = arm.WorldCorners;
        // From the pivot the lower-left corner is (0, -0.25). Turned 90 degrees it is (0.25, 0),
        // moved to the arm (0.25, 1), scaled (-0.5, 2) and placed (9.5, 2). The upper-right corner
        // goes the same way from (1, 0.25) to (10.5, 4).
        AssertNear(new Vector2(9.5f, 2f), lowerLeft);
        AssertNear(new Vector2(10.5f, 4f), upperRight);
    }

    [Fact]
    public void The_pose_follows_an_object_moved_during_the_frame()
    {
        var obj = new SceneObject("rig");
        var anim = obj.AddComponent<SkeletonAnimation>();
        anim.InitialAnimation = "idle";
        anim.SkeletonData = SkeletonFixtures.Arm();
        _host.StepFrame();

        obj.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        _host.StepFrame();

        var item = anim.CurrentPose[0];
        // The object has no turn or scale, so world is local plus its move; using the item's own
        // local position keeps the check independent of how far the clip has played.
        AssertNear(item.Local.Translation + new Vector2(0f, 5f), item.WorldPosition);
        Assert.True(item.Local.Translation.Y > 0f, "the idle clip lifts the arm");
        Assert.Equal("idle", anim.State.Current!.Animation.Name);
    }

    [Fact]
    public void A_copied_template_plays_its_own_state()
    {
        var source = new SceneObject("source");
        var anim = source.AddComponent<SkeletonAnimation>();
        anim.InitialSkin = null;
        anim.InitialAnimation = "swing";
        anim.InitialLoop = false;
        anim.SkeletonData = SkeletonFixtures.Arm();

        var copy = Instancing.Instantiate(anim);
        _host.StepFrames(5, 0.02f);

        // The copy shares the skeleton data but must have its own state, which has played 5 x 0.02
        // = 0.1 s from the start.
        Assert.NotSame(anim.State, copy.State);
        Assert.Same(anim.SkeletonData, copy.SkeletonData);
        Assert.Equal("swing", copy.State.Current!.Animation.Name);
        Assert.Equal(0.1, copy.State.Current.TrackTime, 5);
    }

    [Fact]
    public void Without_data_the_component_draws_nothing_and_says_what_is_missing()
    {
        var anim = new SceneObject("empty").AddComponent<SkeletonAnimation>();
        // A frame without data must pass without an exception; only reading Skeleton throws.
        _host.StepFrame();

        Assert.Empty(anim.CurrentPose);
        Assert.False(anim.IsInitialized);
        var e = Assert.Throws<InvalidOperationException>(() => anim.Skeleton);
        Assert.Contains("set SkeletonData", e.Message);
    }
}
