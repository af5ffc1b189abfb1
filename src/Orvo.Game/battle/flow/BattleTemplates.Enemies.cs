using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Bosses;
using Orvo.Game.Battle.Presentation.Enemies;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

// One unit template per enemy kind, named by the kind's value name, as the spawner asks the registry for it.
// The kinds drawn as one picture are listed with their look; the others have builders of their own here and
// beside the bosses.
public static partial class BattleTemplates
{
    public const string EnemyStoneId = "EnemyStone";
    public const string EnemyAxeId = "EnemyAxe";
    public const string EnemyFeatherId = "EnemyFeather";

    /// The kinds drawn as one picture: the picture, its size, and melee or ranged with the shot they throw.
    static readonly (EnemyId Id, string Sprite, float Size, string? ShotId)[] PlainEnemies =
    [
        (EnemyId.Normal1, "grunt", 0.8f, null),
        (EnemyId.Range1, "archer", 0.8f, EnemyBoltId),
        (EnemyId.Wolf, "wolf", 0.95f, null),
        (EnemyId.Elite1, "elite", 1.1f, null),
        (EnemyId.Range2, "slinger", 0.85f, EnemyStoneId),
        (EnemyId.AxeThrower, "axe_thrower", 0.9f, EnemyAxeId),
        (EnemyId.Rider1, "rider", 1f, null),
        (EnemyId.Rider2, "rider_heavy", 1.15f, null),
    ];

    /// The kinds whose controller changes the ordinary enemy's ways, each with its builder.
    static readonly (EnemyId Id, Func<SceneObject> Build)[] SpecialEnemies =
    [
        (EnemyId.Bomb1, BuildBomb),
        (EnemyId.Bird1, BuildBird),
        (EnemyId.Barrack, BuildBarrack),
        (EnemyId.WinterWolf, BuildWinterWolf),
        (EnemyId.RockTitan, BuildRockTitan),
        (EnemyId.Sandshaman, BuildSandshaman),
        (EnemyId.Elite2, BuildGolem),
        (EnemyId.Boss1, BuildTurtle),
        (EnemyId.SnakeKing, BuildSnakeKing),
    ];

    /// The enemies' own shots: an id, its picture, width, tint and flight, a height where the picture is not
    /// square, and whether it spins on its own in flight.
    static readonly (string Id, string Sprite, float Width, Color Tint, ProjectileFlyType Fly, float? Height, bool Spins)[] EnemyShots =
    [
        // An archer's arrow: a thin shaft about half a torso long, in the picture's own proportions.
        (EnemyBoltId, "enemy_arrow", 0.55f, Color.White, ProjectileFlyType.Straight, 0.55f * 16f / 70f, false),
        (EnemyStoneId, "RockBall", 0.22f, Color.White, ProjectileFlyType.Arc, null, false),
        (EnemyAxeId, "axe", 0.4f, Color.White, ProjectileFlyType.Arc, null, false),
        (EnemyFeatherId, "feather", 0.35f, Color.White, ProjectileFlyType.Straight, null, false),
        (BoulderId, "RockBall", 0.6f, Color.White, ProjectileFlyType.Arc, null, true),
        (SandBoltId, "spark", 0.4f, new Color(1f, 0.8f, 0.45f), ProjectileFlyType.Straight, null, false),
        (VenomId, "bolt", 0.4f, new Color(0.55f, 1f, 0.4f), ProjectileFlyType.Straight, null, false),
    ];

    /// Every enemy kind the battle has a template for.
    public static IEnumerable<EnemyId> EnemyTemplateIds => PlainEnemies.Select(e => e.Id).Concat(SpecialEnemies.Select(e => e.Id));

    /// The kinds the turtle boss summons, with their weights.
    public static IReadOnlyList<BossTurtleController.SummonRate> TurtleSummons { get; } =
    [
        new(EnemyId.Normal1, 3f),
        new(EnemyId.Wolf, 1f),
    ];

    static string EnemyTemplateName(EnemyId id) => UnitPrefix + id;

    static void RegisterEnemies(Templates t)
    {
        foreach (var enemy in PlainEnemies)
            t.Register(EnemyTemplateName(enemy.Id), () => BuildPlainEnemy(enemy.Id, enemy.Sprite, enemy.Size, enemy.ShotId));
        foreach (var (id, build) in SpecialEnemies)
            t.Register(EnemyTemplateName(id), build);
        foreach (var shot in EnemyShots)
            t.Register(shot.Id, () => BuildEnemyShot(shot.Id, shot.Sprite, shot.Tint, shot.Width, shot.Height, shot.Spins));
        t.Register(IceShardId, BuildIceShard);
        RegisterBossParts(t);
    }

