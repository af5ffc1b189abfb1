using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Objects;

/// Position, rotation and scale of a <see cref="SceneObject"/>, and its place among its siblings.
/// World = parent world x local (scale, then rotation, then translation). Rotations are Euler angles in
/// degrees, kept as they were set (an angle of 720 reads back as 720). Facing is the sign of the local x scale;
/// a zero z scale is allowed and breaks neither drawing nor the inverse transforms.
public partial class Transform : Component
{
    [SerializeField] Vector3 _localPosition;
    [SerializeField] Vector3 _localEuler;
    [SerializeField] Quaternion _localRotation = Quaternion.Identity;
    [SerializeField] Vector3 _localScale = Vector3.One;

    [NonSerialized] internal Transform? ParentTransform;
    [NonSerialized] internal readonly List<Transform> ChildList = [];
    [NonSerialized] Matrix4x4 _localToWorld = Matrix4x4.Identity;
    [NonSerialized] Quaternion _worldRotation = Quaternion.Identity;
    [NonSerialized] bool _dirty = true;
    [NonSerialized] bool _rotationStale = true;
    [NonSerialized] int _version;

    // The render world holding this transform's renderers, and the slot of the one it holds (-1: several); the
    // world's fill that last named them, so a second renderer met in the same fill makes it several.
    [NonSerialized] internal Rendering.RenderWorld? RenderOwner;
    [NonSerialized] internal int RenderSlot = -1;
    [NonSerialized] internal int RenderFill;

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
        get => _localPosition;
        set
        {
            _localPosition = value;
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
            _localRotation = Euler.ToQuaternion(value);
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _localEuler = Euler.FromQuaternion(_localRotation);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = ParentTransform is null ? value : ParentTransform.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            // Kept apart from the matrix: most moves are read as positions and drawn, never as rotations.
            if (_rotationStale)
            {
                _worldRotation = ParentTransform is null ? _localRotation : Quaternion.Concatenate(_localRotation, ParentTransform.Rotation);
                _rotationStale = false;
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
    public Vector3 LossyScale => ParentTransform is null ? _localScale : ParentTransform.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// Scale, then rotation, then translation.
    public Matrix4x4 LocalMatrix
    {
        get
        {
            // The product of the three matrices, written out: scaling the rotation's rows and setting the
            // translation gives the same values without two full multiplications.
            var m = Matrix4x4.CreateFromQuaternion(_localRotation);
            m.M11 *= _localScale.X;
            m.M12 *= _localScale.X;
            m.M13 *= _localScale.X;
            m.M21 *= _localScale.Y;
            m.M22 *= _localScale.Y;
            m.M23 *= _localScale.Y;
            m.M31 *= _localScale.Z;
            m.M32 *= _localScale.Z;
            m.M33 *= _localScale.Z;
            m.Translation = _localPosition;
            return m;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// World point to local space, one link of the chain at a time so that a zero scale on any axis
    /// maps that axis to 0 instead of poisoning the whole result.
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = ParentTransform is null ? world : ParentTransform.InverseTransformPoint(world);
        p -= _localPosition;
        p = Vector3.Transform(p, Quaternion.Inverse(_localRotation));
        return SafeDivide(p, _localScale);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Vector3 InverseTransformVector(Vector3 world)
    {
        var v = ParentTransform is null ? world : ParentTransform.InverseTransformVector(world);
        v = Vector3.Transform(v, Quaternion.Inverse(_localRotation));
        return SafeDivide(v, _localScale);
    }

    static Vector3 SafeDivide(Vector3 v, Vector3 s) =>
        new(s.X == 0f ? 0f : v.X / s.X, s.Y == 0f ? 0f : v.Y / s.Y, s.Z == 0f ? 0f : v.Z / s.Z);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta) => Position += delta;

    void Refresh()
    {
        if (!_dirty)
            return;
        _localToWorld = ParentTransform is null ? LocalMatrix : LocalMatrix * ParentTransform.LocalToWorld;
        _rotationStale = true;
        _dirty = false;
    }

    /// Asks the processor to bring this transform's pose and world matrix into its cache, without waiting: a loop
    /// over many transforms calls it for one some turns ahead. Only a hint: it changes nothing, and where the
    /// processor has no such instruction it does nothing.
    internal unsafe void Prefetch()
    {
        if (!System.Runtime.Intrinsics.X86.Sse.IsSupported)
            return;
        // The address may be stale by the time the hint runs, if the collector moves this object; a prefetch of
        // any address is harmless. The fields sit within a few lines either side of this one.
        byte* at = (byte*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref RenderSlot);
        System.Runtime.Intrinsics.X86.Sse.Prefetch0(at - 64);
        System.Runtime.Intrinsics.X86.Sse.Prefetch0(at);
        System.Runtime.Intrinsics.X86.Sse.Prefetch0(at + 64);
        System.Runtime.Intrinsics.X86.Sse.Prefetch0(at + 128);
    }

    internal void MarkDirty()
    {
        OnTransformChanged();
        // A dirty transform's whole subtree is already dirty: children refresh through their parent.
        if (_dirty)
            return;
        _dirty = true;
        TellRenderers();
        Moved?.Invoke();
        // Only a clean transform can have been read, so counting the turns to dirty is enough.
        _version++;
        for (int i = 0; i < ChildList.Count; i++)
            ChildList[i].MarkDirty();
    }

    // A renderer's kept quad is read from a clean transform, so telling it on the turn to dirty is enough. The
    // render world names the slot of a transform's one drawn renderer, so a move reads neither the object nor its
    // components; with several renderers each is told.
    void TellRenderers()
    {
        if (RenderOwner is not { } world)
            return;
        if (RenderSlot >= 0)
        {
            world.Moved(RenderSlot);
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
    [field: NonSerialized]
    public event Action? Moved;

    /// Changes whenever this transform or an ancestor moves, so a value derived from the world matrix can be kept
    /// until it does.
    internal int Version => _version;

    /// Runs when something at or below this transform changed in a way the render pass's walk sees (see
    /// <see cref="HierarchyVersion"/>); a UI rectangle holding a canvas drops the canvas's node list.
    internal virtual void OnHierarchyChangedBelow() { }

    /// Runs after this transform or an ancestor moved; UI rectangles use it to re-lay out.
    protected virtual void OnTransformChanged() { }

    internal void CopyPoseFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localEuler = other._localEuler;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }
}
