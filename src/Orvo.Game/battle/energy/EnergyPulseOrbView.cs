using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One pulse orb: an element-coloured glow that runs the points of its route and reports its energy on the
/// frame after it reached the last one. Frozen while the battle is paused.
public sealed class EnergyPulseOrbView : Component
{
    /// Room for the longest route of the largest (9 by 9) board, so a fixed path never cuts a real route short:
    /// the source, every cell centre twice (a two-lane pipe may be crossed on both lanes), the last exit and
    /// the port.
    public const int MaxPathPoints = EnergyPuzzleV2Controller.MaxPulsePathPoints;

    const float OnPointSqr = 0.000001f;

    [SerializeField] internal Transform? _visualRoot;
    [SerializeField] internal SpriteRenderer _spriteRenderer = null!;
    [SerializeField] internal float _moveSpeed = 8f;
    [SerializeField] internal float _rotateLerpSpeed = 20f;
    [SerializeField] internal List<Sprite?> _elementSprites = new(4);
    [SerializeField] internal Sprite? _defaultSprite;
    [NonSerialized] readonly Vector3[] _path = new Vector3[MaxPathPoints];
    [NonSerialized] int _pathCount;
    [NonSerialized] int _nextPointIndex;
    [NonSerialized] int _targetChannelId;
    [NonSerialized] int _targetPortIndex;
    [NonSerialized] float _energyAmount;
    [NonSerialized] EnergyPulseOrbPool? _pool;

    public EnergyPulseOrbPool? Pool
    {
        get => _pool;
        internal set => _pool = value;
    }

    public SpriteRenderer SpriteRenderer
    {
        get => _spriteRenderer;
        set => _spriteRenderer = value;
    }

    public List<Sprite?> ElementSprites => _elementSprites;

    public int PathCount => _pathCount;

    public int NextPointIndex => _nextPointIndex;

    public float EnergyAmount => _energyAmount;

    public void Setup(EnergyPulseOrbPool? pool) => _pool = pool;

    public bool Spawn(EnergyElementType element, List<Vector3>? worldPath, int targetChannelId, int targetPortIndex, float energyAmount)
    {
        if (_pool is null || worldPath is null || worldPath.Count < 2)
            return false;
        _pathCount = Math.Min(worldPath.Count, _path.Length);
        for (int i = 0; i < _pathCount; i++)
            _path[i] = worldPath[i];
        _nextPointIndex = 1;
        _targetChannelId = targetChannelId;
        _targetPortIndex = targetPortIndex;
        _energyAmount = Math.Max(0f, energyAmount);
        Transform.Position = _path[0];
        SetVisual(element);
        SceneObject.SetActive(true);
        return true;
    }

    public void ForceDespawn()
    {
        _pathCount = _nextPointIndex = _targetChannelId = _targetPortIndex = 0;
        _energyAmount = 0f;
        SceneObject.SetActive(false);
    }

    public void DespawnImmediate() => ForceDespawn();

    void SetVisual(EnergyElementType element)
    {
        if (GetSpriteByElement(element) is { } sprite)
            _spriteRenderer.Sprite = sprite;
        _spriteRenderer.Color = Color.White;
    }

    /// The atlas's bloom of the element first, then the authored sprite of the element, then the default.
    public Sprite? GetSpriteByElement(EnergyElementType element)
    {
        if (EnergyWeaponSpriteResolver.GetBloomSprite(element) is { } bloom)
            return bloom;
        int index = (int)element - 1;
        if (index >= 0 && index < _elementSprites.Count && _elementSprites[index] is { } authored)
            return authored;
        return _defaultSprite ?? _spriteRenderer.Sprite;
    }

    protected override void Tick()
    {
        if (ZkObjectManager.Instance?.IsPause == true)
            return;
        // Each arrival ends a move on a whole step, so the steps stay as short as the battle's own passes; an
        // arrival hands the object back to its pool, and a pooled object must not be stepped again.
        float dt = Time.DeltaTime;
        int passes = ZkObjectManager.PassCount(dt);
        for (int i = 0; i < passes && SceneObject.ActiveSelf; i++)
            Step(dt / passes);
    }

    public void Step(float dt)
    {
        if (_nextPointIndex >= _pathCount)
        {
            var pool = _pool;
            int channel = _targetChannelId, port = _targetPortIndex;
            float energy = _energyAmount;
            if (pool is not null)
                pool.NotifyArrived(this, channel, port, energy);
            else
                ForceDespawn();
            return;
        }
        var target = _path[_nextPointIndex];
        var d = target - Transform.Position;
        if (d.LengthSquared() <= OnPointSqr)
        {
            Transform.Position = target;
            _nextPointIndex++;
            return;
        }
        float distance = d.Length();
        float step = _moveSpeed * dt;
        Transform.Position = step >= distance ? target : Transform.Position + d / distance * step;
        RotateToDirection(d, dt);
        if (Vector3.DistanceSquared(Transform.Position, target) <= OnPointSqr)
        {
            Transform.Position = target;
            _nextPointIndex++;
        }
    }

    void RotateToDirection(Vector3 direction, float dt)
    {
        if (direction.LengthSquared() <= OnPointSqr)
            return;
        var t = _visualRoot ?? Transform;
        var target = Euler.ToQuaternion(new Vector3(0f, 0f, MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI));
        t.Rotation = _rotateLerpSpeed <= 0f ? target : Quaternion.Slerp(t.Rotation, target, Math.Clamp(_rotateLerpSpeed * dt, 0f, 1f));
    }
}
