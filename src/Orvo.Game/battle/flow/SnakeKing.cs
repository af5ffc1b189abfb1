using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Sound;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Battle.Flow;

/// The snake king boss: its head crawls along an authored path into the enemy zone, its body following one
/// sample apart. It cannot be hit until it reaches the path's attack node, stands while its weapon has a
/// target, and loses the battle when its head reaches the path's end or passes the left wall.
public sealed class SnakeKing : Unit
{
    public enum State
    {
        Prepare = 0,
        Attack = 1,
        Die = 2,
    }

    const int SegmentPreload = 10;

    [SerializeField] internal SnakeSetup _snakeSetupPreab = null!;
    [SerializeField] internal SnakeSegment _segmentTemplate = null!;
    [SerializeField] internal float _appearMoveSpeed = 5f;
    [SerializeField] internal float _segmentDistance = 1f;
    [SerializeField] internal float _dieGoBackInterval = 0.5f;
    [SerializeField] internal string _goBackSound = "";
    [NonSerialized] float _attackMoveSpeed = 5f;
    [NonSerialized] double _segmentHp;
    [NonSerialized] double _increaseHpStep;
    [NonSerialized] int _increaseHpMaxStack;
    [NonSerialized] int _increateHpCount;
    [NonSerialized] float _dieGoBackTimer;
    [NonSerialized] readonly List<SnakeSegment> _lstSegments = [];
    [NonSerialized] readonly List<Vector3> _lstSegmentPath = [];
    [NonSerialized] int _curPathIndex;
    [NonSerialized] VxObjectPool<SnakeSegment>? _segmentPool;
    [NonSerialized] SnakeSetup? _snakeSetup;
    [NonSerialized] State _state = State.Prepare;
    [NonSerialized] int _attackIndex = -1;
    [NonSerialized] int _segmentOrder;
    [NonSerialized] float _xLeft;

    public float AttackMoveSpeed { get => _attackMoveSpeed; set => _attackMoveSpeed = value; }

    public double SegmentHp { get => _segmentHp; set => _segmentHp = value; }

    public double IncreaseHpStep { get => _increaseHpStep; set => _increaseHpStep = value; }

    public int IncreaseHpMaxStack { get => _increaseHpMaxStack; set => _increaseHpMaxStack = value; }

    public State CurState => _state;

    public int CurPathIndex => _curPathIndex;

    public int AttackIndex => _attackIndex;

    public IReadOnlyList<Vector3> SegmentPath => _lstSegmentPath;

    public IReadOnlyList<SnakeSegment> Segments => _lstSegments;

    public override float GetSpeed() => _state == State.Prepare ? _appearMoveSpeed : _attackMoveSpeed;

    public override void AddKnockback(Knockback? knockback) { }

    // The head mirrors itself (its x scale is 1 or -1), so its offset turns with it. The head stays where it
    // is: mirroring the position itself would aim every shot at the far side of the field.
    public override Vector2 GetPosition()
    {
        var p = Transform.Position;
        float s = Transform.LocalScale.X < 0f ? -1f : 1f;
        return new Vector2(p.X + PositionOffset.X * s, p.Y + PositionOffset.Y);
    }

    public override void Play()
    {
        base.Play();
        _state = State.Prepare;
        Invisible = true;
        ClearBody();
        _lstSegmentPath.Clear();
        _segmentOrder = 0;
        _increateHpCount = 0;
        _dieGoBackTimer = 0f;
        var ground = GamePlayManager.Instance?.Map?.Ground;
        _snakeSetup = VxUtils.InstantiateObject(_snakeSetupPreab, null);
        // The path is drawn in the battlefield's own space, which the grid's layout moves about the screen.
        if (_snakeSetup is not null && GamePlayManager.Instance?.Map is { } map)
            _snakeSetup.Transform.Position = map.Transform.Position;
        if (_snakeSetup is not null && ground is { TransEnemyMin: { } min, TransEnemyMax: { } max })
        {
            float y = min.Position.Y + (max.Position.Y - min.Position.Y) * 0.5f;
            for (int i = 3; i < _snakeSetup.LstPath.Count; i++)
                _snakeSetup.LstPath[i].Position = _snakeSetup.LstPath[i].Position with { Y = y, Z = 0f };
        }
        var nodes = _snakeSetup?.LstPath ?? [];
        if (nodes.Count > 0)
            Transform.Position = nodes[0].Position;
        _curPathIndex = 1;
        _attackIndex = -1;
        var positions = new List<Vector3>(nodes.Count);
        foreach (var node in nodes)
            positions.Add(node.Position);
        int attackNode = _snakeSetup?.TransStartAttackNode is { } start ? nodes.IndexOf(start) : -1;
        _attackIndex = SamplePath(positions, _segmentDistance, attackNode, _lstSegmentPath);
        if (_segmentPool is null)
        {
            _segmentPool = new VxObjectPool<SnakeSegment>(_segmentTemplate, _snakeSetup?.Transform);
            _segmentPool.Preload(SegmentPreload);
        }
        foreach (var weapon in Weapons)
            weapon.Pause = true;
        _xLeft = GamePlayManager.Instance?.Map?.XLeft ?? float.NegativeInfinity;
    }

