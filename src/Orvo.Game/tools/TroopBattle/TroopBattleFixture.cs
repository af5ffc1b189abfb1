/*
 * Feeds a running battle with carriers, troops, bombs and rockets. The first Tick that finds a map
 * and a game config builds the road; after that Tick skips the prepare phase and, in battle,
 * counts down four timers that call the Send methods. Carriers leave through the spawner and the
 * paths registered on it, while the other three are created by Spawn straight from the battle
 * registry. BuildRoad has to run before a send, because SendCarrier does nothing without the
 * spawner and SendRocket takes its start position from it.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Flow.Troops;
using Orvo.Game.Battle.Flow.Troops.Skills;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Layout;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tools.TroopBattle;

/// Switches the older design's troops on in a running battle: it lays a green pipe and a spawner path on the
/// battlefield, starts the first wave by itself and then keeps sending carriers, ground troops, bombs and
/// rockets on fixed timers, so every road of them is seen running.
public sealed class TroopBattleFixture : Component
{
    public const float CarrierIntervalSec = 2.5f;
    public const float TroopIntervalSec = 3f;
    public const float BombIntervalSec = 4f;
    public const float RocketIntervalSec = 5f;
    public const int TroopsPerPath = 3;

    static readonly Color PipeColor = new(0.25f, 0.62f, 0.38f);
    static readonly Color PathColor = new(0.35f, 0.45f, 0.7f);

    // The fixture's road in the map's own coordinates: pipe mouth to exit, and the spawner path right to left.
    static readonly Vector2[] PipePoints = [new(-0.2f, -0.3f), new(-1.0f, -0.3f), new(-1.0f, -1.0f)];
    static readonly Vector2[] PathCells = [new(2.2f, 0.75f), new(1.5f, 0.75f), new(0.8f, 0.75f), new(0.1f, 0.75f)];

    [NonSerialized] BlockSpawner? _spawner;
    [NonSerialized] BlockSpawnerPath? _path;
    /// <summary>
    /// Seconds left until each kind's next send, counted down in the battle phase alone. The
    /// different starting values stagger the first sends: a carrier on the first battle tick, then
    /// a troop after about 1 second, a bomb after 2 and a rocket after 3.
    /// </summary>
    [NonSerialized] float _carrierTimer;
    [NonSerialized] float _troopTimer = 1f;
    [NonSerialized] float _bombTimer = 2f;
    [NonSerialized] float _rocketTimer = 3f;
    [NonSerialized] bool _started;

    public BlockSpawnerPath? Path => _path;

    public BlockSpawner? Spawner => _spawner;

    public int CarriersSent { get; private set; }

    public int TroopsSent { get; private set; }

    public int BombsSent { get; private set; }

    public int RocketsSent { get; private set; }

    /// The identity trigger the fixture's troops carry: every two or three hits charge an empowered volley of
    /// three more arrows at double damage that marks its first target.
    public static ConfigWeaponIdentityTriggerRecord TriggerRecord() => new()
    {
        IdentityId = WeaponIdentityId.None,
        TriggerType = WeaponIdentityTriggerType.HitStreakEmpowerNextShot,
        TriggerHitMin = 2,
        TriggerHitMax = 3,
        HitStreakResetDuration = 3f,
        MaxQueuedCharges = 2,
        Cooldown = 0.5f,
        EmpowerDamageMultiplier = 2f,
        EmpowerProjectileCountAdd = 3,
        EmpowerConeSpreadAngle = 30f,
        MarkBuffDuration = 2f,
        MarkTakeDamageAddPercent = 0.2f,
        OnHitBuffDuration = 1f,
        OnHitSpeedAddPercent = -0.2f,
    };

    protected override void Tick()
    {
        if (GamePlayManager.Instance is not { Map: { } map } driver || driver.GameConfig is null)
            return;
        // The flag keeps the road to one build per fixture; a second build would lay another
        // spawner and path over the first.
        if (!_started)
        {
            BuildRoad(map);
            _started = true;
        }
        // This is tested every tick, so a later return to the prepare phase is skipped too. With a
        // shop, the wave starts through its Play button; the driver is started directly when there
        // is none. The return leaves the send timers untouched for this tick.
        if (driver.State == GameState.Prepare)
        {
            if (driver.UIPanelUnitChoice is { } shop)
                shop.OnBtnPlay();
            else
                driver.StartWaveBattle();
            return;
        }
        if (driver.State != GameState.Battle)
            return;
        float dt = Time.DeltaTime;
        if (Due(ref _carrierTimer, CarrierIntervalSec, dt))
            SendCarrier(driver);
        if (Due(ref _troopTimer, TroopIntervalSec, dt))
            SendTroop(map);
        if (Due(ref _bombTimer, BombIntervalSec, dt))
            SendBomb(map);
        if (Due(ref _rocketTimer, RocketIntervalSec, dt))
            SendRocket();
    }

    /// <summary>
    /// Counts a timer down and reports when it runs out, at most once per call.
    /// </summary>
    static bool Due(ref float timer, float interval, float dt)
    {
        timer -= dt;
        if (timer > 0f)
            return false;
        // Adding the interval instead of assigning it keeps the overshoot, so the average rate
        // doesn't drift with the frame time: 0.01 left minus a 0.016 step gives -0.006, and the
        // next 2.5 second wait starts at 2.494. After a step longer than the interval the timer
        // can stay negative, and the following ticks catch up one send at a time.
        timer += interval;
        return true;
    }

    void BuildRoad(Map map)
    {
        // A pipe that already has points keeps them and gets no drawn segments.
        if (map.GreenPipe is { _lstPoints.Count: 0 } pipe)
        {
            var points = new SceneObject(GreenPipe.PointsName, pipe.Transform);
            for (int i = 0; i < PipePoints.Length; i++)
            {
                var point = new SceneObject("Point" + i, points.Transform);
                point.Transform.LocalPosition = new Vector3(PipePoints[i], 0f);
                pipe._lstPoints.Add(point.Transform);
                if (i > 0)
                    Segment(pipe.Transform, PipePoints[i - 1], PipePoints[i], PipeColor, 0.3f, -40);
            }
        }
        var root = new SceneObject("SpawnerRoad", map.Transform);
        // The spawner sits one 0.7 step to the right of the first path cell, at (2.9, 0.75), so it
        // continues the row.
        var spawnerCell = Cell(root, "SpawnerCell", PathCells[0] + new Vector2(0.7f, 0f));
        _spawner = spawnerCell.SceneObject.AddComponent<BlockSpawner>();
        _spawner.Setup(new BlockUnitData(BlockUnitType.Spawner, 1) { Spawner = new BlockSpawnerData() });
        spawnerCell.SetBlockUnit(_spawner);
        Tile(spawnerCell.SceneObject, "square", new Color(0.9f, 0.75f, 0.3f), 0.55f);
        _path = new BlockSpawnerPath(_spawner, null) { TroopCount = TroopsPerPath };
        foreach (var at in PathCells)
        {
            var cell = Cell(root, "PathCell", at);
            var piece = cell.SceneObject.AddComponent<BlockEmpty>();
            piece.Setup(new BlockUnitData(BlockUnitType.PathPipeStraight, 1));
            cell.SetBlockUnit(piece);
            Tile(cell.SceneObject, "square", PathColor, 0.6f);
            // Nodes are added in the order of PathCells, right to left, which matches entering
            // each cell from the right and leaving it on the left. Reordering the cells means
            // changing these directions as well.
            _path.LstNodes.Add(new BlockPathNode(cell, BlockDirection.Right, BlockDirection.Left) { BlockCenterPos = at });
        }
        _spawner.AddPath(_path);
    }

    static Block Cell(SceneObject root, string name, Vector2 at)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj.AddComponent<Block>();
    }

    void SendCarrier(GamePlayManager driver)
    {
        if (_spawner is null)
            return;
        // Refreshed on each send, so a change of the hero's first weapon slot reaches the next
        // carrier. Channel 1 is used when there is no hero or the slot list is empty.
        _spawner.WeaponChannelId = driver.MainHero?.WeaponSlots is [var slot, ..] ? slot.ChannelId : 1;
        foreach (var path in _spawner.LstPaths)
        {
            if (driver.ProjectileCarrierSpawner?.SpawnCarrier(path)?.Controller is ProjectileCarrierController carrier)
            {
                // The carrier takes its troop count from the path here, after it has spawned; a
                // spawn that yields no carrier controller is not counted.
                carrier.TotalTroops = path.TroopCount;
                CarriersSent++;
            }
        }
    }

    void SendTroop(Map map)
    {
        // Without a ground the position is null, and Spawn then places the troop at the origin.
        if (Spawn(ProjectileCarrierSpawner.CarrierPoolId, map.Ground?.RandomTroopPosition()) is not { } troop)
            return;
        troop.UpdateEquipment();
        troop.TroopWeapon?.StartIdentityTrigger(WeaponIdentityId.None, TriggerRecord());
        if (troop.Unit is { } unit)
        {
            // A unit that already has the skill keeps that component, so repeated sends never
            // stack a second one on it.
            var skill = unit.SceneObject.GetComponent<ArcherSkillEvolve>() ?? unit.SceneObject.AddComponent<ArcherSkillEvolve>();
            skill.Unit = unit;
            skill.Setup();
        }
        troop.ChangeState(ProjectileCarrierController.State.Ground);
        TroopsSent++;
    }

    void SendBomb(Map map)
    {
        if (Spawn(TroopTemplates.BombId, map.Ground?.RandomTroopPosition()) is not { } bomb)
            return;
        bomb.ChangeState(ProjectileCarrierController.State.Ground);
        BombsSent++;
    }

    /// <summary>
    /// Launches from the spawner's world position, up and to the left. Unlike the troop and the
    /// bomb, the rocket gets no ChangeState here, so it stays in the state that Setup and Play
    /// leave it in.
    /// </summary>
    void SendRocket()
    {
        var from = _spawner?.Transform.Position ?? Vector3.Zero;
        if (Spawn(TroopTemplates.RocketId, from, new Vector3(-0.5f, 1f, 0f)) is not null)
            RocketsSent++;
    }

    // A carrier started as a thrown copy, so it skips the path; its first state is changed by the caller.
    static ProjectileCarrierController? Spawn(string poolId, Vector3? at, Vector3 direction = default)
    {
        // Returns null when there is no registry, no unit comes back, or its controller is of
        // another kind; callers then skip their counter.
        if (ZkObjectManager.Instance?.CreateUnit(poolId) is not { Controller: ProjectileCarrierController carrier } unit)
            return null;
        var p = at ?? Vector3.Zero;
        carrier.Setup(null, 1, new Vector2(p.X, p.Y), null, direction, null, 0, WeaponIdentityId.None);
        unit.Play();
        return carrier;
    }

    static void Segment(Transform parent, Vector2 a, Vector2 b, Color color, float thickness, int order)
    {
        var obj = new SceneObject("PipeSegment", parent);
        var mid = (a + b) / 2f;
        obj.Transform.LocalPosition = new Vector3(mid, 0f);
        // The extra thickness extends the bar by half of it past both ends, so neighbouring bars
        // overlap and fill the corner. From (-0.2, -0.3) to (-1.0, -0.3) the length is 0.8 + 0.3 =
        // 1.1.
        float length = (b - a).Length() + thickness;
        obj.Transform.LocalRotation = Utils.AboutZ(MathF.Atan2(b.Y - a.Y, b.X - a.X) * Utils.Rad2Deg);
        // The tile is a child one unit wide and high, so the scale set on its parent below is the
        // bar's real length and thickness.
        var renderer = Tile(obj, "square", color, 1f);
        obj.Transform.LocalScale = new Vector3(length, thickness, 1f);
        if (renderer is not null)
            renderer.SortingOrder = order;
    }

    static SpriteRenderer? Tile(SceneObject owner, string sprite, Color color, float width)
    {
        var obj = new SceneObject("Tile", owner.Transform);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameHost.Current.GetService<SpriteLibrary>().FindSprite(sprite);
        renderer.Color = color;
        renderer.SortingOrder = -40;
        if (renderer.Sprite is { } s)
        {
            // Dividing by the sprite's own size in world units makes the tile a square of the
            // given width whatever the image measures. A 64 pixel sprite at 100 pixels per unit is
            // 0.64 wide, so a width of 0.32 gives a scale of 0.5.
            var size = s.Rect.Size / s.PixelsPerUnit;
            obj.Transform.LocalScale = new Vector3(width / size.X, width / size.Y, 1f);
        }
        return renderer;
    }
}
