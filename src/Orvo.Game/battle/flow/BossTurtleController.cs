using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation.Bosses;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// The turtle boss: it appears in the middle of the enemy zone, walks in slowly and every few seconds stops to
/// throw out a long burst of summoned enemies. It ignores stuns and never stops for the hero.
public sealed class BossTurtleController : EnemyBaseController
{
    public enum State
    {
        Appear = 0,
        Idle = 1,
        Summon = 2,
        Die = 3,
        SummonStart = 4,
        SummonEnd = 5,
    }

    public readonly record struct SummonRate(EnemyId Id, float Rate);

    /// The kinds a burst summons, each drawn with a chance in proportion to its rate.
    [Serializable]
    public sealed class SummonData
    {
        public List<SummonRate> Rates = [];
        [NonSerialized] bool _isInit;
        [NonSerialized] float _totalRate;

        /// A kind drawn by weight; the first entry when the draw falls past the end, none from an empty list.
        /// The total is summed on the first draw, so the rates are set before the boss first summons.
        public EnemyId RandomEnemyId()
        {
            if (Rates.Count == 0)
                return EnemyId.None;
            if (!_isInit)
            {
                _totalRate = 0f;
                foreach (var rate in Rates)
                    _totalRate += rate.Rate;
                _isInit = true;
            }
            float r = Rng.Range(0f, _totalRate), sum = 0f;
            foreach (var rate in Rates)
            {
                sum += rate.Rate;
                if (sum > r)
                    return rate.Id;
            }
            return Rates[0].Id;
        }
    }

    [SerializeField] internal float _appearDur = 2.1f;
    [SerializeField] internal float _startSummonDur = 0.9f;
    [SerializeField] internal float _endSummonDur = 0.6f;
    [SerializeField] internal Transform? _summonPos;
    [SerializeField] internal SummonData _summonData = new();
    [SerializeField] internal float _summonInterval = 10f;
    [SerializeField] internal int _summonCountMax = 100;
    [SerializeField] internal float _summonTick = 0.1f;
    [SerializeField] internal Vector2 _summonDeltaX = new(-4f, -2f);
    [NonSerialized] Vector2 _direction = new(-1f, 0f);
    [NonSerialized] State _state = State.Appear;
    [NonSerialized] float _timer;
    [NonSerialized] int _summonCount;
    [NonSerialized] ConfigWaveTurnRecord? _turnRecord;
    [NonSerialized] bool _reported;
    [NonSerialized] Action? _onDelete;

    public State CurState => _state;

    public int SummonCount => _summonCount;

    public SummonData Summons => _summonData;

    public override void Setup(ConfigEnemyRecord record, ConfigWaveTurnRecord? waveTurnRecord, Vector3 pos, bool isSummon)
    {
        _turnRecord = waveTurnRecord;
        _reported = false;
        if (Unit is not { } unit)
            return;
        if (GamePlayManager.Instance?.Map?.Ground is { TransEnemyMin: { } min, TransEnemyMax: { } max })
            Transform.Position = new Vector3((min.Position.X + max.Position.X) / 2f, (min.Position.Y + max.Position.Y) / 2f, 0f);
        else
            Transform.Position = pos with { Z = 0f };
        unit.Stat.MaxHP = record.HP * (waveTurnRecord?.HpScale ?? 1f);
        unit.Stat.Speed = record.Speed * (waveTurnRecord?.SpeedScale ?? 1f);
        unit.Stat.Attack = record.Attack * (waveTurnRecord?.AttackScale ?? 1f);
        for (int k = 0; k < unit.Weapons.Count; k++)
        {
            var weapon = unit.Weapons[k];
            weapon.Data.AttackRange = record.AttackRange;
            // The first weapon's step below the row could stop it for good; it keeps a crawl instead.
            weapon.Data.AttackSpeed = Math.Max(0.01f, record.AttackSpeed + (k - 1) * 0.5f);
            weapon.ApplyAttackRange();
            weapon.Pause = false;
        }
        unit.IsKnockbackImmune = true;
        unit.OnDelete = _onDelete ??= OnDeleteEvent;
        _state = State.Appear;
        _timer = 0f;
        _summonCount = 0;
        unit.Renderer?.Appear();
    }

    void OnDeleteEvent() => ReportRemoved(isSummon: false, ref _reported);

    public override void Play() { }

    public override void ApplyControlled(bool isControlled) { }

    public override void UpdateDT(float dt)
    {
        if (Unit is not { } unit)
            return;
        _timer += dt;
        switch (_state)
        {
            case State.Appear when _timer >= _appearDur:
                Enter(State.Idle);
                break;
            case State.Idle:
                var p = Transform.Position;
                float step = unit.GetSpeed() * dt * Engine.Define.GlobalSpeedScale;
                var next = new Vector3(p.X + _direction.X * step, p.Y + _direction.Y * step, 0f);
                // Like any enemy that got past the hero it waits at the field's left end, in the hero's reach:
                // walking on, it would never be killed and its wave would never end.
                if (GamePlayManager.Instance?.Map is { } map && next.X < map.XLeft)
                    next = next with { X = Math.Min(p.X, map.XLeft) };
                Transform.Position = next;
                unit.Renderer?.Walk();
                if (_timer >= _summonInterval)
                {
                    SetWeaponsPaused(true);
                    Enter(State.SummonStart);
                    Turtle?.PlaySummonStart();
                }
                break;
            case State.SummonStart when _timer >= _startSummonDur:
                Enter(State.Summon);
                Turtle?.PlaySummonIdle();
                break;
            case State.Summon when _timer >= _summonTick:
                SummonEnemy();
                _timer = 0f;
                if (++_summonCount >= _summonCountMax)
                {
                    _summonCount = 0;
                    Enter(State.SummonEnd);
                    Turtle?.PlaySummonEnd();
                }
                break;
            case State.SummonEnd when _timer >= _endSummonDur:
                SetWeaponsPaused(false);
                Enter(State.Idle);
                break;
        }
    }

    // The summon motions are the turtle rig's own; a turtle drawn by another renderer shows none of them.
    BossTurtleRenderer? Turtle => Unit?.Renderer as BossTurtleRenderer;

    void Enter(State state)
    {
        _state = state;
        _timer = 0f;
    }

    void SetWeaponsPaused(bool pause)
    {
        if (Unit is null)
            return;
        foreach (var weapon in Unit.Weapons)
            weapon.Pause = pause;
    }

    void SummonEnemy()
    {
        var origin = (_summonPos ?? Transform).Position;
        if (EnemySpawner.CreateEnemy(_summonData.RandomEnemyId(), _turnRecord, origin, isSummon: true) is not EnemyController summon)
            return;
        var map = GamePlayManager.Instance?.Map;
        float x = summon.Transform.Position.X + Rng.Range(_summonDeltaX.X, _summonDeltaX.Y);
        if (map is not null)
            x = Math.Max(x, map.XLeft + 0.5f);
        float y = map?.Ground?.RandomEnemyY() ?? origin.Y;
        summon.FakeRigibody?.Jump(new Vector3(x, y, 0f));
    }

    public override void Reset()
    {
        _state = State.Appear;
        _timer = 0f;
        _summonCount = 0;
        _turnRecord = null;
    }
}
