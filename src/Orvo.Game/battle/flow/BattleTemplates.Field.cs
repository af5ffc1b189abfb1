using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Layout;

namespace Orvo.Game.Battle.Flow;

// The grid templates with their battlefield: the grid slides up for the battle and the field below it shows the
// hero at the left and the enemy zone at the right. "Grid_5" to "Grid_9" are each laid out for their own size,
// and the layout profiles rearrange any of them when the grid grows.
public static partial class BattleTemplates
{
    public const string GridTemplateName = GamePlayManager.DefaultGridTemplateName;
    public const float CameraSize = BattleLayoutProfiles.BaseCameraSize;

    // Wider than the view of the camera backed off for a 9 x 9 grid.
    const float FieldWidth = 24f;

    static readonly Color FieldColor = new(0.2f, 0.27f, 0.2f);
    static readonly Color FieldEdgeColor = new(0.15f, 0.2f, 0.15f);
    const float PipeThickness = 0.42f;
    // Above the field and its edge, below the units.
    const int PipeOrder = -20;

    /// "Grid_5" to "Grid_9", and the runtime template (a 5 x 5 one) for drivers that name it.
    public static IEnumerable<(string Name, int Size)> GridTemplates()
    {
        yield return (GridTemplateName, BattleLayoutProfiles.SmallestSize);
        for (int size = BattleLayoutProfiles.SmallestSize; size <= BattleLayoutProfiles.LargestSize; size++)
            yield return (GamePlayManager.SizedGridTemplateName(size), size);
    }

    static SceneObject BuildGrid(string name, int size)
    {
        var root = new SceneObject(name);
        var gridObj = new SceneObject("PuzzleGrid", root.Transform);
        var grid = gridObj.AddComponent<Grid.PuzzleGrid>();
        grid._cellTemplate = GameHost.Current.Templates.Get(PuzzleTemplates.Cell).GetComponent<Block>()!;
        grid._row = size;
        grid._column = size;
        grid._map = BuildMap(root.Transform);
        PuzzleGridLayoutRuntimeUtility.Apply(grid, BattleLayoutProfiles.For(size, size));
        return root;
    }

    static Map BuildMap(Transform parent)
    {
        var obj = new SceneObject("Map", parent);
        var map = obj.AddComponent<Map>();
        var colour = new SceneObject("BgColor", obj.Transform);
        colour.Transform.LocalPosition = BattleLayoutProfiles.FieldCentre;
        Sprite(colour, "square", FieldWidth, FieldColor, order: -60, height: 12f);
        map._bgColorTransform = colour.Transform;
        var chapter = new SceneObject("BgChapter", obj.Transform);
        chapter.Transform.LocalPosition = BattleLayoutProfiles.FieldCentre;
        chapter.AddComponent<SpriteRenderer>().SortingOrder = -59;
        map._bgChapterTransform = chapter.Transform;
        var edge = new SceneObject("FieldEdge", obj.Transform);
        edge.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        Sprite(edge, "square", FieldWidth, FieldEdgeColor, order: -58, height: 0.25f);
        // The anchors start where the 5 x 5 screen has them; the template's own profile then places them.
        map.wallLeft = Anchor(obj, "WallLeft", BattleLayoutProfiles.WallLeft);
        map.wallRight = Anchor(obj, "WallRight", BattleLayoutProfiles.WallRight);
        map.transEnemySpawnerPos = Anchor(obj, "EnemySpawner", BattleLayoutProfiles.EnemySpawner);
        map.transPowerupCenterPos = Anchor(obj, "PowerupCenter", BattleLayoutProfiles.PowerupCenter);
        map.transMainCharacterSpawn = Anchor(obj, "HeroSpawn", BattleLayoutProfiles.HeroSpawn);
        var groundObj = new SceneObject("Ground", obj.Transform);
        var ground = groundObj.AddComponent<Ground>();
        ground.transTroopMin = Anchor(groundObj, "TroopMin", BattleLayoutProfiles.TroopMin);
        ground.transTroopMax = Anchor(groundObj, "TroopMax", BattleLayoutProfiles.TroopMax);
        ground.transEnemyMin = Anchor(groundObj, "EnemyMin", BattleLayoutProfiles.EnemyMin);
        ground.transEnemyMax = Anchor(groundObj, "EnemyMax", BattleLayoutProfiles.EnemyMax);
        map.ground = ground;
        map.avoidMeleeSystem = AvoidGrid(obj, "AvoidMelee");
        map.avoidRangedSystem = AvoidGrid(obj, "AvoidRanged");
        map.pullInArea = new SceneObject("PullInArea", obj.Transform).AddComponent<PullInArea>();
        map.pullInArea.transLine = Anchor(map.pullInArea.SceneObject, "Line", BattleLayoutProfiles.PullInLine);
        map.greenPipe = BuildGreenPipe(obj);
        return map;
    }

    // Carriers inside the pipe show only as a glow through it, so every segment is also a mask of its own shape.
    static GreenPipe BuildGreenPipe(SceneObject parent)
    {
        var obj = new SceneObject("GreenPipe", parent.Transform);
        var pipe = obj.AddComponent<GreenPipe>();
        var points = new SceneObject(GreenPipe.PointsName, obj.Transform);
        var path = BattleLayoutProfiles.GreenPipePoints;
        for (int i = 0; i < path.Length; i++)
        {
            pipe._lstPoints.Add(Anchor(points, "Point" + i, path[i]));
            if (i == 0)
                continue;
            var a = path[i - 1];
            var b = path[i];
            var segment = new SceneObject("Segment" + i, obj.Transform);
            segment.Transform.LocalPosition = (a + b) * 0.5f;
            if (MathF.Abs(a.X - b.X) < 0.01f)
                segment.Transform.LocalRotation = Orvo.Engine.Mathematics.Euler.ToQuaternion(new Vector3(0f, 0f, 90f));
            var renderer = Sprite(segment, "green_pipe", Vector3.Distance(a, b) + PipeThickness, Color.White, PipeOrder, PipeThickness);
            segment.AddComponent<SpriteMask>().Sprite = renderer?.Sprite;
        }
        Gate(obj, GreenPipe.GateInName, path[0]);
        Gate(obj, GreenPipe.GateOutName, path[^1]);
        return pipe;
    }

    static void Gate(SceneObject parent, string name, Vector3 at)
    {
        var gate = new SceneObject(name, parent.Transform);
        gate.Transform.LocalPosition = at;
        Sprite(gate, "gate", PipeThickness * 1.35f, Color.White, PipeOrder + 1);
    }

    static AvoidGridSystem AvoidGrid(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Transform);
        var grid = obj.AddComponent<AvoidGridSystem>();
        grid.cellSize = BattleLayoutProfiles.AvoidCellSize;
        grid.TransMin = Anchor(obj, "Min", BattleLayoutProfiles.AvoidMin);
        grid.TransMax = Anchor(obj, "Max", BattleLayoutProfiles.AvoidMax);
        return grid;
    }

    static Transform Anchor(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = localPosition;
        return obj.Transform;
    }
}
