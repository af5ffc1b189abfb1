namespace Orvo.Engine.Skeletal;

/// A bone of a skeleton's set-up pose. Positions are in world units relative to the parent bone, rotations in
/// degrees counter-clockwise (y up). Bones are listed parents first, so <see cref="Index"/> orders updates.
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, float x, float y, float rotation, float scaleX, float scaleY)
    {
        Index = index;
        Name = name;
        Parent = parent;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
    }

    public int Index { get; }

    public string Name { get; }

    /// None for a root bone.
    public BoneData? Parent { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }
}
