using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Tools.PuzzleGrid;

namespace Orvo.Game.Tools.EnergyBattle;

/// "energy_battle": the puzzle scene with a live energy board: three edge sources, lit pipes and four energy
/// weapons on the grid, and under it the catch line, the green pipe and the hero with its bag. Pieces are
/// tapped to turn and dragged to move, merge or sell; Play starts the battle, in which sources pulse, orbs run
/// along the pipes, weapons charge and their carriers fall into the green pipe toward the hero.
public static class EnergyBattleScene
{
    public const string Name = "energy_battle";
    public const int StageId = 3;
    const int PipeOrder = 4;
    const float BattleLift = 0f;

    public static void Build(Scene scene)
    {
        var driver = PuzzleGridScene.Build<EnergyBattleSceneDriver>();
        var grid = driver.PuzzleGrid!;

        var field = BuildBattlefield(grid);
        var bag = field.Transform.Find("Bag")!.SceneObject.GetComponent<EnergyBattleBag>()!;
        var energy = new SceneObject("EnergyPuzzle").AddComponent<EnergyPuzzleV2Controller>();
        energy.Driver = driver;
        energy.WeaponPortSetupDatabase = ShippedEnergyWeaponPortSetups.Create();
        // Weapon views come from the registry by weapon id; the fallback template only switches them on.
        energy.WeaponPrefab = GameHost.Current.Templates.Get(EnergyTemplates.Weapon("IceBullet"));
        energy.ChipPrefab = GameHost.Current.Templates.Get(EnergyTemplates.Chip);
        energy.SourcePrefab = side => MakeSourceView(field.Transform, side);
        energy.CarrierPool = MakePool<EnergyProjectileCarrierPool>("CarrierPool", field.Transform, p => p._carrierPrefab = Template<EnergyProjectileCarrierView>(EnergyTemplates.Carrier));
        energy.PulseOrbPool = MakePool<EnergyPulseOrbPool>("OrbPool", field.Transform, p => p._orbPrefab = Template<EnergyPulseOrbView>(EnergyTemplates.Orb));
        driver._energy = energy;
        driver._battlefield = field;
        driver._bag = bag;
        energy.Configure(StageId, true);
        energy.SetupFromGamePlay(field, grid);
        // The battle keeps the grid where it is, so the top source stays clear of the HUD.
        grid._battleStateY = grid.PrepareStateY + BattleLift;
        field.Transform.SetParent(grid.Transform, keepWorldPose: true);
    }

    /// The start layout, once every object of the scene exists: water from the left, fire from above and earth
    /// from below, each led to a weapon.
    public static void PlaceStartPieces(EnergyBattleSceneDriver driver)
    {
        var grid = driver.PuzzleGrid!;
        Pipe(grid, 2, 0, BlockUnitType.PathPipeStraight, BlockDirection.Left);
        Pipe(grid, 4, 2, BlockUnitType.PathPipeStraight, BlockDirection.Down);
        Pipe(grid, 3, 2, BlockUnitType.PathPipeCorner, BlockDirection.Right);
        Pipe(grid, 0, 2, BlockUnitType.PathPipeStraight, BlockDirection.Down);
        Pipe(grid, 1, 2, BlockUnitType.PathPipeTee, BlockDirection.Up);
        grid.NotifyLayoutCommitted(grid.GetBlock(0, 0));
        AddWeapon(driver, "IceBullet", "Single1_1L", 2, 1);
        AddWeapon(driver, "FireBullet", "Domino2_1L", 3, 3);
        AddWeapon(driver, "EnergyDrink", "Single1_1L", 1, 3);
        AddWeapon(driver, "EnergyDrink", "Single1_1D", 2, 2, star: 2);
    }

    static T Template<T>(string name) where T : Component => GameHost.Current.Templates.Get(name).GetComponent<T>()!;

    static T MakePool<T>(string name, Transform parent, Action<T> configure) where T : Component, new()
    {
        var pool = new SceneObject(name, parent).AddComponent<T>();
        configure(pool);
        return pool;
    }

