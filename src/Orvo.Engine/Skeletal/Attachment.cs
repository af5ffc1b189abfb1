namespace Orvo.Engine.Skeletal;

/// A sprite drawn in a slot. The sprite is named, not held, so data loads before any picture exists.
/// <see cref="Size"/> is in world units (pictures are drawn at <see cref="PixelsPerUnit"/> pixels per unit);
/// <see cref="Pivot"/> is the point of the picture, 0..1 from its lower-left corner, that sits at
/// <see cref="Offset"/> in the bone's space, turned by <see cref="Rotation"/> degrees.
public sealed record Attachment(string Name, string SpriteName, Vector2 Size, Vector2 Pivot, Vector2 Offset = default, float Rotation = 0f)
{
    public const float PixelsPerUnit = 100f;

    /// Maps the attachment's own space (units, origin at the pivot) into its bone's space.
    public Matrix3x2 ToBone =>
        Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(Offset);
}
