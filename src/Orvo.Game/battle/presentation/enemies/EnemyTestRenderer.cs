using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Presentation.Enemies;

/// An enemy drawn as a group of sprites without a skeleton, moved by tweens of this renderer's own object;
/// its kind picks the walk and attack motions. Motions touch only rotation, position and y scale, and every
/// reset writes the scale back as (current x, 1, 1), so the facing survives every motion.
public class EnemyTestRenderer : UnitRenderer
{
    public enum State
    {
        None = 0,
        Idle = 1,
        Walk = 2,
        Attack = 3,
        Freeze = 4,
    }

    [NonSerialized] protected float _timerAttack;
    [NonSerialized] protected State _state;
    [NonSerialized] Action? _onEliteImpact;
    [NonSerialized] Action? _onEliteDone;

    [field: SerializeField] public EnemyId EnemyId { get; set; }

    [field: SerializeField] public SortingGroup? SortingGroup { get; set; }

    public State CurrentState => _state;

    /// Seconds left of the attack motion; walking waits for it.
    public float TimerAttack => _timerAttack;

    public override void Walk()
    {
        if (_timerAttack > 0f || _state == State.Walk)
            return;
        _state = State.Walk;
        switch (EnemyId)
        {
            case EnemyId.Elite1:
                PlayWalkElite2();
                break;
            case EnemyId.Bomb1:
                PlayWalkBomb();
                break;
            case EnemyId.Barrack:
                break;
            default:
                PlayWalkNormal();
                break;
        }
    }

    /// Rocks between upright and 10 degrees.
    public void PlayWalkNormal()
    {
        Tween.Kill(Transform);
        Transform.DoLocalRotate(new Vector3(0f, 0f, 10f), 0.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// One counter-clockwise revolution a second.
    public void PlayWalkBomb()
    {
        Tween.Kill(Transform);
        Transform.DoRotate(new Vector3(0f, 0f, 360f), 1f, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    /// A sway, a pause, then a hop that stretches up and squashes on landing: 1.8 s a pass.
    public void PlayWalkElite2()
    {
        Tween.Kill(Transform);
        var t = Transform;
        Tween.Sequence().SetTarget(t)
            .Append(t.DoRotate(new Vector3(0f, 0f, 5f), 0.3f).SetEase(Ease.InOutSine))
            .Append(t.DoRotate(new Vector3(0f, 0f, -5f), 0.3f).SetEase(Ease.InOutSine))
            .Append(t.DoRotate(Vector3.Zero, 0.1f))
            .AppendInterval(0.2f)
            .Append(t.DoLocalMoveY(0.6f, 0.4f).SetEase(Ease.OutQuad))
            .Join(t.DoScaleY(1.15f, 0.4f).SetEase(Ease.OutSine))
            .Append(t.DoLocalMoveY(0f, 0.2f).SetEase(Ease.InQuad))
            .Join(t.DoScaleY(0.85f, 0.2f).SetEase(Ease.InQuad))
            .Append(t.DoScaleY(1f, 0.1f))
            .AppendInterval(0.2f)
            .SetLoops(-1, LoopType.Restart);
    }

    public override void Attack(string animName)
    {
        _state = State.Attack;
        if (EnemyId == EnemyId.Elite1)
            PlayAttackElite();
        else
            PlayAttackNormal();
    }

    /// A 0.25 s lunge: lean forward 45 degrees and back upright.
    public void PlayAttackNormal()
    {
        Tween.Kill(Transform);
        var t = Transform;
        Tween.Sequence().SetTarget(t)
            .Append(t.DoLocalRotate(new Vector3(0f, 0f, -45f), 0.1f).SetEase(Ease.OutQuad))
            .Join(t.DoLocalMoveX(0.5f, 0.1f).SetEase(Ease.OutQuad))
            .Append(t.DoLocalRotate(Vector3.Zero, 0.15f).SetEase(Ease.InOutQuad))
            .Join(t.DoLocalMoveX(0f, 0.15f).SetEase(Ease.InOutQuad));
        _timerAttack = 0.25f;
    }

    /// A heavy overhead blow with a ground shake at 0.5 s.
    public void PlayAttackElite()
    {
        Tween.Kill(Transform);
        var t = Transform;
        t.LocalScale = new Vector3(t.LocalScale.X, 1f, 1f);
        Tween.Sequence().SetTarget(t)
            .Append(t.DoLocalRotate(new Vector3(0f, 0f, -60f), 0.25f).SetEase(Ease.OutQuad))
            .Append(t.DoLocalRotate(new Vector3(0f, 0f, 30f), 0.1f).SetEase(Ease.InCubic))
            .Append(t.DoLocalRotate(Vector3.Zero, 0.15f).SetEase(Ease.OutBack))
            .AppendCallback(_onEliteImpact ??= EliteImpact)
            .OnComplete(_onEliteDone ??= EliteDone);
        _timerAttack = 0.6f;
    }

    // A pooled enemy attacks in every life; its handlers are made with it, so no attack makes one.
    protected override void OnCreate()
    {
        _onEliteImpact = EliteImpact;
        _onEliteDone = EliteDone;
    }

    void EliteImpact() => Transform.DoShakePosition(0.1f, new Vector3(0.15f, 0.05f, 0f), 10, 45f, fadeOut: true);

    void EliteDone() => Transform.LocalEulerAngles = Vector3.Zero;

    public override void Idle() => _state = State.Idle;

    public override void Stun(string animName)
    {
        if (_state == State.Freeze)
            return;
        _state = State.Freeze;
        Tween.Kill(Transform);
    }

    public override void StopStun()
    {
        Tween.Kill(Transform);
        RestUpright(local: true);
        _timerAttack = 0f;
        _state = State.None;
    }

    public override void UpdateDt(float dt)
    {
        if (_timerAttack > 0f)
            _timerAttack -= dt;
    }

    public override void SetSortingOrder(int order)
    {
        if (SortingGroup is not null)
            SortingGroup.SortingOrder = order;
    }

    protected override void OnDeactivate()
    {
        Tween.Kill(Transform);
        RestUpright(local: false);
        _timerAttack = 0f;
        _state = State.None;
    }

    void RestUpright(bool local)
    {
        var t = Transform;
        if (local)
            t.LocalRotation = Quaternion.Identity;
        else
            t.Rotation = Quaternion.Identity;
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = new Vector3(t.LocalScale.X, 1f, 1f);
    }
}
