using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Objects;

/// Position, rotation and scale of a <see cref="SceneObject"/>, and its place among its siblings.
/// World = parent world x local (scale, then rotation, then translation). Rotations are Euler angles in
/// degrees, kept as they were set (an angle of 720 reads back as 720). Facing is the sign of the local x scale;
/// a zero z scale is allowed and breaks neither drawing nor the inverse transforms.
public partial class Transform : Component
{
    [NonSerialized] Transform? _parent;
    [NonSerialized] List<Transform>? _children;
    [NonSerialized] Action? _moved;

    // The local position, rotation and scale, the world matrix and its staleness live in a flat block (see
    // TransformPose), which a move and the render pass's refresh read front to back; the Euler angles stay
    // here, as they were set, for the few that read them.
    [NonSerialized] readonly TransformPose[] _poses;
    [NonSerialized] readonly int _pose;
    [SerializeField] Vector3 _localEuler;
    [NonSerialized] Quaternion _worldRotation = Quaternion.Identity;

    // The version the world rotation was made at; it is stale at any other.
    [NonSerialized] int _rotationVersion = -1;

    internal Rendering.RenderWorld? RenderOwner
    {
        get => Pose.RenderOwner;
        set => Pose.RenderOwner = value;
    }

    internal int RenderSlot
    {
        get => Pose.RenderSlot;
        set => Pose.RenderSlot = value;
    }

    // The render world's fill that last named this transform's slot, so a second renderer met in the same fill
    // makes it several; only a fill reads it, so it stays out of the pose.
    [NonSerialized] internal int RenderFill;

    public Transform()
    {
        _poses = TransformPose.Take(out _pose);
        // A subclass hears of its moves (UI rectangles re-lay out).
        Pose.TellsObject = GetType() != typeof(Transform);
    }

    // Plain transforms are made ahead, a run at a time per thread. Made one by one, each would sit among the other
    // objects of its scene object (its name, its components and their lists), and a crowd's moves, which read each
    // transform to find its pose, would read one scattered object a move; made together they sit side by side, in
    // the order they are handed out, as their poses do. A run's unused transforms hold nothing but a fresh pose.
    const int RunLength = 64;
    [ThreadStatic] static Transform?[]? t_run;
    [ThreadStatic] static int t_runLeft;

    /// A fresh plain transform (as <c>new Transform()</c> makes it) that nothing has held yet.
    internal static Transform TakePlain()
    {
        var run = t_run ??= new Transform?[RunLength];
        if (t_runLeft == 0)
        {
            for (int i = 0; i < RunLength; i++)
                run[i] = new Transform();
            t_runLeft = RunLength;
        }
        int at = RunLength - t_runLeft--;
        var transform = run[at]!;
        run[at] = null;
        return transform;
    }

    ref TransformPose Pose => ref _poses[_pose];

    // Where the pose is kept, for the render pass, which reads the poses of what moved without the objects.
    internal TransformPose[] PoseBlock => _poses;

    internal int PoseIndex => _pose;

    internal Transform? ParentTransform
    {
        get => _parent;
        set
        {
            _parent = value;
            ref var pose = ref Pose;
            pose.ParentBlock = value?._poses;
            pose.ParentIndex = value is null ? 0 : value._pose;
        }
    }

    // Most transforms are leaves and never get a list; they all read this one, which nothing ever adds to.
    static readonly List<Transform> NoChildren = [];

    internal List<Transform> ChildList => _children ?? NoChildren;

    internal void AddChild(Transform child)
    {
        (_children ??= []).Add(child);
        TellObject();
    }

    // From now on a move is told to this object. A plain leaf the render pass drew may still be stale, and a
    // stale transform told of a move takes it as told already: it is made clean first.
    void TellObject()
    {
        ref var pose = ref Pose;
        if (pose.TellsObject)
            return;
        TransformPose.WorldOf(_poses, _pose);
        pose.TellsObject = true;
    }

    public Transform? Parent => ParentTransform;

    public int ChildCount => ChildList.Count;

    public Transform GetChild(int index) => ChildList[index];

