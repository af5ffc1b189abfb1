using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Bosses;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

// The big creatures on their hand-made rigs: the winter wolf, the rock titan, the sand shaman, the golem, the
// turtle boss and the snake king. A rig is drawn at its own size and the unit scales it to the battlefield.
public static partial class BattleTemplates
{
    public const string BoulderId = "EnemyBoulder";
    public const string SandBoltId = "EnemySandBolt";
    public const string VenomId = "EnemyVenom";
    public const string IceShardId = "EnemyIceShard";
    public const string SnakePathName = "Battle/SnakeKing/Path";
    public const string SnakeSegmentName = "Battle/SnakeKing/Segment";

    static void RegisterBossParts(Templates t)
    {
        t.Register(SnakePathName, BuildSnakePath);
        t.Register(SnakeSegmentName, BuildSnakeSegment);
    }

    /// A unit whose look is a creature rig scaled by <paramref name="scale"/>, with a wide bar over its head.
    static Unit RigRoot(EnemyId id, float scale, Func<Unit, Transform, float> rig) => RigRoot<Unit>(id, scale, rig);

    static T RigRoot<T>(EnemyId id, float scale, Func<Unit, Transform, float> rig) where T : Unit, new()
    {
        var unit = UnitRoot<T>(id.ToString(), "Red", 1f);
        var look = new SceneObject("Renderer", unit.Transform);
        float top = rig(unit, look.Transform);
        unit.Renderer!.Unit = unit;
        unit.Height = top * scale;
        unit.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var bar = unit.HealthBar!.Transform;
        bar.LocalPosition = new Vector3(0f, top + 0.3f, 0f);
        bar.LocalScale = new Vector3(1.5f / scale, 1.2f / scale, 1f);
        BattleArt.Finish(unit.SceneObject);
        return unit;
    }

    /// The winter wolf: claws for what stands in its way, and a harm weapon that fires ice at the player's side
    /// in short bursts. The harm weapon is not in the unit's list: only the wolf's own timer fires it.
    static SceneObject BuildWinterWolf()
    {
        const float scale = 0.42f;
        var unit = RigRoot(EnemyId.WinterWolf, scale, CreatureRigs.WinterWolf);
        unit.AddWeapon(EnemyWeapon(unit.SceneObject, "WinterWolfClaws", ranged: false));
        var harm = FiredByController(unit, "WinterWolfIce", IceShardId, height: 2.6f, range: 7f);
        var wolf = AddEnemyController<WinterWolfController>(unit, ranged: false, scale);
        wolf._harmWeapon = harm;
        return unit.SceneObject;
    }

    /// The rock titan: fists for what stands next to it and a boulder it throws every few seconds. Only the
    /// throw's release fires the boulder weapon, so it is not in the unit's list, and the fists play no motion
    /// of their own: every attack motion of the titan is a throw.
    static SceneObject BuildRockTitan()
    {
        const float scale = 0.5f;
        var unit = RigRoot(EnemyId.RockTitan, scale, CreatureRigs.Titan);
        var fists = EnemyWeapon(unit.SceneObject, "RockTitanFists", ranged: false);
        fists.Data.IsPlayUnitAnim = false;
        unit.AddWeapon(fists);
        var boulder = FiredByController(unit, "RockTitanBoulder", BoulderId, height: 2.9f, range: 6.5f);
        boulder.Data.RangedData!.ProjectileData!.CollisionDamage = Hit(attackAddPercent: 1f);
        boulder.Data.RangedData.ProjectileData.FlyConfigure!.ArcHeightY = 2.2f;
        var titan = AddEnemyController<RockTitanController>(unit, ranged: false, scale);
        titan._boulderWeapon = boulder;
        return unit.SceneObject;
    }

    static SceneObject BuildSandshaman()
    {
        const float scale = 0.45f;
        var unit = RigRoot(EnemyId.Sandshaman, scale, CreatureRigs.Shaman);
        var staff = EnemyWeapon(unit.SceneObject, "SandshamanStaff", ranged: true, projectileId: SandBoltId);
        Aim(staff, 2.4f);
        unit.AddWeapon(staff);
        AddEnemyController<SandshamanController>(unit, ranged: true, scale);
        return unit.SceneObject;
    }

    /// The golem: an elite that walks in swaying and slams with both arms.
    static SceneObject BuildGolem()
    {
        const float scale = 0.55f;
        var unit = RigRoot(EnemyId.Elite2, scale, CreatureRigs.Golem);
        unit.AddWeapon(EnemyWeapon(unit.SceneObject, "Elite2Slam", ranged: false));
        AddEnemyController<EnemyController>(unit, ranged: false, scale);
        return unit.SceneObject;
    }

