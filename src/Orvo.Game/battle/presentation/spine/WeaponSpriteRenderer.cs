using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Spine;

/// A weapon drawn by one sprite that only follows the base renderer's mirroring and aiming.
public class WeaponSpriteRenderer : WeaponRenderer
{
    [field: SerializeField] public SpriteRenderer? SpriteRenderer { get; set; }

    public override void Idle() { }

    public override void Attack(string atkName) { }
}