    public IReadOnlyList<Transform> Children => ChildList;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.ParentTransform is not null)
                t = t.ParentTransform;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => Pose.Position;
        set
        {
            Pose.Position = value;
            MarkDirty();
        }
    }

    /// Local rotation as Euler angles in degrees (z first, then x, then y).
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            Pose.Rotation = Euler.ToQuaternion(value);
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => Pose.Rotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            Pose.Rotation = rotation;
            _localEuler = Euler.FromQuaternion(rotation);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => Pose.Scale;
        set
        {
            Pose.Scale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get => TransformPose.WorldOf(_poses, _pose).Translation;
        set => LocalPosition = ParentTransform is null ? value : ParentTransform.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            // Kept apart from the matrix: most moves are read as positions and drawn, never as rotations. The
            // pose is made clean first, so that the next change of it or an ancestor's moves the version on.
            TransformPose.WorldOf(_poses, _pose);
            if (_rotationVersion != Pose.Version)
            {
                var local = Pose.Rotation;
                _worldRotation = ParentTransform is null ? local : Quaternion.Concatenate(local, ParentTransform.Rotation);
                _rotationVersion = Pose.Version;
            }
            return _worldRotation;
        }
        set => LocalRotation = ParentTransform is null
            ? value
            : Quaternion.Concatenate(value, Quaternion.Inverse(ParentTransform.Rotation));
    }

    /// World rotation as Euler angles in [0, 360). For a plain 2D chain the z angle is the sum of local z angles.
    public Vector3 EulerAngles
    {
        get => ParentTransform is null ? _localEuler : Euler.FromQuaternion(Rotation);
        set
        {
            if (ParentTransform is null)
                LocalEulerAngles = value;
            else
                Rotation = Euler.ToQuaternion(value);
        }
    }

    /// The product of the scales down the chain (exact without rotated, non-uniform parents).
    public Vector3 LossyScale => ParentTransform is null ? Pose.Scale : ParentTransform.LossyScale * Pose.Scale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld => TransformPose.WorldOf(_poses, _pose);

    /// Scale, then rotation, then translation.
    public Matrix4x4 LocalMatrix => Pose.LocalMatrix;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// World point to local space, one link of the chain at a time so that a zero scale on any axis
    /// maps that axis to 0 instead of poisoning the whole result.
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = ParentTransform is null ? world : ParentTransform.InverseTransformPoint(world);
        ref var pose = ref Pose;
        p -= pose.Position;
        p = Vector3.Transform(p, Quaternion.Inverse(pose.Rotation));
        return SafeDivide(p, pose.Scale);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Vector3 InverseTransformVector(Vector3 world)
    {
        var v = ParentTransform is null ? world : ParentTransform.InverseTransformVector(world);
        ref var pose = ref Pose;
        v = Vector3.Transform(v, Quaternion.Inverse(pose.Rotation));
        return SafeDivide(v, pose.Scale);
    }

    static Vector3 SafeDivide(Vector3 v, Vector3 s) =>
        new(s.X == 0f ? 0f : v.X / s.X, s.Y == 0f ? 0f : v.Y / s.Y, s.Z == 0f ? 0f : v.Z / s.Z);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta) => Position += delta;

    internal void MarkDirty()
    {
        ref var pose = ref Pose;
        if (pose.TellsObject)
        {
            MarkDirtyTellingObject();
            return;
        }
        // Only a clean transform can have been read, so counting the turns to dirty is enough.
        if (!pose.Dirty)
        {
            pose.Dirty = true;
            pose.Version++;
        }
        // The render pass draws a plain leaf without making it clean (see TransformPose.DrawnWorldOf), so every
        // move is told; the world lists a slot once however often it is told.
        if (pose.RenderOwner is { } world && pose.RenderSlot >= 0)
            world.Moved(pose.RenderSlot, _poses, _pose);
        else
            TellRenderers();
    }

    void MarkDirtyTellingObject()
    {
        OnTransformChanged();
        ref var pose = ref Pose;
        if (pose.Dirty)
            return;
        pose.Dirty = true;
        TellRenderers();
        _moved?.Invoke();
        pose.Version++;
        if (_children is not { } children)
            return;
        for (int i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }

    // The render world names the slot of a transform's one drawn renderer, so a move reads neither the object nor
    // its components; with several renderers each is told. A transform told of its moves (see TellObject) tells
    // them on its turn to dirty only: their kept quads were read from it clean.
    void TellRenderers()
    {
        if (RenderOwner is not { } world)
            return;
        if (RenderSlot >= 0)
        {
            world.Moved(RenderSlot, _poses, _pose);
            return;
        }
        if (SceneObjectOrNull is not { } obj)
            return;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Rendering.Renderer r)
                r.InvalidatePlacement();
        }
    }

    /// Raised, in whatever phase the change happens, when this transform or an ancestor moves or turns for the
    /// first time since this transform's world matrix was last read: an index that files objects by where they
    /// stand re-reads the place when told, and is then told again at the next move. Subscribe once per life of
    /// the subscriber; the event is raised on every change of the pose, not only of the position.
    public event Action? Moved
    {
        add
        {
            _moved += value;
            TellObject();
        }
        remove => _moved -= value;
    }

    /// Changes whenever this transform or an ancestor moves, so a value derived from the world matrix can be kept
    /// until it does.
    internal int Version => Pose.Version;

    /// Runs when something at or below this transform changed in a way the render pass's walk sees (see
    /// <see cref="HierarchyVersion"/>); a UI rectangle holding a canvas drops the canvas's node list.
    internal virtual void OnHierarchyChangedBelow() { }

    /// Runs after this transform or an ancestor moved; UI rectangles use it to re-lay out.
    protected virtual void OnTransformChanged() { }

    internal void CopyPoseFrom(Transform other)
    {
        ref var pose = ref Pose;
        ref var from = ref other.Pose;
        pose.Position = from.Position;
        pose.Rotation = from.Rotation;
        pose.Scale = from.Scale;
        _localEuler = other._localEuler;
        MarkDirty();
    }
}