    /// The turtle boss: a bite and a spit (the controller staggers their speeds), and its summons thrown out
    /// from under its shell.
    static SceneObject BuildTurtle()
    {
        const float scale = 0.55f;
        var unit = RigRoot(EnemyId.Boss1, scale, CreatureRigs.Turtle);
        unit.AddWeapon(EnemyWeapon(unit.SceneObject, "Boss1Bite", ranged: false));
        var spit = EnemyWeapon(unit.SceneObject, "Boss1Spit", ranged: true, projectileId: VenomId);
        Aim(spit, 1.6f);
        unit.AddWeapon(spit);
        var boss = unit.SceneObject.AddComponent<BossTurtleController>();
        boss.Unit = unit;
        unit.Controller = boss;
        boss._summonPos = Anchor(unit.SceneObject, "SummonPoint", new Vector3(-0.8f, 0.4f, 0f));
        boss._summonData.Rates.AddRange(TurtleSummons);
        boss._summonCountMax = 6;
        boss._summonTick = 0.4f;
        boss._summonInterval = 8f;
        return unit.SceneObject;
    }

    /// The snake king: its head on the unit, its path and body segments as templates of their own, copied at
    /// each play. The head turns and mirrors itself as it crawls, so only its drawing is scaled.
    static SceneObject BuildSnakeKing()
    {
        const float scale = 0.55f;
        var snake = UnitRoot<SnakeKing>(nameof(EnemyId.SnakeKing), "Red", 1.4f);
        var look = new SceneObject("Renderer", snake.Transform);
        float top = CreatureRigs.SnakeHead(snake, look.Transform);
        look.Transform.LocalScale = new Vector3(scale, scale, 1f);
        snake.Renderer!.Unit = snake;
        snake.Height = top * scale;
        snake.HealthBar!.Transform.LocalPosition = new Vector3(0f, top * scale + 0.2f, 0f);
        snake.HealthBar.Transform.LocalScale = new Vector3(1.5f, 1.2f, 1f);
        snake.AlwaysShowHealthBar = true;
        BattleArt.Finish(snake.SceneObject);
        // The row's health goes to the body's segments; the head's own is the template's.
        snake.Stat.MaxHP = 3000;
        var venom = EnemyWeapon(snake.SceneObject, "SnakeKingVenom", ranged: true, projectileId: VenomId);
        Aim(venom, top * scale * 0.6f);
        snake.AddWeapon(venom);
        snake._snakeSetupPreab = GameHostTemplate(SnakePathName).GetComponent<SnakeSetup>()!;
        snake._segmentTemplate = GameHostTemplate(SnakeSegmentName).GetComponent<SnakeSegment>()!;
        var controller = snake.SceneObject.AddComponent<SnakeKingController>();
        controller.Unit = snake;
        snake.Controller = controller;
        return snake.SceneObject;
    }

    static SceneObject GameHostTemplate(string name) => Orvo.Engine.Hosting.GameHost.Current.Templates.Get(name);

    /// The snake's road in the battlefield's space: in from beyond the right edge of the widest screen, where it
    /// cannot be hit, along the field from the enemy zone's right end (where it starts to fight) to just inside
    /// the left wall. The play moves every node from the fourth on to the middle of the enemy zone's height.
    static readonly Vector3[] SnakePathNodes = [new(7.4f, -2.2f, 0f), new(6.6f, -2.6f, 0f), new(5.8f, -2.7f, 0f), new(3.2f, -2.7f, 0f), new(-3.1f, -2.7f, 0f)];

    const int SnakeStartAttackNode = 3;

    static SceneObject BuildSnakePath()
    {
        var root = new SceneObject("SnakePath");
        var setup = root.AddComponent<SnakeSetup>();
        var nodes = new SceneObject("Nodes", root.Transform);
        setup._transListPath = nodes.Transform;
        for (int i = 0; i < SnakePathNodes.Length; i++)
            setup._lstPath.Add(Anchor(nodes, "Node" + i, SnakePathNodes[i]));
        setup._transStartAttackNode = setup._lstPath[SnakeStartAttackNode];
        return root;
    }

    static SceneObject BuildSnakeSegment()
    {
        var obj = new SceneObject("SnakeSegment");
        var segment = obj.AddComponent<SnakeSegment>();
        var look = new SceneObject("Look", obj.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        segment._spriteRenderer = Sprite(look, "snake_body", 0.75f, Color.White, order: 7000);
        return obj;
    }

    /// The winter wolf's ice: a shot that leaves an attachment on the grid piece it strikes.
    static SceneObject BuildIceShard()
    {
        var obj = new SceneObject(IceShardId);
        var shard = obj.AddComponent<ProjectileHarmAttach>();
        shard.Id = IceShardId;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        shard.Radar = radar;
        Sprite(obj, "shot_icebullet", 0.45f, new Color(0.75f, 0.95f, 1f), order: 20);
        return obj;
    }

    /// A ranged weapon outside the unit's list, fired only by its controller: it is never played, so it is given
    /// its muzzle height and its range at once.
    static Weapon FiredByController(Unit unit, string id, string projectileId, float height, float range)
    {
        var weapon = EnemyWeapon(unit.SceneObject, id, ranged: true, projectileId: projectileId);
        Aim(weapon, height);
        weapon.Data.AttackRange = range;
        weapon.Radar!.SetRange(range);
        weapon.Unit = unit;
        return weapon;
    }
}
