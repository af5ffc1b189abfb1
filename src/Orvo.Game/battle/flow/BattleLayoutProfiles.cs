using Orvo.Game.Puzzle.Layout;

namespace Orvo.Game.Battle.Flow;

/// The battle screen's arrangement for every grid size from 5 x 5 to 9 x 9. Cells keep their size (the piece
/// art is drawn for it), so a larger grid makes the camera back off until the board and its edge sources fit
/// the width; the grid then sits at the same place on the screen in both phases, and the battlefield moves
/// down only as far as the taller board needs. The field itself keeps its world distances at every size, so
/// walking and shooting ranges do not change when the player buys cells; only the enemies' entry point
/// follows the screen's right edge, so they still walk in from off screen.
public static class BattleLayoutProfiles
{
    public const int SmallestSize = 5;
    public const int LargestSize = Puzzle.PuzzleGrid.MaxRuntimeExpandRows;

    /// Half the camera height that frames a 5 x 5 board with its sources in the 9:16 window.
    public const float BaseCameraSize = 6.2f;
    /// The 5 x 5 board's centre in the prepare phase, between the top bar and the shop.
    public const float BasePrepareY = 1.5f;
    /// The 5 x 5 board's centre in the battle phase, its top row just inside the screen.
    public const float BaseBattleY = 3.6f;

    // Width in cells taken by a board side's source beyond the cells, both sides together.
    const float SourceMarginCells = 1.5f;
    // Room between the board's top and the screen's top in the battle phase.
    const float TopMargin = 0.1f;
    // Room between the board's bottom in the battle phase and the field's edge; carriers fall through it.
    const float DropGap = 0.9f;
    const float FieldTop = 0.2f;
    // The hero with its ammo bag above the spawn point, and the room kept between it and the board.
    const float HeroHeight = 1.3f;
    const float PrepareClearance = 0.1f;
    const float ScreenAspect = 0.5625f;

    /// The battlefield's anchors in the map's space, as the 5 x 5 screen has them.
    public static readonly Vector3 WallLeft = new(-3.3f, -2.6f, 0f);
    public static readonly Vector3 WallRight = new(3.5f, -2.6f, 0f);
    public static readonly Vector3 EnemySpawner = new(3.9f, -0.8f, 0f);
    public static readonly Vector3 PowerupCenter = new(0f, -2.6f, 0f);
    public static readonly Vector3 HeroSpawn = new(-2.7f, -2.7f, 0f);
    public static readonly Vector3 TroopMin = new(-2.2f, -3.4f, 0f);
    public static readonly Vector3 TroopMax = new(-1.2f, -1.9f, 0f);
    public static readonly Vector3 EnemyMin = new(1.3f, -3.7f, 0f);
    public static readonly Vector3 EnemyMax = new(2.9f, -1.7f, 0f);
    public static readonly Vector3 AvoidMin = new(-3.4f, -4.6f, 0f);
    public static readonly Vector3 AvoidMax = new(4.2f, -0.4f, 0f);
    public const float AvoidCellSize = 0.3f;
    public static readonly Vector3 PullInLine = new(0f, -0.2f, 0f);
    /// Where the field's colour layer (and a chapter picture) is centred.
    public static readonly Vector3 FieldCentre = new(0f, -5.8f, 0f);

    /// The database the battle driver looks sizes up in: one exact entry for every rows x columns pair.
    public static PuzzleGridLayoutProfileDatabase Create()
    {
        var database = new PuzzleGridLayoutProfileDatabase();
        for (int rows = SmallestSize; rows <= LargestSize; rows++)
        {
            for (int columns = SmallestSize; columns <= LargestSize; columns++)
                database._entries.Add(For(rows, columns));
        }
        return database;
    }

    /// How far the camera backs off from the 5 x 5 view for a board of that longer side.
    public static float Zoom(int longerSide) => (longerSide + SourceMarginCells) / (SmallestSize + SourceMarginCells);

    public static PuzzleGridLayoutProfileEntry For(int rows, int columns)
    {
        float zoom = Zoom(Math.Max(rows, columns));
        float cameraSize = BaseCameraSize * zoom;
        float battleY = cameraSize - TopMargin - rows / 2f;
        float prepareY = BasePrepareY * zoom;
        // The field sits below the board in both phases: in battle below the raised board with room for the
        // carriers' fall, and in the prepare phase the hero stays clear of the board's bottom row.
        float fieldShift = MathF.Min(battleY - rows / 2f - DropGap - FieldTop, prepareY - rows / 2f - PrepareClearance - HeroSpawn.Y - HeroHeight);
        float screenRight = cameraSize * ScreenAspect;
        var spawner = EnemySpawner with { X = EnemySpawner.X + screenRight - BaseCameraSize * ScreenAspect };
        return new PuzzleGridLayoutProfileEntry
        {
            RowCount = rows,
            ColumnCount = columns,
            GridMaxSize = Math.Max(rows, columns),
            GridCore = new PuzzleGridCoreLayout
            {
                BlockSize = 1f,
                GridOffsetX = 0f,
                PrepareStateY = prepareY,
                BattleStateY = battleY,
                CameraSize = cameraSize,
            },
            MapAnchors = new PuzzleGridMapAnchorsLayout
            {
                MapLocalPosition = new Vector3(0f, fieldShift, 0f),
                BgLocalPosition = FieldCentre - new Vector3(0f, PuzzleGridLayoutRuntimeUtility.BgChapterYOffset, 0f),
                WallLeftLocalPosition = WallLeft,
                WallRightLocalPosition = WallRight,
                EnemySpawnerLocalPosition = spawner,
                PowerupCenterLocalPosition = PowerupCenter,
                MainCharacterSpawnLocalPosition = HeroSpawn,
            },
            GroundBounds = new PuzzleGridGroundBoundsLayout
            {
                TroopMinLocalPosition = TroopMin,
                TroopMaxLocalPosition = TroopMax,
                EnemyMinLocalPosition = EnemyMin,
                EnemyMaxLocalPosition = EnemyMax,
            },
            AvoidMelee = Avoid(),
            AvoidRanged = Avoid(),
            PullInArea = new PuzzleGridPullInLayout { LineLocalPosition = PullInLine },
            GreenPipe = new PuzzleGridGreenPipeLayout { RootLocalPosition = Vector3.Zero },
        };
    }

    static PuzzleGridAvoidLayout Avoid() => new() { CellSize = AvoidCellSize, MinLocalPosition = AvoidMin, MaxLocalPosition = AvoidMax };
}
