/*
 * Forwards the reaction's on and off switches to the renderer's virtual flash methods, which are
 * empty in the base renderer, so a flash shows only where a subclass overrides them.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation.Player;

namespace Orvo.Game.Battle.Presentation.Hit;

/// Hands the reaction to a player-side renderer's own hit flash.
public class UnitVelkorFlashOnHit : EffectOnHit
{
    public UnitVelkorFlashOnHit() => Duration = 0.1f;

    [field: SerializeField] public UnitVelkorTestRenderer? Renderer { get; set; }

    protected override void SwitchOn() => Renderer?.PlayHitFlash();

    protected override void SwitchOff() => Renderer?.StopHitFlash();

    protected override void OnDeactivate() => Reset();
}
