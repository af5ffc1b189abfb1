using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Flow;

/// One body segment of a snake king, following the head one path sample behind the next.
public sealed class SnakeSegment : Component
{
    [SerializeField] internal SpriteRenderer? _spriteRenderer;
    [SerializeField] internal int _maxHP = 3;
    [NonSerialized] IReadOnlyList<Vector3>? _lstPath;
    [NonSerialized] int _curPathIndex;

    public int CurrentHP { get; private set; }

    public int CurPathIndex
    {
        get => _curPathIndex;
        set => _curPathIndex = value;
    }

    protected override void OnCreate() => CurrentHP = _maxHP;

    public void Setup(IReadOnlyList<Vector3> path, int order)
    {
        _lstPath = path;
        if (_spriteRenderer is not null)
            _spriteRenderer.SortingOrder = 7000 + order;
    }

    /// True when the hit used up the segment.
    public bool TakeDamage(int dmg)
    {
        CurrentHP -= dmg;
        return CurrentHP <= 0;
    }
}
