using Orvo.Engine.Objects;

namespace Orvo.Engine.Physics2D;

/// A circle of <see cref="Radius"/> units around <see cref="Collider2D.Offset"/>. It stays round under a
/// non-uniform scale: the radius grows with the larger of the object's x and y scales.
public sealed class CircleCollider2D : Collider2D
{
    [SerializeField] float _radius = 0.5f;

    public float Radius { get => _radius; set => _radius = value; }

    internal override bool TryGetWorldShape(out Shape2D shape)
    {
        shape = Shape2D.Circle(WorldMatrix, Offset, _radius);
        return true;
    }
}
