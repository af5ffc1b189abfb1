using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Puzzle;
using Orvo.Game.Puzzle.Layout;

namespace Orvo.Game.Battle.Flow;

// The grid template with its battlefield: the grid slides up for the battle and the field below it shows the
// hero at the left and the enemy zone at the right.
public static partial class BattleTemplates
{
    public const string GridTemplateName = GamePlayManager.DefaultGridTemplateName;
    public const float CameraSize = 6.2f;
    /// The grid size, in cells along its longer side, that <see cref="CameraSize"/> frames with its sources.
    public const int FramedGridCells = 5;
    public const float PrepareY = 1.5f;
    public const float BattleY = 3.6f;

    const float FieldWidth = 14f;

    static readonly Color FieldColor = new(0.2f, 0.27f, 0.2f);
    static readonly Color FieldEdgeColor = new(0.15f, 0.2f, 0.15f);

    static SceneObject BuildGrid()
    {
        var root = new SceneObject(GridTemplateName);
        var gridObj = new SceneObject("PuzzleGrid", root.Transform);
        var grid = gridObj.AddComponent<Puzzle.PuzzleGrid>();
        grid._cellTemplate = GameHost.Current.Templates.Get(PuzzleTemplates.Cell).GetComponent<Block>();
        grid._cameraSize = CameraSize;
        grid._x = 0f;
        grid._prepareStateY = PrepareY;
        grid._battleStateY = BattleY;
        grid._map = BuildMap(root.Transform);
        return root;
    }

    static Map BuildMap(Transform parent)
    {
        var obj = new SceneObject("Map", parent);
        var map = obj.AddComponent<Map>();
        // The field's colour reaches past the view of the widest camera, which backs off for a 9 x 9 grid.
        var colour = new SceneObject("BgColor", obj.Transform);
        colour.Transform.LocalPosition = new Vector3(0f, -5.8f, 0f);
        Sprite(colour, "square", FieldWidth, FieldColor, order: -60, height: 12f);
        map._bgColorTransform = colour.Transform;
        var chapter = new SceneObject("BgChapter", obj.Transform);
        chapter.Transform.LocalPosition = new Vector3(0f, -3.1f, 0f);
        chapter.AddComponent<SpriteRenderer>().SortingOrder = -59;
        map._bgChapterTransform = chapter.Transform;
        var edge = new SceneObject("FieldEdge", obj.Transform);
        edge.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        Sprite(edge, "square", FieldWidth, FieldEdgeColor, order: -58, height: 0.25f);
        map.wallLeft = Anchor(obj, "WallLeft", -3.3f, -2.6f);
        map.wallRight = Anchor(obj, "WallRight", 3.5f, -2.6f);
        map.transEnemySpawnerPos = Anchor(obj, "EnemySpawner", 3.9f, -0.8f);
        map.transPowerupCenterPos = Anchor(obj, "PowerupCenter", 0f, -2.6f);
        map.transMainCharacterSpawn = Anchor(obj, "HeroSpawn", -2.7f, -2.7f);
        var groundObj = new SceneObject("Ground", obj.Transform);
        var ground = groundObj.AddComponent<Ground>();
        ground.transTroopMin = Anchor(groundObj, "TroopMin", -2.2f, -3.4f);
        ground.transTroopMax = Anchor(groundObj, "TroopMax", -1.2f, -1.9f);
        ground.transEnemyMin = Anchor(groundObj, "EnemyMin", 1.3f, -3.7f);
        ground.transEnemyMax = Anchor(groundObj, "EnemyMax", 2.9f, -1.7f);
        map.ground = ground;
        map.avoidMeleeSystem = AvoidGrid(obj, "AvoidMelee");
        map.avoidRangedSystem = AvoidGrid(obj, "AvoidRanged");
        map.pullInArea = new SceneObject("PullInArea", obj.Transform).AddComponent<PullInArea>();
        map.pullInArea.transLine = Anchor(map.pullInArea.SceneObject, "Line", 0f, -0.2f);
        map.greenPipe = new SceneObject("GreenPipe", obj.Transform).AddComponent<GreenPipe>();
        return map;
    }

    static AvoidGridSystem AvoidGrid(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Transform);
        var grid = obj.AddComponent<AvoidGridSystem>();
        grid.cellSize = 0.3f;
        grid.TransMin = Anchor(obj, "Min", -3.4f, -4.6f);
        grid.TransMax = Anchor(obj, "Max", 4.2f, -0.4f);
        return grid;
    }

    static Transform Anchor(SceneObject parent, string name, float x, float y)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.Position = new Vector3(x, y, 0f);
        return obj.Transform;
    }
}
