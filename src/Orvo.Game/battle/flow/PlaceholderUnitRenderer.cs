using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Flow;

/// A stand-in look of a battle unit until the unit rigs arrive, and the battle sandbox's debug look: a tinted
/// body that faces its way, flashes when it attacks or is hit and greys out while it dies.
public sealed class PlaceholderUnitRenderer : UnitRenderer
{
    const float FlashSeconds = 0.08f;
    static readonly Color FlashTint = new(1f, 0.55f, 0.5f);

    [NonSerialized] float _flash;

    public SpriteRenderer? Body { get; set; }

    public Color Tint { get; set; } = Color.White;

    public override void Init(object? param) => Paint(Tint);

    public override void SetSortingOrder(int order)
    {
        if (Body is not null)
            Body.SortingOrder = order;
    }

    public override void Idle() => Settle();

    public override void Walk() => Settle();

    public override void Appear() => Paint(Tint);

    public override void Attack(string animName) => Flash();

    public override void TakeDamage() => Flash();

    public override void Die() => Paint(new Color(0.35f, 0.37f, 0.42f, 0.55f));

    public override void UpdateDt(float dt)
    {
        if (_flash <= 0f)
            return;
        _flash -= dt;
        if (_flash <= 0f)
            Paint(Tint);
    }

    void Flash()
    {
        _flash = FlashSeconds;
        Paint(FlashTint);
    }

    void Settle()
    {
        if (_flash <= 0f)
            Paint(Tint);
    }

    void Paint(Color color)
    {
        if (Body is not null)
            Body.Color = color;
    }
}