    static IEnergySourceView MakeSourceView(Transform parent, EnergySide side)
    {
        var obj = GameHost.Current.Templates.Instantiate(EnergyTemplates.Source, parent)!;
        obj.Name = "EnergySource_" + side;
        return obj.GetComponent<EnergyPuzzleSourceView>()!;
    }

    static void Pipe(Battle.Grid.PuzzleGrid grid, int row, int col, BlockUnitType type, BlockDirection direction) =>
        grid.DropStaticBlock(new StaticBlock { RowIndex = row, ColIndex = col, Direction = direction, Data = new BlockUnitData(type, 1) });

    static void AddWeapon(EnergyBattleSceneDriver driver, string weaponId, string portSetupId, int row, int col, int star = 1)
    {
        var record = ConfigManager.EnergyPuzzleWeapon?.GetByWeaponIdAndStar(weaponId, star);
        if (EnergyWeaponShopData.FromRecord(record, star, portSetupId) is not { } offer)
        {
            Log.Error("[EnergyBattleScene] No weapon row '" + weaponId + "' at star " + star + ".");
            return;
        }
        var model = offer.ToRuntimeModel();
        model.OriginCell = new EnergyCell(row, col);
        if (!driver.TryAddEnergyWeapon(model, out _))
            Log.Error("[EnergyBattleScene] The board refused '" + weaponId + "' at (" + row + "," + col + ").");
    }

    /// The catch line just under the grid, the green pipe running left from it to the hero, the hero and its bag.
    static EnergyBattlefield BuildBattlefield(Battle.Grid.PuzzleGrid grid)
    {
        var root = new SceneObject("Battlefield");
        var field = root.AddComponent<EnergyBattlefield>();
        float bottom = grid.Transform.Position.Y - grid.Row * grid.BlockSize * 0.5f;
        var line = Sprite("PullInLine", root.Transform, "pull_in_line", new Vector3(0f, bottom - 0.9f, 0f), PipeOrder);
        line.Transform.LocalScale = new Vector3(grid.Column * grid.BlockSize, 1f, 1f);
        field._pullInLine = line.Transform;
        var points = new[] { new Vector3(0.6f, bottom - 1.7f, 0f), new Vector3(-1.9f, bottom - 1.7f, 0f), new Vector3(-1.9f, bottom - 3.4f, 0f), new Vector3(-2.2f, bottom - 3.4f, 0f) };
        var pipe = new SceneObject("GreenPipe", root.Transform);
        for (int i = 0; i < points.Length; i++)
        {
            var point = new SceneObject("Point" + i, pipe.Transform);
            point.Transform.Position = points[i];
            field._greenPipePoints.Add(point.Transform);
            if (i == 0)
                continue;
            var a = points[i - 1];
            var b = points[i];
            var segment = Sprite("Segment" + i, pipe.Transform, "green_pipe", (a + b) * 0.5f, PipeOrder);
            float length = Vector3.Distance(a, b) + 0.6f;
            bool vertical = MathF.Abs(a.X - b.X) < 0.01f;
            segment.Transform.LocalScale = new Vector3(length, 0.6f, 1f);
            // Carriers inside the pipe show as a glow seen only through the pipe.
            segment.SceneObject.AddComponent<SpriteMask>().Sprite = segment.Sprite;
            if (vertical)
                segment.Transform.LocalRotation = Orvo.Engine.Mathematics.Euler.ToQuaternion(new Vector3(0f, 0f, 90f));
        }
        var heroAt = points[^1] + new Vector3(-0.85f, -0.6f, 0f);
        var hero = Sprite("Hero", root.Transform, "hero_stand", heroAt, PipeOrder + 2);
        field._hero = hero.SceneObject.AddComponent<EnergyBattleHero>();
        var bag = Sprite("Bag", root.Transform, "ammo_bag", points[^1] + new Vector3(0f, -0.2f, 0f), PipeOrder + 3);
        bag.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        bag.SceneObject.AddComponent<EnergyBattleBag>();
        return field;
    }

    static SpriteRenderer Sprite(string name, Transform parent, string sprite, Vector3 position, int order)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameHost.Current.GetService<Orvo.Engine.Assets.SpriteLibrary>().FindSprite(sprite);
        renderer.SortingOrder = order;
        return renderer;
    }
}
