namespace Orvo.Engine.Skeletal;

/// A bone of one skeleton: its current local pose and, after <see cref="Skeleton.UpdateWorldTransform"/>, its
/// matrix in skeleton space (the space of the object that carries the skeleton).
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    /// Degrees, counter-clockwise.
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// Maps bone space to skeleton space (row vectors: a point times this matrix).
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    public Vector2 WorldPosition => World.Translation;

    public Matrix3x2 Local =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(X, Y);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld() => World = Parent is null ? Local : Local * Parent.World;

    public override string ToString() => $"Bone '{Name}'";
}