    /// Samples the node polyline every <paramref name="spacing"/>; returns the index of the first sample of the
    /// leg that starts at <paramref name="attackNode"/>, or -1.
    public static int SamplePath(IReadOnlyList<Vector3> nodes, float spacing, int attackNode, List<Vector3> output)
    {
        output.Clear();
        int attackIndex = -1;
        float carry = 0f;
        for (int i = 0; i + 1 < nodes.Count; i++)
        {
            var leg = nodes[i + 1] - nodes[i];
            float length = leg.Length();
            var u = length <= 1e-5f ? Vector3.Zero : leg / length;
            float d = carry + length;
            int n = (int)MathF.Round(d / spacing, MidpointRounding.ToEven);
            for (int k = 0; k < n; k++)
            {
                if (k == 0 && i == attackNode)
                    attackIndex = output.Count;
                output.Add(nodes[i] + u * (spacing - carry) + u * spacing * k);
            }
            carry = d - spacing * n;
        }
        return attackIndex;
    }

    public override void UpdateDt(float dt)
    {
        if (!IsRunning)
            return;
        base.UpdateDt(dt);
        if (_state == State.Die)
        {
            UpdateDie(dt);
            return;
        }
        // A dead snake waits for its deletion: it neither crawls nor loses the battle any more.
        if (!IsAlive)
            return;
        if (_state == State.Attack && GetWeapon(0)?.Radar is { LstTarget.Count: > 0 })
            return;
        if (_curPathIndex >= _lstSegmentPath.Count)
        {
            GamePlayManager.Instance?.EndGame(false);
            return;
        }
        var target = _lstSegmentPath[_curPathIndex];
        var before = Transform.Position;
        var to = target - before;
        var direction = to.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(to);
        float step = Math.Min(GetSpeed() * dt, to.Length());
        Transform.Position = before + direction * step;
        Renderer?.Walk();
        Transform.LocalScale = new Vector3(direction.X > 0f ? 1f : -1f, 1f, 1f);
        if (direction != Vector3.Zero)
            Transform.Rotation = Utils.RotateToDirection(direction, Transform.LocalScale.X);
        if (Vector3.Distance(Transform.Position, target) < 0.1f)
        {
            AddSegment();
            _curPathIndex++;
            if (_curPathIndex == _attackIndex)
                EnterAttack();
        }
        MoveBody(step);
        if (Transform.Position.X < _xLeft)
            GamePlayManager.Instance?.EndGame(false);
    }

    void EnterAttack()
    {
        _state = State.Attack;
        foreach (var weapon in Weapons)
        {
            weapon.Pause = false;
            weapon.Play();
        }
        Invisible = false;
    }

    /// The retreat: one step back along the body every <c>_dieGoBackInterval</c> seconds.
    public void UpdateDie(float dt)
    {
        _dieGoBackTimer += dt;
        if (_dieGoBackTimer < _dieGoBackInterval)
            return;
        _dieGoBackTimer = 0f;
        GoBack();
    }

    /// One retreat step: the head takes the place of the segment behind it, which goes back to the pool. Back
    /// before its attack sample the snake stops fighting; with its last segment gone it is deleted. Each step
    /// hardens the segments left, up to a limit.
    public void GoBack()
    {
        if (_lstSegments.Count == 0)
            return;
        var oldest = _lstSegments[0];
        Transform.Position = oldest.Transform.Position;
        Transform.Rotation = oldest.Transform.Rotation;
        _curPathIndex = oldest.CurPathIndex;
        _lstSegments.RemoveAt(0);
        _segmentPool?.Remove(oldest);
        if (_state == State.Attack && _curPathIndex < _attackIndex)
            EnterDie();
        if (_lstSegments.Count == 0)
        {
            Delete();
            return;
        }
        if (ZkObjectManager.Instance?.CreateVisualEffect(VisualEffectId.Disappear) is { } effect)
        {
            effect.Transform.Position = _lstSegments[0].Transform.Position;
            effect.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            effect.Play();
        }
        if (_increateHpCount < _increaseHpMaxStack)
        {
            _segmentHp += _increaseHpStep;
            _increateHpCount++;
        }
        SoundEffectManager.Play(_goBackSound);
    }

    void EnterDie()
    {
        _state = State.Die;
        Invisible = true;
        foreach (var weapon in Weapons)
            weapon.Pause = true;
    }

    void AddSegment()
    {
        if (_segmentPool?.Get() is not { } segment || _lstSegmentPath.Count == 0)
            return;
        segment.Transform.Position = _lstSegmentPath[0];
        segment.Setup(_lstSegmentPath, ++_segmentOrder);
        _lstSegments.Add(segment);
    }

    void MoveBody(float distance)
    {
        int n = _lstSegments.Count;
        for (int i = 0; i < n; i++)
        {
            int index = i == 0 ? _curPathIndex - 1 : n - i;
            if (index < 0 || index >= _lstSegmentPath.Count)
                continue;
            var segment = _lstSegments[i];
            var p = segment.Transform.Position;
            var to = _lstSegmentPath[index] - p;
            float length = to.Length();
            if (length > 1e-5f)
            {
                var u = to / length;
                segment.Transform.Position = p + u * Math.Min(distance, length);
                segment.Transform.Rotation = Utils.RotateToDirection(u, -1f);
            }
            segment.CurPathIndex = index;
            segment.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
    }

    /// Gives every body segment back and removes this life's path object.
    public void ClearBody()
    {
        foreach (var segment in _lstSegments)
            _segmentPool?.Remove(segment);
        _lstSegments.Clear();
        if (_snakeSetup is not null)
        {
            SceneObject.Destroy(_snakeSetup.SceneObject);
            _snakeSetup = null;
            _segmentPool = null;
        }
    }
}
