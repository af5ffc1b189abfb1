using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Tools.BattleSandbox;

/// The debug look of a sandbox unit: a disc of its side's colour that flashes when it attacks or is hit and
/// greys out while it dies.
public sealed class SandboxUnitRenderer : UnitRenderer
{
    const float FlashSeconds = 0.08f;

    [NonSerialized] float _flash;

    public SpriteRenderer? Disc { get; set; }

    public Color SideColor { get; set; } = Color.White;

    public override void Init(object? param) => Paint(SideColor);

    public override void Idle() => Settle();

    public override void Walk() => Settle();

    public override void Attack(string animName) => Flash();

    public override void TakeDamage() => Flash();

    public override void Die() => Paint(new Color(0.35f, 0.37f, 0.42f, 0.55f));

    public override void UpdateDt(float dt)
    {
        if (_flash <= 0f)
            return;
        _flash -= dt;
        if (_flash <= 0f)
            Paint(SideColor);
    }

    void Flash()
    {
        _flash = FlashSeconds;
        Paint(Color.White);
    }

    void Settle()
    {
        if (_flash <= 0f)
            Paint(SideColor);
    }

    void Paint(Color color)
    {
        if (Disc is not null)
            Disc.Color = color;
    }
}
