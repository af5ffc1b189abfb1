namespace Orvo.Game.Battle.Presentation.Effects;

/// The shield glow: it goes as soon as its owner's HP shield is used up, or when its time runs out.
public class HPShieldEffectObject : UnitEffectObject
{
    public override bool IsExpired() => (Owner?.GetHPShield() ?? 0) <= 0 || base.IsExpired();
}
