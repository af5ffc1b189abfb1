/*
 * Builds the objects that spawner troops are made of and makes them reachable by path. Register
 * gives the host one builder per path, and AddTo then lists the same paths with the resource
 * manager under their kinds. Register has to run first, because AddTo fetches the attack speed
 * effect from the host's templates. Bomb and rocket start from BuildCarrier and adjust what it
 * returns, while the bow, arrow and blast are separate objects tied together by ids. Sprite and
 * Bar build the visuals, with sprites looked up through the current host.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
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
using Orvo.Game.Battle.Flow.Troops;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Hit;
using Orvo.Game.Battle.Presentation.Player;
using Orvo.Game.Battle.Presentation.Small;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// The templates of spawner carriers: the carrier every troop kind rides ("Shooter"), its rapid bow and
/// arrow, the bomb and rocket carriers and the cannon-ball blast they end in. Looks use the "battle" atlas.
public static class TroopTemplates
{
    public const string BombId = "Bomb";
    public const string RocketId = "Rocket";
    public const string ArrowId = "TroopArrow";
    /// <summary>
    /// World length of the arrow picture; its height is derived from this in BuildArrow.
    /// </summary>
    const float ArrowLength = 0.5f;
    public const string AttackSpeedEffectId = "BuffAtkSpd";
    /// <summary>
    /// Register and AddTo both put this in front of the ids, so a template resolves only while the
    /// two agree on prefix and id.
    /// </summary>
    const string Prefix = "Battle/Troop/";

    static readonly Color GlowBlue = new(0.45f, 0.75f, 1f, 0.9f);

    /// <summary>
    /// Resolved when a template is built, not when it is registered. The result can be null, in
    /// which case Sprite leaves the owner's scale alone.
    /// </summary>
    static Sprite? Find(string name) => GameHost.Current.GetService<SpriteLibrary>().FindSprite(name);

    public static void Register(GameHost host)
    {
        var t = host.Templates;
        // Builders are passed as delegates, so registering does not itself build a carrier. No
        // width is given here, so the troop sprite is fitted to 1.1 by 1.1.
        t.Register(Prefix + ProjectileCarrierSpawner.CarrierPoolId, () => BuildCarrier<ProjectileCarrierController>(ProjectileCarrierSpawner.CarrierPoolId, "troop", 1.1f).SceneObject);
        t.Register(Prefix + BombId, BuildBomb);
        t.Register(Prefix + RocketId, BuildRocket);
        t.Register(Prefix + ProjectileCarrierController.DefaultWeaponPrefabId, BuildRapidBow);
        t.Register(Prefix + ArrowId, BuildArrow);
        t.Register(Prefix + nameof(ExplosionId.CanonBallExplosion), BuildBlast);
        t.Register(Prefix + AttackSpeedEffectId, BuildAttackSpeedEffect);
    }

    public static void AddTo(VelkorResourceManager registry)
    {
        registry.AddTemplate(VelkorTemplateKind.Unit, Prefix + ProjectileCarrierSpawner.CarrierPoolId);
        registry.AddTemplate(VelkorTemplateKind.Unit, Prefix + BombId);
        registry.AddTemplate(VelkorTemplateKind.Unit, Prefix + RocketId);
        registry.AddTemplate(VelkorTemplateKind.Weapon, Prefix + ProjectileCarrierController.DefaultWeaponPrefabId);
        registry.AddTemplate(VelkorTemplateKind.Projectile, Prefix + ArrowId);
        registry.AddTemplate(VelkorTemplateKind.Explosion, Prefix + nameof(ExplosionId.CanonBallExplosion));
        // The effect is handed over as an object with its id instead of as a path, which is why
        // its template must already be registered with the host.
        registry.AddUnitEffectObject(GameHost.Current.Templates.Get(Prefix + AttackSpeedEffectId), AttackSpeedEffectId);
    }

    // A faint gold ring at the feet of a troop whose bow has sped up.
    static SceneObject BuildAttackSpeedEffect()
    {
        var obj = new SceneObject(AttackSpeedEffectId);
        obj.AddComponent<UnitEffectObject>().Id = AttackSpeedEffectId;
        // The unit sets the effect's own scale when it attaches it, so the flat ring's proportions live on a child.
        Sprite(new SceneObject("Look", obj.Transform), "circle", 0.6f, new Color(1f, 0.85f, 0.35f, 0.25f), 9, 0.18f);
        return obj;
    }

    /// A carrier unit drawn by <paramref name="look"/> (the tween troop look when none) from one sprite of
    /// <paramref name="width"/> x <paramref name="height"/> (square when no width is given).
    static T BuildCarrier<T>(string id, string sprite, float height, Func<SceneObject, UnitVelkorTestRenderer>? look = null, float? width = null)
        where T : ProjectileCarrierController, new()
    {
        var obj = new SceneObject(id);
        var unit = obj.AddComponent<Unit>();
        unit.ID = id;
        unit.TeamId = "Blue";
        unit.UnitGroup = "Blue";
        unit.Height = height;
        // Starting stats shared by the carriers built here; BuildRocket overwrites the speed
        // afterwards.
        unit.Stat.MaxHP = 200;
        unit.Stat.Attack = 20;
        unit.Stat.Speed = 20f;
        var lookObj = new SceneObject("Renderer", obj.Transform);
        // A carrier gets one renderer: the factory's if a factory is given, otherwise a
        // TroopRenderer. The unit and the hit flash below must both point at this same instance.
        var renderer = look?.Invoke(lookObj) ?? lookObj.AddComponent<TroopRenderer>();
        renderer.Unit = unit;
        unit.Renderer = renderer;
        var onHit = obj.AddComponent<UnitVelkorFlashOnHit>();
        onHit.Renderer = renderer;
        unit.EffectOnHit = onHit;
        var body = new SceneObject("Body", lookObj.Transform);
        // The centre is raised by 0.45 of the height, not half, so a centred sprite dips slightly
        // below the unit's origin: at height 1.1 the centre is at 0.495 and the lower edge at
        // -0.055.
        body.Transform.LocalPosition = new Vector3(0f, height * 0.45f, 0f);
        // Sprite overwrites the scale of the object it is given, so the picture gets the Body
        // child and the renderer's own object keeps its scale.
        Sprite(body, sprite, width ?? height, Color.White, 10, height);
        unit.HealthBar = Bar(obj, height);
        var die = obj.AddComponent<UnitDie>();
        die.Unit = unit;
        die.DieTime = 0.3f;
        unit.UnitDie = die;
        // The group goes on the root, above the body, bloom and health bar. The orders passed to
        // Sprite (10 body, 20 glow, 30 and 31 bar) rank the parts inside the carrier.
        renderer.SortingGroup = obj.AddComponent<SortingGroup>();
        renderer.SortingGroup.SortingOrder = Define.UNIT_DEFAULT_ORDER;
        var rigid = obj.AddComponent<FakeRigibody>();
        rigid.UseAvoidMoving = true;
        // Added once the unit and body exist, then linked both ways: the controller holds the
        // unit, and the unit holds its controller.
        var controller = obj.AddComponent<T>();
        controller.Unit = unit;
        controller._fakeRigibody = rigid;
        controller._bloom = Bloom(obj);
        // The default for carriers; BuildBomb replaces it with Right after this method returns.
        controller._moveStrategy = TroopMoveStrategy.FindTarget;
        unit.Controller = controller;
        return controller;
    }

    /// <summary>
    /// Returns the bloom with its object inactive, so the glow stays hidden until ShowBlue or
    /// ShowGreen activates it.
    /// </summary>
    static UnitBloom Bloom(SceneObject owner)
    {
        var obj = new SceneObject("Bloom", owner.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var bloom = obj.AddComponent<UnitBloom>();
        var glow = new SceneObject("Glow", obj.Transform);
        bloom._spr = Sprite(glow, "circle", 0.45f, GlowBlue, 20);
        var circle = Find("circle");
        // Two entries, because UnitBloom picks blue at index 0 and green at index 1 and leaves the
        // sprite unchanged for an index past the end of the list.
        bloom._lstSpr.AddRange([circle, circle]);
        bloom._lstSprShadow.AddRange([circle, circle]);
        obj.SetActive(false);
        return bloom;
    }

    /// <summary>
    /// A carrier whose melee weapon holds the explosion data: a blast of range 2.2 with 60 added
    /// attack, on a weapon with range 0.6.
    /// </summary>
    static SceneObject BuildBomb()
    {
        var bomb = BuildCarrier<BombController>(BombId, "RockBall", 0.6f);
        bomb._weapon = Weapon(bomb.SceneObject, "BombFuse", WeaponType.Melee, 0.6f);
        // Weapon() fills in MeleeData for each weapon it makes, so the null-forgiving access holds
        // here and in BuildRocket.
        bomb._weapon.Data.MeleeData!.Explosion = Blast(2.2f, 60);
        bomb._moveStrategy = TroopMoveStrategy.Right;
        return bomb.SceneObject;
    }

    static SceneObject BuildRocket()
    {
        // Height 0.28 also becomes the unit's height, which puts the health bar at 0.28 + 0.1 =
        // 0.38. The width is passed separately because the rocket is not square.
        var rocket = BuildCarrier<RocketController>(RocketId, "shot_rocket", 0.28f, o => o.AddComponent<RocketRenderer>(), width: 0.72f);
        // The y repeats the body's offset from BuildCarrier (0.28 * 0.45 = 0.126) and must change
        // with it. The x lies just inside the left edge of the 0.72 wide body, which is at -0.36.
        RocketFlame(rocket.Unit!.Renderer!.Transform, tailX: -0.35f, y: 0.28f * 0.45f);
        rocket._weapon = Weapon(rocket.SceneObject, "RocketWarhead", WeaponType.Melee, 0.5f);
        rocket._weapon.Data.MeleeData!.Explosion = Blast(1.6f, 40);
        // Replaces the 20 that BuildCarrier set.
        rocket.Unit!.Stat.Speed = 120f;
        return rocket.SceneObject;
    }

    // The flame sits at the rocket's tail on an object of its own: it pulses its own scale, which the body's
    // fitted scale must not take.
    static void RocketFlame(Transform look, float tailX, float y)
    {
        var flame = new SceneObject("Flame", look);
        // Kept inactive until the position, sprite and order are set, so the animation is switched
        // on with all of them in place.
        flame.SetActive(false);
        flame.Transform.LocalPosition = new Vector3(tailX, y, 0f);
        var sprite = flame.AddComponent<SpriteRenderer>();
        sprite.Sprite = Find("rocket_flame");
        sprite.SortingOrder = 9;
        flame.AddComponent<RocketFlameAnim>();
        flame.SetActive(true);
    }

    /// <summary>
    /// Shared by bomb and rocket, which differ only in range and damage. The damage goes in as an
    /// added attack value, with life time and penetration fixed for both.
    /// </summary>
    static ExplosionData Blast(float range, double damage) => new()
    {
        Range = range,
        LifeTime = 0.4f,
        DealCollisionDamage = true,
        Penetration = 8,
        CollisionDamage = new DealDamageData { effects = DealDamageDataFlags.Impact, Impact = new DamageData { AttackAddValue = damage } },
    };

    /// <summary>
    /// Adds a melee-ready weapon as a child of the carrier, with its own radar looking for the Red
    /// team; BuildCarrier puts the carriers on Blue. The explosion is left for the caller to set.
    /// </summary>
    static Weapon Weapon(SceneObject owner, string id, WeaponType type, float range)
    {
        var obj = new SceneObject(id, owner.Transform);
        var weapon = obj.AddComponent<Weapon>();
        weapon.Id = id;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0.1f;
        radar.LstTargetTeam.Add("Red");
        weapon.Radar = radar;
        weapon.Data.WeaponType = type;
        weapon.Data.AttackRange = range;
        weapon.Data.MeleeData = new WeaponMeleeData { Penetration = 1, DamageData = new DealDamageData { effects = DealDamageDataFlags.Impact, Impact = new DamageData() } };
        // Paused from the start, and nothing in this class clears the flag.
        weapon.Pause = true;
        return weapon;
    }

    /// <summary>
    /// Built without an owner, as a template of its own under the controller's default weapon id,
    /// unlike the child weapons that Weapon() attaches to bomb and rocket.
    /// </summary>
    static SceneObject BuildRapidBow()
    {
        var obj = new SceneObject(ProjectileCarrierController.DefaultWeaponPrefabId);
        var weapon = obj.AddComponent<Weapon>();
        weapon.Id = ProjectileCarrierController.DefaultWeaponPrefabId;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0.2f;
        radar.LstTargetTeam.Add("Red");
        weapon.Radar = radar;
        var muzzle = obj.AddComponent<WeaponTransformShootPoint>();
        muzzle.Weapon = weapon;
        weapon.ShootPoint = muzzle;
        weapon.Data.WeaponType = WeaponType.Ranged;
        weapon.Data.IsPlayUnitAnim = true;
        // Flight and damage are set here, on the bow, and not in BuildArrow. The arrow is named
        // only by id, so ArrowId must match the template that AddTo lists as a projectile.
        weapon.Data.RangedData = new WeaponRangedData
        {
            ProjectileId = ArrowId,
            ShootMoment = 0.1f,
            ConeSpreadAngle = 14f,
            ProjectileData = new ProjectileData
            {
                LifeTime = 3f,
                FlyConfigure = new FlyConfigure { Type = ProjectileFlyType.Straight, Speed = 220f, StopAtTarget = true },
                DealCollisionDamage = true,
                CollisionDamage = new DealDamageData { effects = DealDamageDataFlags.Impact, Impact = new DamageData { IsCritical = true } },
            },
        };
        var troopWeapon = obj.AddComponent<TroopWeapon>();
        troopWeapon.Weapon = weapon;
        return obj;
    }

    /// <summary>
    /// The picture is 0.5 long and 0.5 * 16 / 70, about 0.114, high. The radar gets no target team
    /// here, unlike the radars of the weapons.
    /// </summary>
    static SceneObject BuildArrow()
    {
        var obj = new SceneObject(ArrowId);
        var projectile = obj.AddComponent<Projectile>();
        projectile.Id = ArrowId;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        projectile.Radar = radar;
        // The shot's own scale is its data's size, set at every launch, so the picture's proportions live on a child.
        Sprite(new SceneObject("Look", obj.Transform), "troop_arrow", ArrowLength, Color.White, 20, ArrowLength * 16f / 70f);
        return obj;
    }

    /// <summary>
    /// The id is the enum member's name, as in Register and AddTo, so a rename of the member
    /// carries through all three.
    /// </summary>
    static SceneObject BuildBlast()
    {
        var obj = new SceneObject(nameof(ExplosionId.CanonBallExplosion));
        var explosion = obj.AddComponent<Explosion>();
        explosion.Id = nameof(ExplosionId.CanonBallExplosion);
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        explosion.Radar = radar;
        Sprite(new SceneObject("Flash", obj.Transform), "circle", 1f, new Color(1f, 0.6f, 0.25f, 0.55f), 26);
        return obj;
    }

    /// <summary>
    /// Fits the sprite to a size in units by setting the owner's scale, so the owner must not need
    /// that scale for anything else. A 128 pixel sprite at 100 pixels per unit measures 1.28, and a
    /// width of 0.6 gives a scale of about 0.47. Height falls back to the width.
    /// </summary>
    static SpriteRenderer Sprite(SceneObject owner, string sprite, float width, Color tint, int order, float? height = null)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = Find(sprite);
        renderer.Color = tint;
        renderer.SortingOrder = order;
        if (renderer.Sprite is { } s)
        {
            var size = s.Rect.Size / s.PixelsPerUnit;
            // The 0.001 floor keeps a sprite with an empty rect from causing a division by zero.
            owner.Transform.LocalScale = new Vector3(width / Math.Max(0.001f, size.X), (height ?? width) / Math.Max(0.001f, size.Y), 1f);
        }
        return renderer;
    }

    static HealthBar Bar(SceneObject owner, float height)
    {
        var root = new SceneObject("HealthBar", owner.Transform);
        root.Transform.LocalPosition = new Vector3(0f, height + 0.1f, 0f);
        Sprite(new SceneObject("Back", root.Transform), "square", 0.6f, new Color(0.1f, 0.1f, 0.12f, 0.8f), 30, 0.08f);
        var pivot = new SceneObject("Fill", root.Transform);
        // The pivot sits on the bar's left edge and the 0.6 wide fill is shifted back by 0.3, so
        // scaling the pivot along x shrinks the fill toward the left. At half scale it spans -0.3
        // to 0 instead of -0.3 to 0.3.
        pivot.Transform.LocalPosition = new Vector3(-0.3f, 0f, 0f);
        var fill = new SceneObject("FillSprite", pivot.Transform);
        fill.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
        Sprite(fill, "square", 0.6f, new Color(0.45f, 0.75f, 1f), 31, 0.08f);
        var bar = root.AddComponent<HealthBar>();
        bar.TranScale = pivot.Transform;
        bar.AutoHideDur = 1.5f;
        return bar;
    }
}