    static void AddEnemiesTo(VelkorResourceManager registry)
    {
        foreach (var id in EnemyTemplateIds)
            registry.AddTemplate(VelkorTemplateKind.Unit, EnemyTemplateName(id));
        foreach (var shot in EnemyShots)
            registry.AddTemplate(VelkorTemplateKind.Projectile, shot.Id);
        registry.AddTemplate(VelkorTemplateKind.Projectile, IceShardId);
    }

    static SceneObject BuildEnemyShot(string id, string sprite, Color tint, float width, float? height, bool spins)
    {
        var obj = BuildShot(id, sprite, tint, width, height);
        if (spins)
            obj.AddComponent<RockTitanBallAnimation>();
        return obj;
    }

    // The battle presentation's look of an ordinary enemy: its picture, walking and striking by its kind.
    static EnemyTestRenderer EnemyLook(Unit unit, EnemyId id, string sprite, float scale)
    {
        var look = new SceneObject("Renderer", unit.Transform);
        var renderer = look.AddComponent<EnemyTestRenderer>();
        renderer.EnemyId = id;
        renderer.Unit = unit;
        BattleArt.Part(look.Transform, "Look", sprite, 0f, 0f, 10, scale);
        unit.Renderer = renderer;
        return renderer;
    }

    static SceneObject BuildPlainEnemy(EnemyId id, string sprite, float size, string? shotId)
    {
        var unit = UnitRoot(id.ToString(), "Red", size);
        EnemyLook(unit, id, sprite, size * EnemyArtScale);
        BattleArt.Finish(unit.SceneObject);
        var weapon = shotId is null ? EnemyWeapon(unit.SceneObject, id + "Weapon", ranged: false)
            : EnemyWeapon(unit.SceneObject, id + "Weapon", ranged: true, projectileId: shotId);
        unit.AddWeapon(weapon);
        AddEnemyController<EnemyController>(unit, ranged: shotId is not null);
        return unit.SceneObject;
    }

    /// The ordinary enemy's controller on its kinematic body; thrown enemies jump in from the spawner.
    static T AddEnemyController<T>(Unit unit, bool ranged, float scale = 1f) where T : EnemyController, new()
    {
        var body = unit.SceneObject.AddComponent<FakeRigibody>();
        body.UseAvoidMoving = true;
        body.JumpTime = 0.8f;
        var enemy = unit.SceneObject.AddComponent<T>();
        enemy.Unit = unit;
        enemy._fakeRigibody = body;
        enemy._isMelee = !ranged;
        enemy._unitScale = scale;
        unit.Controller = enemy;
        return enemy;
    }

    /// A bomb that rolls in unseen and blows up on the first thing its fuse radar finds.
    static SceneObject BuildBomb()
    {
        var unit = UnitRoot(nameof(EnemyId.Bomb1), "Red", 0.7f);
        // The picture's pivot is the bomb's middle, which its rolling turns about.
        EnemyLook(unit, EnemyId.Bomb1, "enemy_bomb", 0.7f * EnemyArtScale);
        BattleArt.Finish(unit.SceneObject);
        var fuse = EnemyWeapon(unit.SceneObject, "Bomb1Fuse", ranged: false);
        fuse.Data.MeleeData = new WeaponMeleeData
        {
            CreateExplosion = true,
            ExplosionId = PowerupBlastId,
            Explosion = new ExplosionData { Range = 1.1f, LifeTime = 0.4f, DealCollisionDamage = true, CollisionDamage = Hit(), Penetration = 8 },
        };
        // The fuse only decides the blast; it never strikes on its own.
        fuse.Data.IsPlayUnitAnim = false;
        unit.AddWeapon(fuse);
        var bomb = AddEnemyController<EnemyBombController>(unit, ranged: false);
        bomb._weapon = fuse;
        return unit.SceneObject;
    }

