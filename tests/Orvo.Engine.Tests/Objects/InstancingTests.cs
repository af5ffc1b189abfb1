/*
 * Checks how a copied object tree is wired. References that point into the copied tree must lead
 * to the matching parts of the copy, while those pointing elsewhere stay as they are. Rig holds
 * one field for each kind of reference or data, and the tests fill it, instantiate the tree and
 * compare both sides. Further tests cover the pose under a new parent and copying by way of a
 * component.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Tests.Objects;

public sealed class InstancingTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public InstancingTests()
    {
        _host.LoadEmptyScene("test");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Plain serializable data: the copy gets its own instance, and references inside it are
    /// remapped as well.
    /// </summary>
    [Serializable]
    public sealed class Settings
    {
        public int Level = 1;
        public SceneObject? Anchor;
    }

    public sealed class Rig : Component
    {
        public SceneObject? Inside;
        public Rig? InsideComponent;
        public SceneObject? Outside;
        public List<Transform> Rows = [];
        public SceneObject[] Slots = [];
        public Settings Data = new();
        /// <summary>
        /// Its type is plain object, and the copy shares the instance instead of cloning it.
        /// </summary>
        public object SharedAsset = new();
        /// <summary>
        /// The attribute is what carries this private field into the copy; the one below lacks it
        /// and starts at its default.
        /// </summary>
        [SerializeField] int _secret;
        int _runtimeOnly;

        public int Secret { get => _secret; set => _secret = value; }
        public int RuntimeOnly { get => _runtimeOnly; set => _runtimeOnly = value; }
    }

    [Fact]
    public void Copy_remaps_references_inside_the_tree_and_keeps_those_outside()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var grandChild = new SceneObject("grand", child.Transform);
        var rig = root.AddComponent<Rig>();
        var childRig = child.AddComponent<Rig>();
        rig.Inside = grandChild;
        rig.InsideComponent = childRig;
        rig.Outside = outside;
        // Mixes a transform inside the tree with one outside, so each entry has to be decided on
        // its own.
        rig.Rows = [child.Transform, outside.Transform];
        rig.Slots = [grandChild];
        rig.Data = new Settings { Level = 7, Anchor = child };
        rig.Secret = 42;
        rig.RuntimeOnly = 9;
        root.Transform.LocalPosition = new Vector3(3, 4, 0);

        var copy = Instancing.Instantiate(root);
        var copiedRig = copy.GetComponent<Rig>()!;
        // Found by the plain name: only the root's name gets the "(Clone)" suffix.
        var copiedChild = copy.FindChild("child")!;
        var copiedGrand = copiedChild.FindChild("grand")!;

        Assert.Equal("root(Clone)", copy.Name);
        Assert.Same(copiedGrand, copiedRig.Inside);
        Assert.Same(copiedChild.GetComponent<Rig>(), copiedRig.InsideComponent);
        Assert.Same(outside, copiedRig.Outside);
        Assert.Equal([copiedChild.Transform, outside.Transform], copiedRig.Rows);
        Assert.NotSame(rig.Rows, copiedRig.Rows);
        Assert.Same(copiedGrand, copiedRig.Slots[0]);
        Assert.NotSame(rig.Data, copiedRig.Data);
        Assert.Equal(7, copiedRig.Data.Level);
        Assert.Same(copiedChild, copiedRig.Data.Anchor);
        Assert.Same(rig.SharedAsset, copiedRig.SharedAsset);
        Assert.Equal(42, copiedRig.Secret);
        // The 9 set on the original is not carried over.
        Assert.Equal(0, copiedRig.RuntimeOnly);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.LocalPosition);
        Assert.NotEqual(root.InstanceId, copy.InstanceId);
    }

    /// <summary>
    /// Both cases end at world x 5. With false, the local 1 is kept under a parent at 4, giving 4 +
    /// 1. With true, the original's world 5 is kept; taken as local it would give 9.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 5f)]
    public void Copy_under_a_parent_keeps_local_or_world_pose(bool keepWorldPose, float expectedWorldX)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(4, 0, 0);
        var original = new SceneObject("item");
        original.Transform.LocalPosition = keepWorldPose ? new Vector3(5, 0, 0) : new Vector3(1, 0, 0);

        var copy = Instancing.Instantiate(original, parent.Transform, keepWorldPose);

        float expected = keepWorldPose ? expectedWorldX : 4 + expectedWorldX;
        Assert.Equal(expected, copy.Transform.Position.X, 4);
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void Copying_a_component_returns_the_matching_component_of_the_copy()
    {
        var root = new SceneObject("root");
        root.AddComponent<Rig>();
        var second = root.AddComponent<Rig>();
        second.Secret = 2;

        // Copies the whole object but returns the counterpart of the given component. The first
        // Rig has Secret 0, so reading 2 proves that the second was matched.
        var copy = Instancing.Instantiate(second);

        Assert.Equal(2, copy.Secret);
        Assert.NotSame(second, copy);
        Assert.Equal(2, copy.SceneObject.GetComponents<Rig>().Count);
    }
}
