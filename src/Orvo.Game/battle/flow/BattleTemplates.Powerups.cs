/*
 * Builds the power-up units and the explosion that the charge uses. The table pairs each id with a
 * look and an Add function; BuildPowerup makes the common unit, and the Add function attaches the
 * controller with whatever weapon, radar or body it needs. Registration and the registry pass both
 * walk that table, so a new row reaches both. The units themselves are "Neutral", and whom they
 * act on is set on their weapons and radars instead.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

public static partial class BattleTemplates
{
    /// <summary>
    /// One id serves as template key, explosion id in the charge's melee data and Id of the built
    /// explosion, so the three stay in step. It carries no UnitPrefix because it is registered as
    /// an explosion.
    /// </summary>
    public const string PowerupBlastId = "PowerupBlast";

    /// Which power-up each id fires: the id names the unit template, and the template picks the behaviour.
    /// "Bomb" is left out: that name is already the bomb troop carrier's pool.
    static readonly (PowerupId Id, string Sprite, float Size, Func<Unit, PowerupController> Add)[] Powerups =
    [
        (PowerupId.Thunder, "bomb", 0.6f, AddCharge),
        (PowerupId.Meteor, "meteor", 0.8f, AddMeteor),
        (PowerupId.HealBase, "heal_package", 0.55f, u => u.SceneObject.AddComponent<PowerupHealBaseController>()),
        (PowerupId.Poison, "gold_bag", 0.55f, u => u.SceneObject.AddComponent<PowerupGoldController>()),
        (PowerupId.KnifeShooter, "shooter", ShooterSize, AddShooter),
        (PowerupId.RollingStone, "RockBall", 0.8f, AddRollingStone),
        (PowerupId.BoomerangShooter, "pickup", 0.5f, AddPickup),
        (PowerupId.Freeze, "spark", 0.45f, u => u.SceneObject.AddComponent<PowerupSpawnerSpeedupController>()),
    ];

    /// <summary>
    /// Unit keys are UnitPrefix plus the enum member's name, so Thunder is stored as UnitPrefix +
    /// "Thunder". Castle technologies and the castle use the same prefix, so a name must be unique
    /// across all of them.
    /// </summary>
    static void RegisterPowerups(Templates t)
    {
        t.Register(PowerupBlastId, BuildPowerupBlast);
        foreach (var p in Powerups)
            t.Register(UnitPrefix + p.Id, () => BuildPowerup(p.Id, p.Sprite, p.Size, p.Add));
    }

    static void AddPowerupsTo(VelkorResourceManager registry)
    {
        registry.AddTemplate(VelkorTemplateKind.Explosion, PowerupBlastId);
        foreach (var p in Powerups)
            registry.AddTemplate(VelkorTemplateKind.Unit, UnitPrefix + p.Id);
    }

    /// <summary>
    /// The Add function runs before the controller gets its Unit, which is why the helpers take the
    /// unit as a parameter and must not read it from the controller.
    /// </summary>
    static SceneObject BuildPowerup(PowerupId id, string sprite, float size, Func<Unit, PowerupController> add)
    {
        var unit = UnitRoot(id.ToString(), "Neutral", size);
        PowerupLook(unit, id, sprite, size);
        unit.Stat.MaxHP = 1;
        unit.Stat.Speed = 40f;
        var controller = add(unit);
        controller.Unit = unit;
        unit.Controller = controller;
        return unit.SceneObject;
    }

    static PowerupController AddCharge(Unit unit)
    {
        var charge = unit.SceneObject.AddComponent<PowerupArmorController>();
        charge._weapon = BlastWeapon(unit);
        return charge;
    }

    /// <summary>
    /// Only the radar's object is switched off here; the weapon's own object is left as it was,
    /// unlike the charge's weapon, which is switched off whole.
    /// </summary>
    static PowerupController AddMeteor(Unit unit)
    {
        var meteor = unit.SceneObject.AddComponent<PowerupMeteorController>();
        meteor._weapon = EnemyWeapon(unit.SceneObject, "MeteorRain", ranged: true, targetTeam: "Red", projectileId: HeroBoltId);
        unit.AddWeapon(meteor._weapon);
        meteor._weapon.Radar!.SceneObject.SetActive(false);
        return meteor;
    }

    /// <summary>
    /// Reach and duration of the blast are set here, 1.6 and 0.5, through the explosion data; the
    /// explosion template holds neither.
    /// </summary>
    static Engine.Weapons.Weapon BlastWeapon(Unit unit)
    {
        var weapon = EnemyWeapon(unit.SceneObject, "PowerupBlast", ranged: false, targetTeam: "Red");
        weapon.Data.MeleeData = new Engine.Weapons.WeaponMeleeData
        {
            CreateExplosion = true,
            ExplosionId = PowerupBlastId,
            Explosion = new ExplosionData { Range = 1.6f, LifeTime = 0.5f, DealCollisionDamage = true, CollisionDamage = Hit(), Penetration = 8 },
        };
        unit.AddWeapon(weapon);
        // The charge only explodes on arrival; its weapon must not swing on its own.
        weapon.Radar!.LstTargetTeam.Clear();
        // Clearing before adding leaves "Red" as the single entry, whatever EnemyWeapon had put in
        // the list.
        weapon.Radar.LstTargetTeam.Add("Red");
        weapon.SceneObject.SetActive(false);
        return weapon;
    }

    static PowerupController AddShooter(Unit unit)
    {
        var shooter = unit.SceneObject.AddComponent<PowerupShooterController>();
        shooter._weapon = EnemyWeapon(unit.SceneObject, "PowerupShooter", ranged: true, targetTeam: "Red", projectileId: HeroBoltId);
        shooter._weapon.Data.AttackSpeed = 2f;
        shooter._weapon.Data.AttackRange = 12f;
        // The range is held twice, in the weapon's data and in its radar, so change both 12s
        // together.
        shooter._weapon.Radar!.SetRange(12f);
        unit.AddWeapon(shooter._weapon);
        // The barrel is built from the finished weapon, and ShooterSize is also the size in the
        // table, so barrel and body scale from one constant.
        ShooterBarrel(unit, shooter._weapon, ShooterSize);
        return shooter;
    }

    static PowerupController AddRollingStone(Unit unit)
    {
        var stone = unit.SceneObject.AddComponent<PowerupRollingStoneController>();
        stone._fakeRigibody = unit.SceneObject.AddComponent<FakeRigibody>();
        stone._radar = EnemyRadar(unit.SceneObject, 0.6f);
        stone._dealDamageData = Hit();
        return stone;
    }

    /// <summary>
    /// This radar looks for "Blue" units, where the rolling stone's keeps the default "Red".
    /// </summary>
    static PowerupController AddPickup(Unit unit)
    {
        var pickup = unit.SceneObject.AddComponent<PowerupBuffController>();
        pickup._radar = EnemyRadar(unit.SceneObject, 0.5f, "Blue");
        return pickup;
    }

    /// <summary>
    /// The scanner sits on a child object of the owner, so it travels with the unit.
    /// </summary>
    static RadarScanner EnemyRadar(SceneObject owner, float range, string team = "Red")
    {
        var obj = new SceneObject("Radar", owner.Transform);
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0.1f;
        radar.LstTargetTeam.Add(team);
        radar.SetRange(range);
        return radar;
    }

    static SceneObject BuildPowerupBlast()
    {
        var obj = new SceneObject(PowerupBlastId);
        var explosion = obj.AddComponent<Explosion>();
        explosion.Id = PowerupBlastId;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        explosion.Radar = radar;
        var look = new SceneObject("Look", obj.Transform);
        Sprite(look, "blast", 1f, new Color(1f, 0.7f, 0.3f, 0.85f), order: 20);
        return obj;
    }
}