    /// A stand that never moves and sends the enemies of its stage and wave's barrack rows from its door.
    static SceneObject BuildBarrack()
    {
        var unit = UnitRoot(nameof(EnemyId.Barrack), "Red", 1.5f);
        EnemyLook(unit, EnemyId.Barrack, "barrack", 1.5f * EnemyArtScale);
        BattleArt.Finish(unit.SceneObject);
        var barrack = unit.SceneObject.AddComponent<BarrackController>();
        barrack.Unit = unit;
        barrack._unitScale = 1f;
        // It never moves, but every enemy controller carries the body it would move with.
        barrack._fakeRigibody = unit.SceneObject.AddComponent<FakeRigibody>();
        barrack._transSpawnPoint = Anchor(unit.SceneObject, "Door", new Vector3(-0.55f, -0.05f, 0f));
        unit.Controller = barrack;
        return unit.SceneObject;
    }

    /// A bird on its flight rig: it fights from the air with its feathers until it is brought down, then
    /// pecks from the ground.
    static SceneObject BuildBird()
    {
        const float scale = 0.42f;
        var unit = RigRoot(EnemyId.Bird1, scale, CreatureRigs.Bird);
        var flying = EnemyWeapon(unit.SceneObject, "Bird1Feathers", ranged: true, projectileId: EnemyFeatherId);
        Aim(flying, 1.6f);
        var landing = EnemyWeapon(unit.SceneObject, "Bird1Peck", ranged: false);
        unit.AddWeapon(flying);
        landing.Unit = unit;
        var bird = AddEnemyController<BirdController>(unit, ranged: true, scale);
        bird._flyHeight = 1.2f;
        bird._flyingWeapon = flying;
        bird._landingWeapon = landing;
        var rig = ((BirdRenderer)unit.Renderer!).BirdFlyLayersAnimation!;
        bird._lstWings.Add(rig.WingL!.SceneObject);
        bird._lstWings.Add(rig.WingR!.SceneObject);
        return unit.SceneObject;
    }

    /// A weapon of the enemy side: a ranged one shoots only at what is in range, since the weapon does not
    /// mirror with the enemy's facing and a shot without a target would leave backwards.
    static Weapon EnemyWeapon(SceneObject owner, string id, bool ranged, string projectileId = EnemyBoltId)
    {
        var weapon = Gun(owner, id, ranged, "Blue", projectileId);
        if (weapon.Data.RangedData is not { } shot)
            return weapon;
        shot.ProjectileShootMultipleType = ProjectileShootMultipleType.MultiTarget;
        if (EnemyShots.FirstOrDefault(s => s.Id == projectileId).Fly is ProjectileFlyType.Arc)
        {
            var fly = shot.ProjectileData!.FlyConfigure!;
            fly.Type = ProjectileFlyType.Arc;
            fly.ArcHeightY = 1.4f;
            fly.Speed = 120f;
        }
        return weapon;
    }

    static Weapon Gun(SceneObject owner, string id, bool ranged, string targetTeam, string projectileId = EnemyBoltId)
    {
        var gun = new SceneObject("Weapon", owner.Transform);
        var weapon = gun.AddComponent<Weapon>();
        weapon.Id = id;
        var radar = gun.AddComponent<RadarScanner>();
        radar.TimeScan = 0.2f;
        radar.LstTargetTeam.Add(targetTeam);
        weapon.Radar = radar;
        var muzzle = gun.AddComponent<WeaponTransformShootPoint>();
        muzzle.Weapon = weapon;
        weapon.ShootPoint = muzzle;
        if (ranged)
        {
            weapon.Data.WeaponType = WeaponType.Ranged;
            weapon.Data.RangedData = new WeaponRangedData { ProjectileId = projectileId, ProjectileData = Shot(speed: 160f), ShootMoment = 0.1f };
        }
        else
        {
            weapon.Data.WeaponType = WeaponType.Melee;
            weapon.Data.MeleeData = new WeaponMeleeData { Penetration = 1, DamageData = Hit() };
        }
        return weapon;
    }

    /// Raises a weapon's muzzle to <paramref name="height"/> above the creature's feet, in its own units.
    static void Aim(Weapon weapon, float height) => weapon.Transform.LocalPosition = new Vector3(0.3f, height, 0f);

    static DealDamageData Hit(float attackAddPercent = 0f) =>
        new() { effects = DealDamageDataFlags.Impact, Impact = new DamageData { AttackAddPercent = attackAddPercent } };

    static ProjectileData Shot(float speed) => new()
    {
        LifeTime = 4f,
        FlyConfigure = new FlyConfigure { Type = ProjectileFlyType.Straight, Speed = speed, StopAtTarget = true },
        DealCollisionDamage = true,
        CollisionDamage = Hit(),
    };
}
