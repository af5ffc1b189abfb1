/*
 * Gives each look its own picture through Show, which acts only when the look changes and has a
 * picture. Nothing here is timed, so an attack or hit picture stays until another look is asked
 * for.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Spine;

/// A unit drawn by one sprite whose picture is swapped per look; a look without a picture keeps the current one.
public class UnitSpriteRenderer : UnitRenderer
{
    public enum State
    {
        Appear = 0,
        Idle = 1,
        Walk = 2,
        Attack = 3,
        TakeDamage = 4,
        Die = 5,
    }

    [NonSerialized] State _state = State.Appear;

    [field: SerializeField] public SpriteRenderer? SpriteRenderer { get; set; }
    [field: SerializeField] public Sprite? SprAppear { get; set; }
    [field: SerializeField] public Sprite? SprIdle { get; set; }
    [field: SerializeField] public Sprite? SprWalk { get; set; }
    [field: SerializeField] public Sprite? SprAttack { get; set; }
    [field: SerializeField] public Sprite? SprDie { get; set; }
    [field: SerializeField] public Sprite? SprTakeDamage { get; set; }

    public State CurrentState => _state;

    public override void Appear() => Show(State.Appear, SprAppear);

    public override void Idle() => Show(State.Idle, SprIdle);

    public override void Walk() => Show(State.Walk, SprWalk);

    public override void Attack(string animName) => Show(State.Attack, SprAttack);

    public override void TakeDamage() => Show(State.TakeDamage, SprTakeDamage);

    public override void Die() => Show(State.Die, SprDie);

    void Show(State state, Sprite? picture)
    {
        // A look without a picture leaves the state alone too: with Walk showing and SprTakeDamage
        // empty, TakeDamage keeps the state at Walk, and the next Walk does nothing.
        if (_state == state || picture is null)
            return;
        // Set before the renderer is checked, so CurrentState follows the looks even with nothing
        // to draw on.
        _state = state;
        if (SpriteRenderer is not null)
            SpriteRenderer.Sprite = picture;
    }
}
