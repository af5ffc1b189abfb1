namespace Orvo.Engine.Objects;

/// A transform's local pose, its world matrix and whether that matrix is stale. Poses sit in flat blocks, in
/// the order their transforms were made, rather than inside the transform objects among every other object of
/// the heap: a crowd made together moves together, so its moves and the render pass's refresh read its poses
/// front to back instead of one scattered object each. A plain move touches its transform object only to find
/// the pose.
internal struct TransformPose
{
    // The parent's pose; a null block for a root.
    public TransformPose[]? ParentBlock;
    public int ParentIndex;

    // The render world holding the transform's renderers, and the slot of the one it holds (-1: several).
    public Rendering.RenderWorld? RenderOwner;
    public int RenderSlot;

    // Turns to stale counted (see Transform.Version).
    public int Version;

    // The world matrix is stale: this pose or an ancestor's changed since it was made. A stale pose's whole
    // subtree is stale too.
    public bool Dirty;

    // A move must be told to the transform object itself: it has children, listeners or a subclass that
    // reacts. Never cleared; a move without it only marks the pose and tells the render slot, every time.
    public bool TellsObject;

    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;
    public Matrix4x4 World;

    // Poses handed out per thread, in blocks this long: long enough to read as one run, short enough that a
    // block kept alive by one long-lived transform among short-lived ones holds little.
    const int BlockLength = 64;

    // The block the transforms made on this thread take their poses from. Per thread so that hosts running side
    // by side never write one block's cursor together; it holds no state anything reads back.
    [ThreadStatic] static TransformPose[]? t_block;
    [ThreadStatic] static int t_next;

    /// A fresh pose (at the origin, unturned, unit scale, stale) for a new transform, and its index in the block.
    /// A pose is never handed out twice: a destroyed transform keeps its pose readable until it is collected.
    public static TransformPose[] Take(out int index)
    {
        var block = t_block;
        if (block is null || t_next == block.Length)
        {
            t_block = block = new TransformPose[BlockLength];
            t_next = 0;
        }
        index = t_next++;
        ref var pose = ref block[index];
        pose.World = Matrix4x4.Identity;
        pose.Rotation = Quaternion.Identity;
        pose.Scale = Vector3.One;
        pose.Dirty = true;
        pose.RenderSlot = -1;
        return block;
    }

    /// Scale, then rotation, then translation.
    public readonly Matrix4x4 LocalMatrix
    {
        get
        {
            // The product of the three matrices, written out: scaling the rotation's rows and setting the
            // translation gives the same values without two full multiplications.
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            m.M11 *= Scale.X;
            m.M12 *= Scale.X;
            m.M13 *= Scale.X;
            m.M21 *= Scale.Y;
            m.M22 *= Scale.Y;
            m.M23 *= Scale.Y;
            m.M31 *= Scale.Z;
            m.M32 *= Scale.Z;
            m.M33 *= Scale.Z;
            m.Translation = Position;
            return m;
        }
    }

    /// The world matrix of the pose at <paramref name="index"/> of <paramref name="block"/>, made again (with its
    /// stale ancestors', root first) when it is stale.
    public static ref readonly Matrix4x4 WorldOf(TransformPose[] block, int index)
    {
        ref var pose = ref block[index];
        if (pose.Dirty)
        {
            pose.World = pose.ParentBlock is null
                ? pose.LocalMatrix
                : pose.LocalMatrix * WorldOf(pose.ParentBlock, pose.ParentIndex);
            pose.Dirty = false;
        }
        return ref pose.World;
    }

    /// The world matrix the render pass draws the pose at <paramref name="index"/> of <paramref name="block"/>
    /// with. A plain leaf's is made without being kept: each frame it moves, only the pass reads it, so its
    /// moves and the pass write nothing beyond the fields a move sets. Any other is made clean, as its moves
    /// are told only on the turn to stale.
    public static Matrix4x4 DrawnWorldOf(TransformPose[] block, int index)
    {
        ref var pose = ref block[index];
        if (!pose.Dirty || pose.TellsObject)
            return WorldOf(block, index);
        return pose.ParentBlock is null ? pose.LocalMatrix : pose.LocalMatrix * WorldOf(pose.ParentBlock, pose.ParentIndex);
    }
}
