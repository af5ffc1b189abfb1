using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Enemies;
using Orvo.Game.Battle.Presentation.Player;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// The battle scene's object templates: the hero, one unit per enemy kind, one hero weapon per energy weapon,
/// their shots, the unit and visual effects and the coin. Each root is named as the resource
/// registry looks it up, so <see cref="AddTo"/> hands them to the registry by name.
public static partial class BattleTemplates
{
    public const string HeroBoltId = "HeroBolt";
    public const string EnemyBoltId = "EnemyBolt";
    public const string DisappearId = "Disappear";
    public const string CoinName = "Battle/Coin";
    const string HeroWeaponPrefix = "Battle/HeroWeapon/";
    const string UnitPrefix = "Battle/Unit/";

    static readonly Color BoltTint = new(0.55f, 0.9f, 1f);
    static readonly Color EnemyBoltTint = new(1f, 0.55f, 0.35f);

    const float HeroArtScale = 0.8f;
    const float HeroBarHeight = 1.4f;
    public const float HeroFlashStrength = 0.4f;
    const float EnemyArtScale = 0.75f;

    public static readonly IReadOnlyList<string> UnitEffects = [HeroController.HPShieldEffect, HeroController.ReflectShieldEffect, "Freeze"];

    /// The enemy kinds with their look: body tint, size, melee or ranged, and the turtle's summons.
    static readonly (EnemyId Id, string Sprite, float Size, bool Ranged)[] Enemies =
    [
        (EnemyId.Normal1, "grunt", 0.8f, false),
        (EnemyId.Range1, "archer", 0.8f, true),
        (EnemyId.Wolf, "wolf", 0.95f, false),
        (EnemyId.Elite1, "elite", 1.1f, false),
        (EnemyId.Boss1, "turtle_shell", 2f, true),
    ];

    /// The enemies the battle has a template for.
    public static IEnumerable<EnemyId> EnemyTemplateIds => Enemies.Select(e => e.Id);

    static Sprite? Find(string name) => GameHost.Current.GetService<SpriteLibrary>().FindSprite(name);

    public static void Register(GameHost host)
    {
        var t = host.Templates;
        t.Register(UnitPrefix + Map.MainCharacterUnitId, BuildHero);
        foreach (var enemy in Enemies)
            t.Register(UnitPrefix + enemy.Id, () => BuildEnemy(enemy.Id, enemy.Sprite, enemy.Size, enemy.Ranged));
        t.Register(HeroBoltId, () => BuildShot(HeroBoltId, "bolt", BoltTint, 0.4f));
        // An archer's arrow: a thin shaft about half a torso long, in the picture's own proportions.
        t.Register(EnemyBoltId, () => BuildShot(EnemyBoltId, "enemy_arrow", Color.White, 0.55f, 0.55f * 16f / 70f));
        t.Register(DisappearId, BuildDisappear);
        foreach (string effect in UnitEffects)
            t.Register("Battle/Effect/" + effect, () => BuildUnitEffect(effect));
        t.Register(CoinName, BuildCoin);
        foreach (var (name, size) in GridTemplates())
            t.Register(name, () => BuildGrid(name, size));
        RegisterLaunched(t);
    }

    /// Gives the registry every template of the battle; the hero weapons and weapon views follow the weapon
    /// table, so the tables must be loaded first.
    public static void AddTo(VelkorResourceManager registry)
    {
        var t = GameHost.Current.Templates;
        registry.AddTemplate(VelkorTemplateKind.Unit, UnitPrefix + Map.MainCharacterUnitId);
        foreach (var enemy in Enemies)
            registry.AddTemplate(VelkorTemplateKind.Unit, UnitPrefix + enemy.Id);
        registry.AddTemplate(VelkorTemplateKind.Projectile, HeroBoltId);
        registry.AddTemplate(VelkorTemplateKind.Projectile, EnemyBoltId);
        registry.AddTemplate(VelkorTemplateKind.VisualEffectObject, DisappearId);
        foreach (string effect in UnitEffects)
            registry.AddUnitEffectObject(t.Get("Battle/Effect/" + effect), effect);
        foreach (var (name, _) in GridTemplates())
            registry.AddTemplate(VelkorTemplateKind.PuzzleGrid, name);
        AddLaunchedTo(registry);
        foreach (string weaponId in EnergyWeaponIds())
            AddEnergyWeaponTo(registry, weaponId);
    }

