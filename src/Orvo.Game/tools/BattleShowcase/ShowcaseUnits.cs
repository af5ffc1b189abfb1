/*
 * Registers factories for the hero, the troop, the enemy kinds and the two shots, which the
 * spawner and the weapons then ask for by id. A fighter starts in NewUnit with its stats, sounds
 * and death, then gets a renderer and a health bar, and Arm gives it a weapon. Troops and enemies
 * also go through Follow, which lets them seek targets; the hero doesn't. Shots are bare
 * projectiles, since their flight and damage are set on the weapon that fires them.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Enemies;
using Orvo.Game.Battle.Presentation.Player;
using Orvo.Game.Core.Audio;
using Orvo.Game.Data;

namespace Orvo.Game.Tools.BattleShowcase;

/// The showcase's unit templates: the hero with its weapon, the blue troops, and one enemy of every kind the
/// stage tables send, each with its look, bar, flash, sounds and weapon.
public static class ShowcaseUnits
{
    /// <summary>
    /// These ids tie separate places together: Register stores factories under them, the spawner
    /// creates the hero and troops by them, and Arm writes a shot's id into the weapon data.
    /// </summary>
    public const string HeroId = "Showcase.Hero";
    public const string TroopId = "Showcase.Troop";
    public const string BoltId = "Showcase.Bolt";
    public const string ArrowId = "Showcase.Arrow";

    /// An enemy kind: its look, size and fighting values (hp, speed as in the tables, melee or ranged).
    public sealed record EnemyKind(EnemyId Id, string Sprite, float Width, float Height, double Hp, float Speed, float Attack, float Range, bool Ranged);

    /// <summary>
    /// The spawner cycles through this array in order, so with four kinds the fifth spawn is
    /// Normal1 again. Each Id must appear once, because it alone tells the template ids apart.
    /// </summary>
    public static readonly EnemyKind[] Enemies =
    [
        new(EnemyId.Normal1, "grunt", 1.1f, 1.3f, 60, 18f, 8f, 0.9f, false),
        new(EnemyId.Range1, "archer", 1.1f, 1.3f, 40, 16f, 6f, 4f, true),
        new(EnemyId.Wolf, "wolf", 1.5f, 1f, 45, 30f, 6f, 0.9f, false),
        new(EnemyId.Elite1, "elite", 1.6f, 1.8f, 240, 12f, 16f, 1.1f, false),
    ];

    /// <summary>
    /// Used both to register and to spawn, so the two agree: EnemyId.Wolf gives
    /// "Showcase.Enemy.Wolf".
    /// </summary>
    public static string EnemyTemplateId(EnemyId id) => "Showcase.Enemy." + id;

    public static void Register()
    {
        var templates = Orvo.Engine.Hosting.GameHost.Current.Templates;
        templates.Register(HeroId, Hero);
        templates.Register(TroopId, Troop);
        templates.Register(BoltId, () => Shot(BoltId, "bolt"));
        templates.Register(ArrowId, () => Shot(ArrowId, "enemy_arrow"));
        foreach (var kind in Enemies)
            templates.Register(EnemyTemplateId(kind.Id), () => Enemy(kind));
    }

    /// <summary>
    /// Builds what the fighters share and leaves Renderer, HealthBar, weapon and controller to the
    /// caller. Height must be right here, because Arm later places the weapon by it.
    /// </summary>
    static Unit NewUnit(string id, string team, double hp, float attack, float speed, float height)
    {
        var obj = new SceneObject(id);
        var unit = obj.AddComponent<Unit>();
        unit.ID = id;
        unit.TeamId = team;
        // Group and team get the same string, which lets Follow pass a team name as a group id.
        // Bosses differ: their team is "Red" but their group is "Boss".
        unit.UnitGroup = team;
        unit.Height = height;
        unit.Stat.MaxHP = hp;
        unit.Stat.Attack = attack;
        unit.Stat.Speed = speed;
        var sound = obj.AddComponent<UnitSound>();
        sound.TakeDamage = BattleSoundBank.Hit;
        sound.Die = BattleSoundBank.Death;
        unit.Sound = sound;
        var die = obj.AddComponent<UnitDie>();
        die.Unit = unit;
        die.DieTime = 0.5f;
        unit.UnitDie = die;
        return unit;
    }

    /// <summary>
    /// A null shotId decides three things at once: the weapon is melee, its shoot sound is empty,
    /// and its damage is dealt directly. With an id the weapon is ranged and the damage travels on
    /// the projectile.
    /// </summary>
    static Weapon Arm(Unit unit, string enemyTeam, float range, float attackSpeed, string? shotId)
    {
        var gun = new SceneObject("Weapon", unit.Transform);
        // Puts the weapon at 60% of the unit's height, so the hero's 1.6 gives 0.96. The shoot
        // point is a component on this same object.
        gun.Transform.LocalPosition = new Vector3(0f, unit.Height * 0.6f, 0f);
        var weapon = gun.AddComponent<Weapon>();
        weapon.Id = unit.ID + ".Weapon";
        var radar = gun.AddComponent<RadarScanner>();
        radar.TimeScan = 0.25f;
        radar.LstTargetTeam.Add(enemyTeam);
        weapon.Radar = radar;
        var muzzle = gun.AddComponent<WeaponTransformShootPoint>();
        muzzle.Weapon = weapon;
        weapon.ShootPoint = muzzle;
        var sound = gun.AddComponent<WeaponSound>();
        sound.ShootSoundId = shotId is null ? "" : BattleSoundBank.Shoot;
        weapon.Sound = sound;
        // The settings are written through this variable and never assigned back, so they rely on
        // Data handing out the weapon's own object.
        var data = weapon.Data;
        data.AttackRange = range;
        data.AttackSpeed = attackSpeed;
        if (shotId is null)
        {
            data.WeaponType = WeaponType.Melee;
            data.MeleeData = new WeaponMeleeData { DealDamageMoment = 0.12f, DamageData = Impact() };
        }
        else
        {
            data.WeaponType = WeaponType.Ranged;
            // Built anew on each call, so the data and its damage belong to this weapon alone. The
            // shot's template holds none of these values.
            var shot = new ProjectileData
            {
                LifeTime = 3f,
                FlyConfigure = new FlyConfigure { Type = ProjectileFlyType.Straight, Speed = 200f, StopAtTarget = true },
                DealCollisionDamage = true,
                CollisionDamage = Impact(),
            };
            data.RangedData = new WeaponRangedData { ProjectileId = shotId, ProjectileData = shot, ShootMoment = 0.12f };
        }
        unit.AddWeapon(weapon);
        return weapon;
    }

    // A hit with the attacker's attack that may strike critically.
    static DealDamageData Impact() => new()
    {
        effects = DealDamageDataFlags.Impact,
        Impact = new DamageData { IsCritical = true },
    };

    static SceneObject Hero()
    {
        // Speed is 0 and no controller is added, so the hero holds the spot where the spawner
        // places it and fights by range.
        var unit = NewUnit(HeroId, "Blue", 6000, 22f, 0f, 1.6f);
        // Impact lets any hit be critical, but this is the only place here that sets a rate: 0.2,
        // or about one hit in five.
        unit.Stat.CritRate = 0.2f;
        var look = new SceneObject("Renderer", unit.Transform);
        var renderer = look.AddComponent<ManTestRenderer>();
        renderer.Unit = unit;
        var body = BattleArt.Part(look.Transform, "HeroBody", "hero_body", 0f, 0f, 10);
        var weapon = BattleArt.Part(look.Transform, "HeroWeapon", "hero_weapon", 0.25f, 0.75f, 12);
        renderer.HeroSprite = body.SceneObject.GetComponent<SpriteRenderer>()!;
        renderer.WeaponSprite = weapon.SceneObject.GetComponent<SpriteRenderer>()!;
        renderer.HeroPositionFollowers.Add(null);
        // The gun is held level and kicks its muzzle up; the recoil is scaled to a hero a unit and a half tall.
        renderer.Tuning = renderer.Tuning with
        {
            IdleWeaponBaseAngle = 4f,
            AttackWeaponPoseAngle = 6f,
            AttackWeaponKickAngle = 16f,
            AttackHeroRecoilX = 0.12f,
            AttackHeroRecoilY = 0.03f,
            AttackWeaponRecoilX = 0.3f,
            AttackWeaponRecoilY = 0.06f,
        };
        unit.Renderer = renderer;
        // Stands 0.15 above the hero's height of 1.6. The auto-hide time of 0 goes with
        // AlwaysShowHealthBar below, while troops and enemies keep the bar's default of 2.5.
        unit.HealthBar = ShowcaseArt.Bar(unit.Transform, 1.75f, 1.3f, new Color(0.45f, 0.9f, 0.45f), autoHide: 0f);
        unit.AlwaysShowHealthBar = true;
        Arm(unit, "Red", 7.5f, 1.6f, BoltId);
        BattleArt.Finish(unit.SceneObject);
        return unit.SceneObject;
    }

    static SceneObject Troop()
    {
        var unit = NewUnit(TroopId, "Blue", 160, 10f, 20f, 1.2f);
        var look = new SceneObject("Renderer", unit.Transform);
        var renderer = look.AddComponent<TroopRenderer>();
        renderer.Unit = unit;
        BattleArt.Part(look.Transform, "Troop", "troop", 0f, 0f, 10);
        unit.Renderer = renderer;
        unit.HealthBar = ShowcaseArt.Bar(unit.Transform, 1.3f, 0.9f, new Color(0.45f, 0.75f, 1f));
        // No shot id, so the troop strikes in melee and needs the controller added next to bring
        // it within its range of 0.9.
        Arm(unit, "Red", 0.9f, 1.1f, null);
        Follow(unit, "Red");
        BattleArt.Finish(unit.SceneObject);
        return unit.SceneObject;
    }

    /// <summary>
    /// Turns one row of Enemies into a unit; the look is a single sprite, so a new kind needs only
    /// a new row.
    /// </summary>
    static SceneObject Enemy(EnemyKind kind)
    {
        var unit = NewUnit(EnemyTemplateId(kind.Id), "Red", kind.Hp, kind.Attack, kind.Speed, kind.Height);
        var look = new SceneObject("Renderer", unit.Transform);
        var renderer = look.AddComponent<EnemyTestRenderer>();
        renderer.EnemyId = kind.Id;
        renderer.Unit = unit;
        BattleArt.Part(look.Transform, "Look", kind.Sprite, 0f, 0f, 10);
        unit.Renderer = renderer;
        // The bar follows the kind's size: the grunt, 1.1 wide and 1.3 high, gets a bar 0.88 wide
        // at 1.4.
        unit.HealthBar = ShowcaseArt.Bar(unit.Transform, kind.Height + 0.1f, kind.Width * 0.8f, new Color(1f, 0.4f, 0.35f));
        // The Ranged flag only chooses between an arrow and null; Arm derives the weapon type from
        // that. Of the current kinds, just the archer gets the arrow.
        Arm(unit, "Blue", kind.Range, 1f, kind.Ranged ? ArrowId : null);
        Follow(unit, "Blue");
        BattleArt.Finish(unit.SceneObject);
        return unit.SceneObject;
    }

    /// <summary>
    /// Makes the unit pursue members of the given group. Arm's radar is set separately, so pass
    /// both the same enemy team, or the unit will walk towards one side and aim at another.
    /// </summary>
    static void Follow(Unit unit, string enemyTeam)
    {
        var controller = unit.SceneObject.AddComponent<FollowTargetController>();
        controller.Unit = unit;
        controller.LstSortingTarget.Add(new TargetWeight { GroupIds = [enemyTeam] });
        unit.Controller = controller;
    }

    static SceneObject Shot(string id, string sprite)
    {
        var obj = new SceneObject(id);
        var projectile = obj.AddComponent<Projectile>();
        projectile.Id = id;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        projectile.Radar = radar;
        // Order 3000 draws shots over the creatures, whose parts and bars stay below 50, and under
        // the damage numbers at 5000.
        BattleArt.Part(obj.Transform, "Look", sprite, 0f, 0f, 3000);
        return obj;
    }
}
