using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Effects;
using Orvo.Game.Battle.Presentation.Hit;
using Orvo.Game.Battle.Presentation.Player;
using Orvo.Game.Battle.Presentation.Small;
using Orvo.Game.Battle.Presentation.Spine;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

// The looks of the battle objects that draw with their own small renderers instead of the stand-in one: the
// castle, the castle technologies, the rolling stone and the shooter, the hero's aimed gun and the shield glow.
public static partial class BattleTemplates
{
    const string FlashSuffix = "_Flash";
    const float ShooterSize = 0.8f;

    // The gun hangs from a joint at the hero's hands: the aimer turns the joint toward each shot's target while
    // the hero renderer sways and recoils the gun inside it, so the two never fight over one transform.
    static Transform HeroGun(Transform look) =>
        BattleArt.Part(BattleArt.Joint(look, "HeroGunAim", 0.05f, 0.5f), "HeroWeapon", "hero_weapon", 0.15f, 0.05f, 12, HeroArtScale);

    static void AimHeroGun(Transform gun, HeroController hero, ManTestRenderer renderer)
    {
        var aimer = gun.Parent!.SceneObject.AddComponent<HeroWeaponSpriteAimer>();
        aimer.HeroController = hero;
        aimer.HeroRenderer = renderer;
        // The aimer already points the gun at the target, so the ready pose keeps it on that line and the
        // recoil kicks the muzzle up, the way this gun's art faces.
        renderer.Tuning = renderer.Tuning with { AttackWeaponPoseAngle = 0f, AttackWeaponKickAngle = 14f };
    }

    static UnitEffectObject AddUnitEffect(SceneObject obj, string id) => id == HeroController.HPShieldEffect
        ? obj.AddComponent<HPShieldEffectObject>()
        : obj.AddComponent<UnitEffectObject>();

    static void CastleLook(Unit unit, float size)
    {
        var body = new SceneObject("Body", unit.Transform);
        var look = body.AddComponent<CastleRenderer>();
        look.Unit = unit;
        unit.Renderer = look;
        Sprite(body, "castle", size, Color.White, order: 8);
    }

    // A technology stands on the field among the creatures and sorts with them. It shows its flying picture until
    // it lands; the frost mine then swaps to its armed picture, and the pod lights a white silhouette over itself
    // while enemies strike it.
    static void CastleTechLook(Unit unit, CastleTechId id, string sprite, float size)
    {
        var body = new SceneObject("Body", unit.Transform);
        var look = body.AddComponent<UnitSpriteRenderer>();
        look.Unit = unit;
        look.SpriteRenderer = Sprite(body, sprite, size, Color.White, order: 8);
        if (id == CastleTechId.FrostMine)
            look.SprWalk = Find(sprite + "_armed");
        unit.Renderer = look;
        BattleArt.SortByFeet(unit.SceneObject);
        if (id != CastleTechId.BulwarkPod)
            return;
        var flash = new SceneObject(sprite + FlashSuffix, unit.Transform);
        var white = Sprite(flash, sprite + "_flash", size, Color.White, order: 9);
        if (white is not null)
            white.Enabled = false;
        var onHit = unit.SceneObject.AddComponent<FlashOnHitEnableSpr>();
        onHit.GetLstSpriteRenderer();
        unit.EffectOnHit = onHit;
    }

    // The rolling stone spins as it rolls; every other power-up bobs while it travels along the field and holds
    // still otherwise.
    static void PowerupLook(Unit unit, PowerupId id, string sprite, float size)
    {
        var body = new SceneObject("Body", unit.Transform);
        UnitRenderer look = id == PowerupId.RollingStone ? body.AddComponent<RollingStoneRenderer>() : body.AddComponent<PowerupRenderer>();
        look.Unit = unit;
        unit.Renderer = look;
        Sprite(body, id == PowerupId.KnifeShooter ? "shooter_turret" : sprite, size, Color.White, order: 8);
        BattleArt.SortByFeet(unit.SceneObject);
    }

    // The shooter's barrel follows the first target of its weapon's radar.
    static void ShooterBarrel(Unit unit, Weapon weapon, float size)
    {
        var mount = new SceneObject("BarrelMount", unit.Transform);
        mount.Transform.LocalPosition = new Vector3(size * 0.14f, size * 0.45f, 0f);
        var barrel = new SceneObject("Barrel", mount.Transform);
        Sprite(barrel, "shooter_barrel", size * 0.4f, Color.White, order: 9);
        var look = weapon.SceneObject.AddComponent<WeaponSpriteRenderer>();
        look.Weapon = weapon;
        look.TransBody = mount.Transform;
        look.SpriteRenderer = barrel.GetComponent<SpriteRenderer>();
        weapon.Renderer = look;
    }
}
