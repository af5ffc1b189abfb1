/*
 * Builds a battle from code alone. Build registers template factories for each side's gunner and
 * lobber and for the bolt, shell and blast, then creates the unit registry, its template source
 * and the spawner that creates units by those ids. UnitTemplate wires up a unit and lets Arm fill
 * its weapon data, which names the shot by id, and a shell's data names the blast the same way.
 * The ids therefore have to match the registered ones. The factories capture the settings given to
 * Build, and without a look they leave out discs and health bars.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Tools.BattleSandbox;

/// Two sides of stock units that walk at each other, shoot bolts or lob exploding shells, die and are
/// replaced: the battle engine running on its own, to watch in the window and to measure.
public static class BattleSandbox
{
    public const string BoltId = "Sandbox.Bolt";
    public const string ShellId = "Sandbox.Shell";
    public const string BlastId = "Sandbox.Blast";

    /// <summary>
    /// Each side names the other's team as its enemy, and radars and walking search by that name.
    /// The sign places the side: the spawner multiplies it by the distance from the centre, so with
    /// a half width of 4.2 and a depth of 0.5 Blue stands at x -3.7 and Red at 3.7.
    /// </summary>
    public static readonly SandboxSide Blue = new("Blue", "Red", new Color(0.36f, 0.62f, 1f), -1f);
    public static readonly SandboxSide Red = new("Red", "Blue", new Color(1f, 0.38f, 0.36f), 1f);

    /// Registers the templates and builds the registry with its spawner; the caller provides the camera.
    public static BattleSandboxSpawner Build(BattleSandboxSettings settings)
    {
        var templates = GameHost.Current.Templates;
        foreach (var side in (ReadOnlySpan<SandboxSide>)[Blue, Red])
        {
            // Each pass of the loop has its own side variable, so a factory that runs later still
            // builds the side it was registered for.
            templates.Register(side.GunnerId, () => UnitTemplate(side.GunnerId, side, lobber: false, settings));
            templates.Register(side.LobberId, () => UnitTemplate(side.LobberId, side, lobber: true, settings));
        }
        templates.Register(BoltId, () => ShotTemplate(BoltId, settings.Look, 0.22f, new Color(1f, 0.93f, 0.55f)));
        templates.Register(ShellId, () => ShotTemplate(ShellId, settings.Look, 0.34f, new Color(1f, 0.7f, 0.3f)));
        templates.Register(BlastId, () => BlastTemplate(settings.Look));

        var root = new SceneObject("Battle");
        var manager = root.AddComponent<ZkObjectManager>();
        manager.ZkResourceManager = root.AddComponent<TemplateRegistrySource>();
        var spawner = root.AddComponent<BattleSandboxSpawner>();
        // Replaces the defaults the spawner starts with, so the head count and the templates
        // follow the same settings.
        spawner.Settings = settings;
        return spawner;
    }

    /// <summary>
    /// Assembles a gunner or a lobber of one side. The parts find each other through the references
    /// set here, so a new part has to be both added to an object and assigned to its user.
    /// </summary>
    static SceneObject UnitTemplate(string id, SandboxSide side, bool lobber, BattleSandboxSettings settings)
    {
        var obj = new SceneObject(id);
        var unit = obj.AddComponent<Unit>();
        unit.ID = id;
        // Team and group carry the same name because two searches read them: the weapon's radar
        // lists the enemy as a team, the walking controller as a group.
        unit.TeamId = side.Team;
        unit.UnitGroup = side.Team;
        unit.Height = 0.5f;
        unit.Stat.MaxHP = settings.UnitHp;
        unit.Stat.Attack = lobber ? 14 : 9;
        unit.Stat.Speed = 30f;
        unit.Stat.Armor = 2;

        var body = new SceneObject("Body", obj.Transform);
        var look = body.AddComponent<Orvo.Game.Battle.Flow.PlaceholderUnitRenderer>();
        look.Unit = unit;
        look.Tint = side.Color;
        unit.Renderer = look;
        // Without a look the renderer is still assigned to the unit, but it has no body disc and
        // the unit has no health bar.
        if (settings.Look is { } sprites)
        {
            look.Body = Disc(body, sprites.Body, lobber ? 0.62f : 0.5f, side.Color, order: 10);
            unit.HealthBar = Bar(obj, sprites.Bar);
        }

        var gun = new SceneObject("Weapon", obj.Transform);
        var weapon = gun.AddComponent<Weapon>();
        weapon.Id = id + ".Weapon";
        var radar = gun.AddComponent<RadarScanner>();
        radar.TimeScan = 0.25f;
        radar.LstTargetTeam.Add(side.Enemy);
        weapon.Radar = radar;
        var muzzle = gun.AddComponent<WeaponTransformShootPoint>();
        muzzle.Weapon = weapon;
        weapon.ShootPoint = muzzle;
        // The weapon data is filled in before the unit receives the weapon.
        Arm(weapon.Data, lobber, settings);
        unit.AddWeapon(weapon);

        // Without walking the unit gets no controller here and holds where the spawner put it.
        if (settings.Walk)
        {
            var controller = obj.AddComponent<FollowTargetController>();
            controller.Unit = unit;
            controller.LstSortingTarget.Add(new TargetWeight { GroupIds = [side.Enemy] });
            unit.Controller = controller;
        }
        var die = obj.AddComponent<UnitDie>();
        die.Unit = unit;
        die.DieTime = 0.6f;
        unit.UnitDie = die;
        return obj;
    }

    /// <summary>
    /// Gives the lobber a longer reach but a slower rate than the gunner. The scale multiplies both
    /// rates: at 2, the lobber's 0.5 becomes 1 and the gunner's 0.8 becomes 1.6.
    /// </summary>
    static void Arm(WeaponData data, bool lobber, BattleSandboxSettings settings)
    {
        data.WeaponType = WeaponType.Ranged;
        data.AttackRange = lobber ? 5f : 3.5f;
        data.AttackSpeed = (lobber ? 0.5f : 0.8f) * settings.AttackSpeedScale;
        var shot = new ProjectileData { LifeTime = 4f };
        if (lobber)
        {
            // The shell flies in an arc and gets no collision damage of its own here; its damage
            // data sits on the explosion, which is found by the blast's id.
            shot.FlyConfigure = new FlyConfigure { Type = ProjectileFlyType.Arc, Speed = 25f, ArcHeightY = 1.8f };
            shot.CreateExplosion = true;
            shot.ExplosionId = BlastId;
            shot.Explosion = new ExplosionData
            {
                Range = 1.1f,
                LifeTime = settings.BlastSeconds,
                DealCollisionDamage = true,
                CollisionDamage = Blast(),
            };
        }
        else
        {
            // A bolt has no explosion, so its damage has to come from its own collision.
            shot.FlyConfigure = new FlyConfigure { Type = ProjectileFlyType.Straight, Speed = 220f, StopAtTarget = true };
            shot.DealCollisionDamage = true;
            shot.CollisionDamage = Burn();
        }
        // The id chosen here must agree with the branch above: a shell needs the arc and explosion
        // data, a bolt the straight flight.
        data.RangedData = new WeaponRangedData { ProjectileId = lobber ? ShellId : BoltId, ProjectileData = shot, ShootMoment = 0.1f };
    }

    // A bolt hits with the attacker's attack and leaves a burn of up to three stacks.
    static DealDamageData Burn() => new()
    {
        effects = DealDamageDataFlags.Impact | DealDamageDataFlags.DOT,
        Impact = new DamageData(),
        DOT = new DOTData { Id = "Burn", Stackable = 3, StartTime = 0.5f, Interval = 0.5f, Duration = 1.6f, DamageAddPercent = -0.8f },
    };

    // A blast hits, stuns for a moment and throws the unit back a little.
    static DealDamageData Blast() => new()
    {
        effects = DealDamageDataFlags.Impact | DealDamageDataFlags.Stun | DealDamageDataFlags.Knockback,
        Impact = new DamageData(),
        Stun = new StunData { Id = "Daze", Stackable = 1, Duration = 0.3f },
        Knockback = new KnockbackData { Distance = 0.4f },
    };

    /// <summary>
    /// Makes the bare shot with its radar and optional disc. Flight, lifetime and damage are not
    /// set here; they come from the projectile data that Arm puts on the weapon.
    /// </summary>
    static SceneObject ShotTemplate(string id, BattleSandboxLook? look, float size, Color color)
    {
        var obj = new SceneObject(id);
        var projectile = obj.AddComponent<Projectile>();
        projectile.Id = id;
        // Takes the firing weapon's filters, which its explosion then shares.
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        projectile.Radar = radar;
        if (look is not null)
            Disc(obj, look.Body, size, color, order: 20);
        return obj;
    }

    /// <summary>
    /// The disc's scale of 2 is set apart from the blast's range of 1.1 in Arm, so a change to the
    /// range needs a look at this number too. Order 5 draws the blast beneath the units at 10 and
    /// the shots at 20.
    /// </summary>
    static SceneObject BlastTemplate(BattleSandboxLook? look)
    {
        var obj = new SceneObject(BlastId);
        var explosion = obj.AddComponent<Explosion>();
        explosion.Id = BlastId;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        explosion.Radar = radar;
        if (look is not null)
            Disc(obj, look.Body, 2f, new Color(1f, 0.55f, 0.2f, 0.45f), order: 5);
        return obj;
    }

    /// <summary>
    /// Puts the sprite on a child object, so the size does not change the owner's own scale. A
    /// missing sprite gives null and no child, which leaves the owner working but undrawn.
    /// </summary>
    static SpriteRenderer? Disc(SceneObject owner, Sprite? sprite, float size, Color color, int order)
    {
        if (sprite is null)
            return null;
        var obj = new SceneObject("Disc", owner.Transform);
        obj.Transform.LocalScale = new Vector3(size, size, 1f);
        var disc = obj.AddComponent<SpriteRenderer>();
        disc.Sprite = sprite;
        disc.Color = color;
        disc.SortingOrder = order;
        return disc;
    }

    /// <summary>
    /// Builds a dark back and a green fill of equal size, the fill one sorting step higher so it
    /// covers the back. A missing sprite means no bar at all.
    /// </summary>
    static HealthBar? Bar(SceneObject owner, Sprite? sprite)
    {
        if (sprite is null)
            return null;
        var root = new SceneObject("HealthBar", owner.Transform);
        root.Transform.LocalPosition = new Vector3(0f, 0.48f, 0f);
        var back = new SceneObject("Back", root.Transform);
        back.Transform.LocalScale = new Vector3(0.6f, 0.08f, 1f);
        var backSprite = back.AddComponent<SpriteRenderer>();
        backSprite.Sprite = sprite;
        backSprite.Color = new Color(0.1f, 0.1f, 0.12f, 0.8f);
        backSprite.SortingOrder = 30;
        // The pivot keeps a scale of 1 while the sprite below it holds the bar's size, so a pivot
        // scaled to 0.5 in x shows a fill 0.3 wide.
        var fillPivot = new SceneObject("Fill", root.Transform);
        var fill = new SceneObject("FillSprite", fillPivot.Transform);
        fill.Transform.LocalScale = new Vector3(0.6f, 0.08f, 1f);
        var fillSprite = fill.AddComponent<SpriteRenderer>();
        fillSprite.Sprite = sprite;
        fillSprite.Color = new Color(0.45f, 0.95f, 0.5f);
        fillSprite.SortingOrder = 31;
        var bar = root.AddComponent<HealthBar>();
        // The bar gets the pivot rather than the sprite, since scaling the sprite directly would
        // overwrite its 0.6 by 0.08 size.
        bar.TranScale = fillPivot.Transform;
        bar.AutoHideDur = 1.5f;
        return bar;
    }
}

/// One side of the sandbox: its team, the team it fights, its colour and the x sign of its edge.
public sealed record SandboxSide(string Team, string Enemy, Color Color, float EdgeSign)
{
    /// <summary>
    /// Blue gives "Sandbox.BlueGunner". Registration and spawning both read the ids from here, so
    /// they stay in step, but two sides need different team names or their ids collide.
    /// </summary>
    public string GunnerId => "Sandbox." + Team + "Gunner";
    public string LobberId => "Sandbox." + Team + "Lobber";
}
