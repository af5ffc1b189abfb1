using Orvo.Game.Battle.Grid.Layout;

namespace Orvo.Game.Battle.Flow;

/// The battle screen's arrangement for every grid size from 5 x 5 to 9 x 9. Cells keep their size (the piece
/// art is drawn for it), so a larger grid makes the camera back off until the board and its edge sources fit
/// the width and its height between the top bar and the shop. In the prepare phase the board's bottom source
/// stands just above the shop; in the battle the board's top row stands just under the top bar and the
/// auto-play switches, and the battlefield hangs below it with room for the carriers' fall (the shop then
/// makes way for it, so the board barely moves). The field keeps its world distances at every
/// size, so walking and shooting ranges do not change when the player buys cells; only the enemies' entry
/// point follows the screen's right edge, so they still walk in from off screen.
public static class BattleLayoutProfiles
{
    public const int SmallestSize = 5;
    public const int LargestSize = Grid.PuzzleGrid.MaxRuntimeExpandRows;

    /// Half the camera height of the 5 x 5 screen; a board too large for it makes the camera back off.
    public const float BaseCameraSize = 6.2f;
    /// The part of the screen's height, from its top, that the top bar and the auto-play switches take.
    public const float TopBandFraction = 150f / 960f;
    /// Where the shop panel's top edge stands, as a part of the screen's height from its top.
    public const float ShopTopFraction = 620f / 960f;

    // How far an edge source reaches beyond the board's cells, in cells.
    const float SourceReach = 0.95f;
    // Room kept around the board and its sources.
    const float Margin = 0.1f;
    // Room between the board's bottom in the battle phase and the field's edge; carriers fall through it.
    const float DropGap = 0.9f;
    const float FieldTop = 0.2f;
    // The hero with its ammo bag above the spawn point.
    const float HeroHeight = 1.3f;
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
    /// The green pipe's path in the map's space, from its mouth under the board's middle, where caught carriers
    /// are pulled in, left along the field's top and down to its exit just above the hero's ammo bag. The field
    /// keeps its distances at every grid size, so one path serves them all.
    public static readonly Vector3[] GreenPipePoints = [new(0.4f, -0.55f, 0f), new(-1.25f, -0.55f, 0f), new(-1.25f, -1.2f, 0f)];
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

    /// Half the camera height that fits the board with its side sources across the screen and, with its bottom
    /// source, between the top band and the shop; never closer than the 5 x 5 screen.
    public static float CameraSizeFor(int rows, int columns) => MathF.Max(BaseCameraSize, MathF.Max(
        (columns + 2f * SourceReach + Margin) / (2f * ScreenAspect),
        (rows + SourceReach + Margin) / (2f * (ShopTopFraction - TopBandFraction))));

    public static PuzzleGridLayoutProfileEntry For(int rows, int columns)
    {
        float cameraSize = CameraSizeFor(rows, columns);
        // World heights of the screen's top band and of the shop's top edge, with the camera at the origin.
        float bandY = cameraSize * (1f - 2f * TopBandFraction);
        float shopY = cameraSize * (1f - 2f * ShopTopFraction);
        // In the prepare phase the bottom source clears the shop; in the battle the board's top row clears the
        // top band, and the battlefield hangs below the board with room for the carriers' fall, its hero hidden
        // under the shop while the player builds.
        float prepareY = shopY + SourceReach + Margin / 2f + rows / 2f;
        float battleY = bandY - Margin - rows / 2f;
        float fieldShift = MathF.Min(battleY - rows / 2f - DropGap - FieldTop, shopY - Margin / 2f - HeroSpawn.Y - HeroHeight);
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
            GreenPipe = new PuzzleGridGreenPipeLayout
            {
                RootLocalPosition = Vector3.Zero,
                GateInLocalPosition = GreenPipePoints[0],
                // The exit gate is raised by the runtime's extra pipe height; it sits on the last point.
                GateOutLocalPosition = GreenPipePoints[^1] - new Vector3(0f, PuzzleGridLayoutRuntimeUtility.GreenPipeExtraHeight, 0f),
                PointLocalPositions = [.. GreenPipePoints],
            },
        };
    }

    static PuzzleGridAvoidLayout Avoid() => new() { CellSize = AvoidCellSize, MinLocalPosition = AvoidMin, MaxLocalPosition = AvoidMax };
}
