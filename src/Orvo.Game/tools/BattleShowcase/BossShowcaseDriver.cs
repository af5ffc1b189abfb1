using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation.Bosses;
using Orvo.Game.Battle.Presentation.Enemies;
using Orvo.Game.Core.Audio;
using Orvo.Game.Battle.Presentation.Sound;
using static Orvo.Game.Tools.BattleShowcase.ShowcaseBosses;

namespace Orvo.Game.Tools.BattleShowcase;

/// Plays a showcase boss's motions on the timers its controller would use: the turtle appears, walks and
/// summons; the others walk and attack in turn.
public sealed class BossShowcaseDriver : Component
{
    [NonSerialized] float _timer;
    [NonSerialized] int _step;

    public Boss Kind { get; set; }

    public Unit? Unit { get; set; }

    /// Seconds between two attacks of the walking bosses.
    public float AttackInterval { get; set; } = 2.6f;

    protected override void OnActivate()
    {
        _timer = 0f;
        _step = 0;
        if (Unit?.Renderer is RockTitanRenderer titan)
            titan.OnThrowRelease = () => SoundEffectManager.Play(BattleSoundBank.Explosion);
        if (Unit?.Renderer is BirdRenderer bird)
            bird.IsFlying = static () => true;
    }

    // The turtle rises on the first frame, once every part of it has come to life.
    protected override void OnBegin()
    {
        if (Kind == Boss.Turtle)
            Unit?.Renderer?.Appear();
    }

    protected override void Tick()
    {
        if (Unit is not { IsAlive: true } unit || unit.Renderer is not { } renderer)
            return;
        _timer += Time.DeltaTime;
        if (Kind == Boss.Turtle)
        {
            TickTurtle((BossTurtleRenderer)renderer);
            return;
        }
        renderer.Walk();
        if (_timer < AttackInterval)
            return;
        _timer = 0f;
        if (renderer is BirdRenderer bird)
            bird.BirdFlyLayersAnimation?.AttackOnce();
        renderer.Attack("");
        if (renderer is WinterWolfRenderer or SandshamanRenderer or SnakeKingRenderer or BossSpriteRenderer)
            SoundEffectManager.Play(BattleSoundBank.Shoot);
    }

    // Appear 2.1 s, walk 6 s, then one summon cycle: start 0.9 s, idle in the hole 2 s, end 0.6 s.
    static readonly float[] TurtleSteps = [2.1f, 6f, 0.9f, 2f, 0.6f];

    void TickTurtle(BossTurtleRenderer turtle)
    {
        if (_step == 1)
            turtle.Walk();
        if (_timer < TurtleSteps[_step])
            return;
        _timer = 0f;
        _step = _step == TurtleSteps.Length - 1 ? 1 : _step + 1;
        switch (_step)
        {
            case 1:
                turtle.Idle();
                turtle.Walk();
                break;
            case 2:
                turtle.PlaySummonStart();
                break;
            case 3:
                turtle.PlaySummonIdle();
                break;
            case 4:
                turtle.PlaySummonEnd();
                break;
        }
    }
}
