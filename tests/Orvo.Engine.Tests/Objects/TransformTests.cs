/*
 * Checks how transforms turn local position, rotation and scale into world values, and how those
 * values follow moves, turns and changes of parent. Several tests read a world value before
 * changing something, because a read leaves the transform clean and a later change must still
 * reach it. The rest cover fresh transforms for new objects and copies, sibling order, refused
 * parenting and look-ups through the tree. Expected vectors are worked out by hand and compared
 * through Near, while the local matrix is compared exactly.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Tests.Objects;

public sealed class TransformTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public TransformTests()
    {
        _host.LoadEmptyScene("test");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Allows a distance of 0.001 for rounding in the rotations. A NaN in the result fails too,
    /// since comparing NaN with "&lt;" is false.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void World_pose_composes_parent_scale_rotation_and_translation()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The child's (1, 0, 0) is scaled to (2, 0, 0), turned 90 degrees about Z to (0, 2, 0),
        // then moved by the parent to (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Near(Vector3.Zero, child.Transform.InverseTransformPoint(child.Transform.Position));
        Near(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(new Vector3(10, 2, 0)));
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 2);
        // Right has length 1 even though the parent doubles its children, so it carries direction
        // without scale.
        Near(new Vector3(0, 1, 0), child.Transform.Right);
    }

    // Plain transforms are made ahead in runs; objects made and copied across several runs, with moves in
    // between, must each get a fresh transform of their own.
    [Fact]
    public void Objects_made_and_copied_across_runs_of_transforms_each_get_a_fresh_one()
    {
        var template = new SceneObject("template");
        template.Transform.LocalPosition = new Vector3(4, 5, 0);
        var made = new List<SceneObject>();
        for (int i = 0; i < 150; i++)
        {
            // The loop takes turns in threes: a root object, a child of the object made just
            // before it, and a copy of the template. So i = 0 is a root, i = 1 its child, and i =
            // 2 a copy that starts at (4, 5, 0).
            var obj = i % 3 == 2 ? Instancing.Instantiate(template) : new SceneObject("o" + i, i % 3 == 1 ? made[^1].Transform : null);
            Assert.Equal(i % 3 == 2 ? new Vector3(4, 5, 0) : Vector3.Zero, obj.Transform.LocalPosition);
            Assert.Equal(Quaternion.Identity, obj.Transform.LocalRotation);
            Assert.Equal(Vector3.One, obj.Transform.LocalScale);
            Assert.Same(obj, obj.Transform.SceneObject);
            // Moving each object by its own index makes a shared or reused transform visible: the
            // copy at i = 2 goes from x 4 to x 6, and no later object may start from or alter that
            // value.
            obj.Transform.LocalPosition += new Vector3(i, 0, 0);
            made.Add(obj);
        }
        Assert.Equal(made.Count, made.Select(o => o.Transform).Distinct().Count());
        // Read again after the whole loop, so a transform overwritten by later creation is caught
        // as well.
        for (int i = 0; i < made.Count; i++)
            Assert.Equal(i + (i % 3 == 2 ? 4 : 0), made[i].Transform.LocalPosition.X);
    }

    // The local matrix is built without multiplying the three matrices out; every value must still be theirs.
    [Theory]
    [InlineData(0f, 0f, 30f, 1f, 1f, 1f)]
    [InlineData(20f, -45f, 170f, 2f, -0.5f, 3f)]
    [InlineData(90f, 90f, 90f, 0f, 1.5f, 0f)]
    [InlineData(-13f, 250f, 721f, -1f, -1f, 0.25f)]
    public void Local_matrix_is_scale_then_rotation_then_translation(float x, float y, float z, float sx, float sy, float sz)
    {
        var t = new SceneObject("t").Transform;
        t.LocalPosition = new Vector3(3f, -7f, 0.5f);
        t.LocalEulerAngles = new Vector3(x, y, z);
        t.LocalScale = new Vector3(sx, sy, sz);
        // System.Numerics uses row vectors, so the leftmost matrix applies first: scale, rotation,
        // translation. The rotation is read back from the transform, which keeps the conversion
        // from Euler angles out of this comparison.
        var expected = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
            * Matrix4x4.CreateTranslation(t.LocalPosition);
        // The elements are compared without a tolerance, so a change to how LocalMatrix is
        // computed must give equal floats, including for zero and negative scales.
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++)
                Assert.Equal(expected[row, col], t.LocalMatrix[row, col]);
        }
    }

    [Fact]
    public void World_rotation_follows_every_turn_of_an_ancestor_read_or_not()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root.Transform);
        var leaf = new SceneObject("leaf", mid.Transform);
        leaf.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        // Besides checking the start value, this read leaves the leaf clean before an ancestor
        // turns.
        Assert.Equal(10f, leaf.Transform.EulerAngles.Z, 2);

        root.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        // Reads the position alone. The rotation read after it must still include the root's turn:
        // 30 + 10 = 40.
        _ = leaf.Transform.Position;
        Assert.Equal(40f, leaf.Transform.EulerAngles.Z, 2);

        mid.Transform.LocalEulerAngles = new Vector3(0, 0, 50);
        // Two ancestors turn with no read between them, and both must count: 5 + 50 + 10 = 65.
        root.Transform.LocalEulerAngles = new Vector3(0, 0, 5);
        Assert.Equal(65f, leaf.Transform.EulerAngles.Z, 2);
        Near(new Vector3(MathF.Cos(65f * MathF.PI / 180f), MathF.Sin(65f * MathF.PI / 180f), 0f), leaf.Transform.Right);
    }

    [Fact]
    public void Zero_z_scale_keeps_points_and_inverse_points_finite()
    {
        var obj = new SceneObject("flat");
        obj.Transform.LocalScale = new Vector3(-1, 1, 0);
        obj.Transform.LocalPosition = new Vector3(2, 3, 0);

        var world = obj.Transform.TransformPoint(new Vector3(1, 1, 5));
        // A zero Z scale has no inverse, so a plain matrix inversion would not give finite values.
        // Forward, (1, 1, 5) becomes (-1, 1, 0) and moves to (1, 4, 0). Back again, x and y are
        // recovered and Z is 0, as the 5 was lost.
        var back = obj.Transform.InverseTransformPoint(new Vector3(1, 4, 0));

        Near(new Vector3(1, 4, 0), world);
        Near(new Vector3(1, 1, 0), back);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reparenting_keeps_local_or_world_placement_as_asked(bool keepWorldPose)
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var obj = new SceneObject("o");
        obj.Transform.LocalPosition = new Vector3(1, 1, 0);

        obj.Transform.SetParent(parent.Transform, keepWorldPose);

        if (keepWorldPose)
        {
            // The world position stays at (1, 1, 0), and the local scale drops to 0.5 to cancel
            // the parent's 2.
            Near(new Vector3(1, 1, 0), obj.Transform.Position);
            Near(new Vector3(0.5f, 0.5f, 0.5f), obj.Transform.LocalScale);
        }
        else
        {
            Near(new Vector3(1, 1, 0), obj.Transform.LocalPosition);
            // The local values are kept and now read under the new parent: 5 + 2 * 1 = 7 and 0 + 2
            // * 1 = 2.
            Near(new Vector3(7, 2, 0), obj.Transform.Position);
        }
    }

    // A transform moved and read is clean, the state in which its next move tells the fewest: a child or a
    // listener it gained since must still hear of that move, and a child it lost must not.
    [Theory]
    [InlineData("child made under it")]
    [InlineData("child moved under it")]
    [InlineData("child moved to the root")]
    [InlineData("listener")]
    public void A_clean_transform_tells_its_next_move_to_what_it_holds_now(string change)
    {
        var mover = new SceneObject("mover").Transform;
        var other = new SceneObject("other").Transform;
        var child = new SceneObject("child", other).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        int told = 0;
        mover.LocalPosition = new Vector3(5, 0, 0);
        // The two reads leave mover and child clean before the change below.
        _ = mover.Position;
        _ = child.Position;
        switch (change)
        {
            // From here on "child" is the new object, so the checks at the end look at that one.
            case "child made under it": child = new SceneObject("made", mover).Transform; child.LocalPosition = new Vector3(1, 0, 0); break;
            case "child moved under it": child.SetParent(mover, keepWorldPose: false); break;
            // The child passes through mover on its way to the root, so mover has really held it
            // and lost it again.
            case "child moved to the root": child.SetParent(mover, keepWorldPose: false); child.SetParent(null, keepWorldPose: false); break;
            // Attached after the first move, so that move is not counted.
            case "listener": mover.Moved += () => told++; break;
        }
        // Makes the child clean again in its new place; otherwise it would be recomputed at the
        // last read whether or not it was told of the move.
        _ = child.Position;

        mover.LocalPosition = new Vector3(8, 0, 0);

        // A child still under mover ends at 8 + 1 = 9. One moved to the root stays at its local
        // (1, 0, 0), and the listener hears the single move once.
        if (change == "listener")
            Assert.Equal(1, told);
        else if (change == "child moved to the root")
            Near(new Vector3(1, 0, 0), child.Position);
        else
            Near(new Vector3(9, 0, 0), child.Position);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1, 1)]
    [InlineData(99, 2)]
    public void Sibling_index_is_clamped(int requested, int expected)
    {
        var parent = new SceneObject("p");
        var a = new SceneObject("a", parent.Transform);
        _ = new SceneObject("b", parent.Transform);
        _ = new SceneObject("c", parent.Transform);

        // With three children the valid indexes are 0 to 2, so -5 becomes 0 and 99 becomes 2.
        a.Transform.SetSiblingIndex(requested);

        Assert.Equal(expected, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.Transform);
        // Accepting this would close a loop in which each object is the other's ancestor, and a
        // walk up the parents would never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform, keepWorldPose: false));
    }

    [Fact]
    public void Look_ups_find_children_parents_paths_and_scene_wide()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root.Transform);
        var leaf = new SceneObject("leaf", mid.Transform);
        // Added without AddProbe, so it has no journal and records nothing.
        var probe = leaf.AddComponent<Probe>();
        leaf.SetActive(false);

        Assert.Equal("root/mid/leaf", leaf.Path);
        // The leaf is inactive, so a look-up passes over its probe unless includeInactive is set.
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Same(probe, leaf.GetComponentInParent<Probe>(includeInactive: true));
        // The path starts below the transform it is called on, so "root" is not part of it, and an
        // inactive object is still found.
        Assert.Same(leaf.Transform, root.Transform.FindPath("mid/leaf"));
        Assert.Same(probe, _host.Scenes.Active!.FindFirst<Probe>(includeInactive: true));
        Assert.Throws<ArgumentOutOfRangeException>(() => root.Layer = 32);
    }
}
