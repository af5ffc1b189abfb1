/*
 * Builds the battle's hero, weapons, shots, effects and coin in code, as trees of scene objects
 * with their components wired together. Register stores build functions under names with the
 * host's templates; AddTo later passes those names, or the templates fetched by them, to the
 * resource registry, so Register has to run first. Both walk the same lists of effects and grids,
 * which keeps the two sides in step. The builders lean on three shared helpers: UnitRoot for a
 * unit's common parts, Bar for its health bar and Sprite for a picture fitted to a given size.
 */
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
    /// <summary>
    /// One string does three jobs: the name the template is registered under, the Id on the built
    /// projectile, and the ProjectileId a hero weapon asks for. They have to stay equal for the
    /// weapon to find its shot.
    /// </summary>
    public const string HeroBoltId = "HeroBolt";
    public const string EnemyBoltId = "EnemyBolt";
    /// <summary>
    /// Taken from the enum member's name, so renaming that member renames the template with it.
    /// </summary>
    public const string DisappearId = nameof(VisualEffectId.Disappear);
    public const string CoinName = "Battle/Coin";
    const string HeroWeaponPrefix = "Battle/HeroWeapon/";
    const string UnitPrefix = "Battle/Unit/";

    static readonly Color BoltTint = new(0.55f, 0.9f, 1f);
    static readonly Color EnemyBoltTint = new(1f, 0.55f, 0.35f);

    const float HeroArtScale = 0.8f;
    const float HeroBarHeight = 1.4f;
    public const float HeroFlashStrength = 0.4f;
    const float EnemyArtScale = 0.75f;

    /// <summary>
    /// Register and AddTo both walk this list. The host knows each effect as "Battle/Effect/" plus
    /// its name, while the resource registry gets it under the bare name.
    /// </summary>
    public static readonly IReadOnlyList<string> UnitEffects = [HeroController.HPShieldEffect, HeroController.ReflectShieldEffect, "Freeze"];

    /// <summary>
    /// Reads the sprite library from the running host, so a builder that draws needs
    /// GameHost.Current to be set up. The result may be null, and Sprite copes with that.
    /// </summary>
    static Sprite? Find(string name) => GameHost.Current.GetService<SpriteLibrary>().FindSprite(name);

    public static void Register(GameHost host)
    {
        // Build functions are passed here, not built objects. The loops capture a fresh variable
        // on each turn, so each function keeps its own effect or grid. A name registered here must
        // be spelled the same way in AddTo.
        var t = host.Templates;
        t.Register(UnitPrefix + Map.MainCharacterUnitId, BuildHero);
        RegisterEnemies(t);
        t.Register(HeroBoltId, () => BuildShot(HeroBoltId, "bolt", BoltTint, 0.4f));
        foreach (var effect in WorldEffects)
            t.Register(effect.Id, () => BuildWorldEffect(effect));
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
        AddEnemiesTo(registry);
        registry.AddTemplate(VelkorTemplateKind.Projectile, HeroBoltId);
        foreach (var effect in WorldEffects)
            registry.AddTemplate(VelkorTemplateKind.VisualEffectObject, effect.Id);
        // Unit effects go in as the template object fetched from the host, not as a name like the
        // kinds above, so a missing registration shows up at this call.
        foreach (string effect in UnitEffects)
            registry.AddUnitEffectObject(t.Get("Battle/Effect/" + effect), effect);
        foreach (var (name, _) in GridTemplates())
            registry.AddTemplate(VelkorTemplateKind.PuzzleGrid, name);
        AddLaunchedTo(registry);
        foreach (string weaponId in EnergyWeaponIds())
            AddEnergyWeaponTo(registry, weaponId);
    }

    /// <summary>
    /// Elements without a color of their own fall back to the plain hero bolt's tint.
    /// </summary>
    static Color ElementTint(EnergyElementType element) => element switch
    {
        EnergyElementType.Water => new Color(0.35f, 0.75f, 1f),
        EnergyElementType.Fire => new Color(1f, 0.45f, 0.2f),
        EnergyElementType.Earth => new Color(0.55f, 0.8f, 0.35f),
        EnergyElementType.Electric => new Color(1f, 0.92f, 0.25f),
        _ => BoltTint,
    };

    /// <summary>
    /// Several rows of the table may name one weapon, so each id is given out once, in table order:
    /// rows a, b, a and a blank one yield a, b. Ids differing only in case count as different
    /// weapons. A table that isn't loaded yields nothing instead of failing.
    /// </summary>
    static IEnumerable<string> EnergyWeaponIds()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var record in ConfigManager.EnergyPuzzleWeapon?.GetAll() ?? [])
        {
            if (!string.IsNullOrWhiteSpace(record.WeaponId) && seen.Add(record.WeaponId))
                yield return record.WeaponId;
        }
    }

    static Unit UnitRoot(string id, string team, float size, bool isCastle = false) => UnitRoot<Unit>(id, team, size, isCastle);

    /// <summary>
    /// Gives a unit its identity, bar and death handling; the caller still adds the renderer,
    /// controller and weapons. Size sets proportions only: the hero's 1.3 gives a Height of 1.17
    /// and a bar 0.806 above the root, which BuildHero then raises. The team name also serves as
    /// the unit group.
    /// </summary>
    static T UnitRoot<T>(string id, string team, float size, bool isCastle = false) where T : Unit, new()
    {
        var obj = new SceneObject(id);
        var unit = obj.AddComponent<T>();
        unit.ID = id;
        unit.TeamId = team;
        unit.UnitGroup = team;
        unit.Height = size * 0.9f;
        // The castle takes a bar from its own builder; other units share the plain one.
        unit.HealthBar = isCastle ? CastleBar(obj, size) : Bar<HealthBar>(obj, size);
        var die = obj.AddComponent<UnitDie>();
        die.Unit = unit;
        die.DieTime = 0.4f;
        unit.UnitDie = die;
        return unit;
    }

    /// <summary>
    /// Assembles the hero from the inside out: the unit first, then its picture, then the
    /// controller that is handed the unit, weapon mount, ammo bag and shield number. The finishing
    /// pass comes last, when the whole tree is there.
    /// </summary>
    static SceneObject BuildHero()
    {
        var unit = UnitRoot(Map.MainCharacterUnitId, "Blue", 1.3f);
        // The renderer sits on a child, so body and gun can move under it without moving the unit
        // itself. The gun's order of 12 puts it in front of the body's 10.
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
        // Has to wait until the controller exists, because the aimer is given both it and the
        // renderer. It also replaces part of the renderer's tuning.
        AimHeroGun(gun, hero, renderer);
        hero._unitScale = 1f;
        var weapons = new SceneObject("Weapons", unit.Transform);
        weapons.Transform.LocalPosition = new Vector3(0.3f, 0.2f, 0f);
        // Hero weapons are templates of their own, so the hero carries only this empty mount,
        // slightly ahead of and above its feet.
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
        // The hero keeps both this root and its label. The root starts inactive, so a fresh hero
        // shows no shield number.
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
        // Both elements hang under Fill, so switching off that one object hides them together and
        // leaves the dark back in place.
        view._fillTrans = fill;
        var left = new SceneObject("Element1", fill.Transform);
        // Each element is 0.14 wide and sits 0.07 off center, so the two meet in the middle and
        // span 0.28 of the 0.34 back. Changing the width means changing both offsets.
        left.Transform.LocalPosition = new Vector3(-0.07f, 0f, 0f);
        view._element1 = Sprite(left, "square", 0.14f, Color.White, order: 31, height: 0.26f)!;
        var right = new SceneObject("Element2", fill.Transform);
        right.Transform.LocalPosition = new Vector3(0.07f, 0f, 0f);
        view._element2 = Sprite(right, "square", 0.14f, Color.White, order: 31, height: 0.26f)!;
        slot.SetActive(false);
        return view;
    }

    /// <summary>
    /// AddHeroWeapon picks the weapon class from the id, and the rest is set up the same way for
    /// each class. Without a look the weapon keeps the plain hero bolt data set below.
    /// </summary>
    static SceneObject BuildHeroWeapon(string weaponId, EnergyShotLook? look, string explosionId)
    {
        var obj = new SceneObject(weaponId);
        var weapon = AddHeroWeapon(obj, weaponId);
        weapon.Id = weaponId;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        // Teams are matched by plain strings: the hero is built as "Blue" and its weapons look for
        // "Red". BurnArea lists the same name, so the two must change together.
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
        // Runs after the look is applied, so the fire's lifetime and burn ticks have the last
        // word. ApplyFuelFire writes into the shot's FlyConfigure, which must be set by now.
        if (weapon is WeaponFlamethrower)
            ApplyFuelFire(weapon.Data.RangedData.ProjectileData!);
        return obj;
    }

    /// <summary>
    /// The picture sits on the root, so fitting it scales the whole shot object, and a child added
    /// later would inherit that scale. With no height given, the picture fills a square of the
    /// given size.
    /// </summary>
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

    /// The shared world effects: a flash where a unit vanishes or a piece lands, dust where a rock breaks.
    static readonly (string Id, string Sprite, float Size, Color Tint, float Seconds)[] WorldEffects =
    [
        (DisappearId, "drop_flash", 0.8f, new Color(1f, 1f, 1f, 0.8f), 0.3f),
        (nameof(VisualEffectId.BlockDrop), "drop_flash", 1.1f, new Color(1f, 0.95f, 0.7f, 0.85f), 0.3f),
        (nameof(VisualEffectId.StoneBreak), "blast", 1.3f, new Color(0.75f, 0.68f, 0.58f, 0.9f), 0.4f),
    ];

    /// <summary>
    /// Unlike a unit effect, this one carries its picture and its scale on the root. Code that sets
    /// the root's scale afterwards would undo the size from the table.
    /// </summary>
    static SceneObject BuildWorldEffect((string Id, string Sprite, float Size, Color Tint, float Seconds) look)
    {
        var obj = new SceneObject(look.Id);
        var effect = obj.AddComponent<VisualEffectObject>();
        effect.Id = look.Id;
        effect.Duration = look.Seconds;
        Sprite(obj, look.Sprite, look.Size, look.Tint, order: 25);
        return obj;
    }

    static SceneObject BuildUnitEffect(string id)
    {
        var obj = new SceneObject(id);
        AddUnitEffect(obj, id).Id = id;
        // Only the two shields are told apart by name; another id added to UnitEffects would get
        // the frost tint and the smaller size.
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
        // Order 45 draws the coin over the health bars at 30 and 31 and the shield number at 40.
        Sprite(obj, "coin", 0.45f, Color.White, order: 45);
        return obj;
    }

    /// <summary>
    /// Stretches the picture to the asked size by overwriting the owner's scale, so a scale set
    /// earlier is lost and children inherit the new one. A picture of 64 by 32 pixels at 32 per
    /// unit measures 2 by 1; a width of 0.7 with no height gives scales 0.35 and 0.7, a square that
    /// drops the picture's proportions. A missing sprite leaves the scale alone but still returns a
    /// renderer.
    /// </summary>
    static SpriteRenderer? Sprite(SceneObject owner, string sprite, float width, Color tint, int order, float? height = null)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = Find(sprite);
        renderer.Color = tint;
        renderer.SortingOrder = order;
        if (renderer.Sprite is { } s)
        {
            var size = s.Rect.Size / s.PixelsPerUnit;
            // The floor of 0.001 keeps an empty picture from dividing by zero.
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
        // The pivot stands at the bar's left end and the fill is pushed back by the same 0.35, so
        // scaling the pivot drains the bar toward the left. At half scale the fill runs from -0.35
        // to 0. The fill can't do this itself, as Sprite has already used its scale. Both offsets
        // are half of the 0.7 width and must follow it.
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
