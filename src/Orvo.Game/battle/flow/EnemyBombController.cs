using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// A bomb that walks unseen and blows itself up as soon as its weapon's radar finds anything.
public sealed class EnemyBombController : EnemyController
{
    [SerializeField] internal Weapon? _weapon;

    public override void Setup(ConfigEnemyRecord record, ConfigWaveTurnRecord? waveTurnRecord, Vector3 pos, bool isSummon) =>
        base.Setup(record, waveTurnRecord, pos, isSummon);

    protected override void MoveInGround(float dt)
    {
        if (Unit is not { } unit)
            return;
        unit.Invisible = true;
        unit.Renderer?.Walk();
        _pauseMoveTimer = Math.Max(0f, _pauseMoveTimer - dt);
        UpdateBlocker(dt);
        // A bomb whose lane passes the hero by would wait unseen at the field's left end for good, and its wave
        // would never end: there it blows up.
        bool atLeftEnd = GamePlayManager.Instance?.Map is { } map && Transform.Position.X <= map.XLeft;
        if (_weapon is not null && (_weapon.CanAttack() || atLeftEnd))
        {
            Explode();
            return;
        }
        if (CurrentBlocker is null && _pauseMoveTimer <= 0f)
            WalkLeft(dt);
    }

    public void Explode()
    {
        if (Unit is not { } unit || _weapon?.Data.MeleeData is not { } melee)
            return;
        if (ZkObjectManager.Instance?.CreateExplosion(melee.ExplosionId) is { } explosion)
        {
            var p = unit.GetPosition();
            explosion.Setup(_weapon, melee.Explosion, p, new Vector2(1f, 0f));
        }
        unit.Delete();
    }
}
