using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Scenes;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using static Orvo.Game.Data.EnergySide;
using static Orvo.Game.Data.BlockUnitType;

namespace Orvo.Game.Tools.WeaponTrial;

/// "weapon_trial_*": the battle of a 5x5 stage (stage 3 unless the launch names another) whose board already
/// holds a few shipped weapons piped to the water source on the left, fire above and earth below: press Play to
/// watch each weapon charge and fire in the window. The electric trials add an electric source
/// on the right edge, which no shipped stage has yet.
public static class WeaponTrialScene
{
    public const string Prefix = "weapon_trial_";
    const string DefaultStage = "3";

    static readonly TrialPipe WaterIn = new(2, 0, PathPipeStraight, Left, Right);
    static readonly TrialPipe FireIn = new(4, 2, PathPipeStraight, Up, Down);
    static readonly TrialPipe EarthIn = new(0, 2, PathPipeStraight, Up, Down);

    public static readonly IReadOnlyList<WeaponTrialLayout> Layouts =
    [
        new("bullets", false, [WaterIn, FireIn, EarthIn],
            [new("IceBullet", "Single1_1L", 2, 1), new("FireBullet", "Domino2_1L", 3, 2, 1), new("BoulderShot", "Domino2_1D", 1, 1)]),
        new("support", false, [WaterIn, FireIn, EarthIn],
            [new("HydroInfusion", "Domino2_1L", 2, 1), new("EnergyDrink", "Single1_1D", 1, 2), new("FuelTank", "L4_1D", 3, 3, 2)]),
        new("shields", false, [WaterIn, EarthIn],
            [new("ArmorForge", "Square4_1L", 2, 1), new("AegisCore", "Z4_1D", 1, 2)]),
        new("bombs", false,
            [WaterIn, new(4, 2, PathPipeTee, Left, Up, Right), new(4, 1, PathPipeCorner, Right, Down), new(4, 3, PathPipeCorner, Left, Down),
             new(3, 3, PathPipeStraight, Up, Down), new(2, 3, PathPipeStraight, Up, Down), EarthIn],
            [new("ThermalBomb", "LTriomino3_2LU", 2, 1), new("Rocket", "Domino2_2DU", 1, 3, 2)]),
        new("laser", true,
            [new(2, 4, PathPipeStraight, Left, Right), new(2, 3, PathPipeTee, Left, Right, Down), new(2, 2, PathPipeStraight, Left, Right),
             new(2, 1, PathPipeCorner, Right, Up), new(4, 2, PathPipeCorner, Up, Right), new(4, 3, PathPipeStraight, Left, Right),
             new(4, 4, PathPipeCorner, Left, Down)],
            [new("LaserCore", "I4_2DU", 3, 1), new("VoltCell", "Single1_1U", 1, 3)]),
        new("magnet", true,
            [new(2, 4, PathPipeStraight, Left, Right), new(2, 3, PathPipeTee, Left, Right, Up), new(0, 2, PathPipeCorner, Down, Left),
             new(0, 1, PathPipeStraight, Left, Right), new(0, 0, PathPipeCorner, Right, Up), new(1, 0, PathPipeCorner, Down, Right)],
            [new("MagnetiteBomb", "Square4_2LR", 1, 1), new("ShockBattery", "LTriomino3_1L", 3, 3, 3)]),
        // Water runs straight across the crossover and fire over its bridge, each to its own bullet.
        new("crossover", false,
            [WaterIn, new(2, 1, PathPipeStraight, Left, Right), new(2, 2, PathPipeCrossover, Left, Down, Right, Up),
             FireIn, new(3, 2, PathPipeStraight, Up, Down)],
            [new("IceBullet", "Single1_1L", 2, 3), new("FireBullet", "Domino2_1U", 1, 2)]),
    ];

    public static void Register(GameHost host)
    {
        foreach (var layout in Layouts)
            host.Scenes.Register(Prefix + layout.Name, scene => Build(scene, layout));
    }

    static void Build(Scene scene, WeaponTrialLayout layout)
    {
        var launch = GameHost.Current.GetService<BattleLaunch>();
        launch.StageText ??= DefaultStage;
        GameplayScene.Build(scene, addTemplates: null);
        var trial = new SceneObject("WeaponTrial").AddComponent<WeaponTrialDriver>();
        trial.Layout = layout;
        // The board reads its sources from the stage row when the battle starts, after this build.
        if (layout.ElectricRight && ConfigManager.Stage?.GetStage(BattleLaunch.ResolveStage(launch.StageText) ?? 0) is { } stage)
            trial.BorrowRightSource(stage, EnergyElementType.Electric);
    }
}
