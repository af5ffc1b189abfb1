using Orvo.Engine.Objects;

namespace Orvo.Engine.Physics2D;

/// A rectangle of <see cref="Size"/> units around <see cref="Collider2D.Offset"/>, turned, mirrored and scaled
/// with its object. A zero x or y scale flattens it to nothing: it is never hit and never touches.
public sealed class BoxCollider2D : Collider2D
{
    [SerializeField] Vector2 _size = Vector2.One;

    public Vector2 Size { get => _size; set => _size = value; }

    internal override bool TryGetWorldShape(out Shape2D shape) => Shape2D.TryBox(WorldMatrix, Offset, _size, out shape);
}