    static Color ElementTint(EnergyElementType element) => element switch
    {
        EnergyElementType.Water => new Color(0.35f, 0.75f, 1f),
        EnergyElementType.Fire => new Color(1f, 0.45f, 0.2f),
        EnergyElementType.Earth => new Color(0.55f, 0.8f, 0.35f),
        EnergyElementType.Electric => new Color(1f, 0.92f, 0.25f),
        _ => BoltTint,
    };

    static IEnumerable<string> EnergyWeaponIds()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var record in ConfigManager.EnergyPuzzleWeapon?.GetAll() ?? [])
        {
            if (!string.IsNullOrWhiteSpace(record.WeaponId) && seen.Add(record.WeaponId))
                yield return record.WeaponId;
        }
    }

    static Unit UnitRoot(string id, string team, float size, bool isCastle = false)
    {
        var obj = new SceneObject(id);
        var unit = obj.AddComponent<Unit>();
        unit.ID = id;
        unit.TeamId = team;
        unit.UnitGroup = team;
        unit.Height = size * 0.9f;
        unit.HealthBar = isCastle ? CastleBar(obj, size) : Bar<HealthBar>(obj, size);
        var die = obj.AddComponent<UnitDie>();
        die.Unit = unit;
        die.DieTime = 0.4f;
        unit.UnitDie = die;
        return unit;
    }

    // The battle presentation's look of an ordinary enemy: its picture, walking and striking by its kind.
    static void EnemyLook(Unit unit, EnemyId id, string sprite, float scale)
    {
        var look = new SceneObject("Renderer", unit.Transform);
        var renderer = look.AddComponent<EnemyTestRenderer>();
        renderer.EnemyId = id;
        renderer.Unit = unit;
        BattleArt.Part(look.Transform, "Look", sprite, 0f, 0f, 10, scale);
        unit.Renderer = renderer;
    }

    static SceneObject BuildHero()
    {
        var unit = UnitRoot(Map.MainCharacterUnitId, "Blue", 1.3f);
        var look = new SceneObject("Renderer", unit.Transform);
        var renderer = look.AddComponent<ManTestRenderer>();
        renderer.Unit = unit;
        var body = BattleArt.Part(look.Transform, "HeroBody", "hero_body", 0f, 0f, 10, HeroArtScale);
        var gun = HeroGun(look.Transform);
        renderer.HeroSprite = body.SceneObject.GetComponent<SpriteRenderer>()!;
        renderer.WeaponSprite = gun.SceneObject.GetComponent<SpriteRenderer>()!;
        renderer.HeroPositionFollowers.Add(null);
        unit.Renderer = renderer;
        unit.AlwaysShowHealthBar = true;
        // The hero's art stands taller than the unit's size, so its bar goes over the helmet instead of the face.
        unit.HealthBar!.Transform.LocalPosition = new Vector3(0f, HeroBarHeight, 0f);
        // Glows attach at the middle of the body, not at the feet the unit stands on.
        unit.UnitEffectContainer = BattleArt.Joint(unit.Transform, "Effects", 0f, HeroBarHeight * 0.42f);
        var hero = unit.SceneObject.AddComponent<HeroController>();
        hero.Unit = unit;
        unit.Controller = hero;
        AimHeroGun(gun, hero, renderer);
        hero._unitScale = 1f;
        var weapons = new SceneObject("Weapons", unit.Transform);
        weapons.Transform.LocalPosition = new Vector3(0.3f, 0.2f, 0f);
        hero._weaponTrans = weapons.Transform;
        var bagObj = new SceneObject("AmmoBag", unit.Transform);
        // The slots draw with the hero, in front of everything standing behind it; just under the hero's feet
        // they overlap only creatures standing lower, and those draw over them.
        bagObj.Transform.LocalPosition = new Vector3(0.95f, -0.34f, 0f);
        var bag = bagObj.AddComponent<ProjectileBagManager>();
        bag._projectileViewPrefab = BuildAmmoSlot(bagObj);
        bag._layoutSpacing = 0.42f;
        hero._projectileBagInPrefab = bag;
        var shield = new SceneObject("ShieldNumber", unit.Transform);
        shield.Transform.LocalPosition = new Vector3(0f, -0.95f, 0f);
        var label = shield.AddComponent<WorldText>();
        label.FontSize = 3f;
        label.Color = new Color(0.7f, 0.9f, 1f);
        label.SortingOrder = 40;
        shield.SetActive(false);
        hero._hpShieldAmountRoot = shield;
        hero._hpShieldAmountText = label;
        // The hero is hit by nearly every arrow of a wave: a full white-out would blink it away again and again, so
        // a hit only lightens it.
        BattleArt.Finish(unit.SceneObject, flashStrength: HeroFlashStrength);
        return unit.SceneObject;
    }

    // The slot template lives inactive under the bag, so the bag's copies are made beside it.
    static ProjectileView BuildAmmoSlot(SceneObject bag)
    {
        var slot = new SceneObject("Slot", bag.Transform);
        var view = slot.AddComponent<ProjectileView>();
        Sprite(new SceneObject("Back", slot.Transform), "square", 0.34f, new Color(0.1f, 0.12f, 0.18f, 0.85f), order: 30);
        var fill = new SceneObject("Fill", slot.Transform);
        view._fillTrans = fill;
        var left = new SceneObject("Element1", fill.Transform);
        left.Transform.LocalPosition = new Vector3(-0.07f, 0f, 0f);
        view._element1 = Sprite(left, "square", 0.14f, Color.White, order: 31, height: 0.26f)!;
        var right = new SceneObject("Element2", fill.Transform);
        right.Transform.LocalPosition = new Vector3(0.07f, 0f, 0f);
        view._element2 = Sprite(right, "square", 0.14f, Color.White, order: 31, height: 0.26f)!;
        slot.SetActive(false);
        return view;
    }

    static SceneObject BuildEnemy(EnemyId id, string sprite, float size, bool ranged)
    {
        var unit = UnitRoot(id.ToString(), "Red", size);
        EnemyLook(unit, id, sprite, size * EnemyArtScale);
        var obj = unit.SceneObject;
        BattleArt.Finish(obj);
        var body = obj.AddComponent<FakeRigibody>();
        body.UseAvoidMoving = true;
        body.JumpTime = 0.8f;
        var weapon = EnemyWeapon(obj, id + "Weapon", ranged);
        unit.AddWeapon(weapon);
        if (id == EnemyId.Boss1)
        {
            var boss = obj.AddComponent<BossTurtleController>();
            boss.Unit = unit;
            unit.Controller = boss;
            boss._summonRates.Add(new BossTurtleController.SummonRate(EnemyId.Normal1, 3f));
            boss._summonRates.Add(new BossTurtleController.SummonRate(EnemyId.Wolf, 1f));
            boss._summonCountMax = 6;
            boss._summonTick = 0.4f;
            boss._summonInterval = 8f;
            return obj;
        }
        var enemy = obj.AddComponent<EnemyController>();
        enemy.Unit = unit;
        enemy._fakeRigibody = body;
        enemy._isMelee = !ranged;
        enemy._unitScale = 1f;
        unit.Controller = enemy;
        return obj;
    }

    static Weapon EnemyWeapon(SceneObject owner, string id, bool ranged, string targetTeam = "Blue", string projectileId = EnemyBoltId)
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

    static DealDamageData Hit() => new() { effects = DealDamageDataFlags.Impact, Impact = new DamageData() };

    static ProjectileData Shot(float speed) => new()
    {
        LifeTime = 4f,
        FlyConfigure = new FlyConfigure { Type = ProjectileFlyType.Straight, Speed = speed, StopAtTarget = true },
        DealCollisionDamage = true,
        CollisionDamage = Hit(),
    };

    static SceneObject BuildHeroWeapon(string weaponId, EnergyShotLook? look, string explosionId)
    {
        var obj = new SceneObject(weaponId);
        var weapon = obj.AddComponent<Weapon>();
        weapon.Id = weaponId;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        radar.LstTargetTeam.Add("Red");
        weapon.Radar = radar;
        var muzzle = obj.AddComponent<WeaponTransformShootPoint>();
        muzzle.Weapon = weapon;
        weapon.ShootPoint = muzzle;
        weapon.Data.WeaponType = WeaponType.Ranged;
        weapon.Data.AttackRange = 6f;
        weapon.Data.IsPlayUnitAnim = true;
        weapon.Data.RangedData = new WeaponRangedData { ProjectileId = HeroBoltId, ProjectileData = Shot(speed: 260f), ConeSpreadAngle = 12f };
        if (look is { } own)
            ApplyShotLook(weapon.Data.RangedData.ProjectileData!, own, explosionId);
        return obj;
    }

    static SceneObject BuildShot(string id, string sprite, Color tint, float size, float? height = null)
    {
        var obj = new SceneObject(id);
        var projectile = obj.AddComponent<Projectile>();
        projectile.Id = id;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        projectile.Radar = radar;
        Sprite(obj, sprite, size, tint, order: 20, height);
        return obj;
    }

    static SceneObject BuildDisappear()
    {
        var obj = new SceneObject(DisappearId);
        var effect = obj.AddComponent<VisualEffectObject>();
        effect.Id = DisappearId;
        effect.Duration = 0.3f;
        Sprite(obj, "drop_flash", 0.8f, new Color(1f, 1f, 1f, 0.8f), order: 25);
        return obj;
    }

    static SceneObject BuildUnitEffect(string id)
    {
        var obj = new SceneObject(id);
        AddUnitEffect(obj, id).Id = id;
        var tint = id == HeroController.HPShieldEffect ? new Color(0.5f, 0.8f, 1f, 0.35f)
            : id == HeroController.ReflectShieldEffect ? new Color(1f, 0.9f, 0.4f, 0.35f) : new Color(0.6f, 0.9f, 1f, 0.5f);
        // The unit sets the effect's own scale when it attaches it, so the glow's size lives on a child: a bubble
        // around the hero for its shields, a patch of frost at an enemy's feet.
        bool isShield = id == HeroController.HPShieldEffect || id == HeroController.ReflectShieldEffect;
        Sprite(new SceneObject("Look", obj.Transform), "circle", isShield ? 1.6f : 1f, tint, order: 12);
        return obj;
    }

    static SceneObject BuildCoin()
    {
        var obj = new SceneObject(CoinName);
        obj.AddComponent<DropGold>();
        Sprite(obj, "coin", 0.45f, Color.White, order: 45);
        return obj;
    }

    static SpriteRenderer? Sprite(SceneObject owner, string sprite, float width, Color tint, int order, float? height = null)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = Find(sprite);
        renderer.Color = tint;
        renderer.SortingOrder = order;
        if (renderer.Sprite is { } s)
        {
            var size = s.Rect.Size / s.PixelsPerUnit;
            owner.Transform.LocalScale = new Vector3(width / Math.Max(0.001f, size.X), (height ?? width) / Math.Max(0.001f, size.Y), 1f);
        }
        return renderer;
    }

    static T Bar<T>(SceneObject owner, float size) where T : HealthBar, new()
    {
        var root = new SceneObject("HealthBar", owner.Transform);
        root.Transform.LocalPosition = new Vector3(0f, size * 0.62f, 0f);
        var back = new SceneObject("BarBack", root.Transform);
        Sprite(back, "square", 0.7f, new Color(0.1f, 0.1f, 0.12f, 0.8f), order: 30, height: 0.09f);
        var pivot = new SceneObject("Fill", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(-0.35f, 0f, 0f);
        var fill = new SceneObject("BarFill", pivot.Transform);
        fill.Transform.LocalPosition = new Vector3(0.35f, 0f, 0f);
        Sprite(fill, "square", 0.7f, new Color(0.45f, 0.95f, 0.5f), order: 31, height: 0.09f);
        var bar = root.AddComponent<T>();
        bar.TranScale = pivot.Transform;
        bar.AutoHideDur = 1.5f;
        return bar;
    }
}
