/*
 * Loads the energy battle scene on a headless host so that piece tests can act on a real board.
 * The constructor loads the scene, sets the start-piece flag and steps 0.6 seconds. Tests then
 * place weapons with AddWeapon, which returns a channel, and pass that channel to View to get the
 * piece. Disposing the scene disposes the game that owns the host.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data.Config;
using Orvo.Game.Tools.EnergyBattle;

namespace Orvo.Game.Tests.Battle.Energy.Pieces;

/// The energy_battle scene on a headless portrait host: a real board behind real piece views. With
/// <c>startPieces</c> false the grid starts empty, for tests that lay out their own pieces.
public sealed class EnergyScene : IDisposable
{
    readonly TestGame _game = new(started: _ => Rng.Seed(7));

    public EnergyScene(bool startPieces = true)
    {
        Assert.True(Host.Scenes.Load(EnergyBattleScene.Name));
        // The flag goes in after the load, which provides the driver, and before the first steps,
        // so that it is set when the battle begins.
        Driver.PlaceStartPiecesOnBegin = startPieces;
        Host.StepSeconds(0.6f);
    }

    public HeadlessHost Host => _game.Host;

    public EnergyBattleSceneDriver Driver => (EnergyBattleSceneDriver)BattleDriver.Instance!;

    public EnergyPuzzleV2Controller Energy => Driver.EnergyPuzzle!;

    public Orvo.Game.Battle.Grid.PuzzleGrid Grid => Driver.PuzzleGrid!;

    /// <summary>
    /// Builds the model from the config record for this id and star, and fails the test if the
    /// board refuses it. The one frame stepped lets the scene catch up before the caller looks at
    /// the view.
    /// </summary>
    public int AddWeapon(string weaponId, string portSetupId, int row, int col, int star = 1, int rotation = 0)
    {
        var record = ConfigManager.EnergyPuzzleWeapon!.GetByWeaponIdAndStar(weaponId, star);
        var model = EnergyWeaponShopData.FromRecord(record, star, portSetupId)!.ToRuntimeModel();
        model.OriginCell = new EnergyCell(row, col);
        model.Rotation = rotation;
        Assert.True(Driver.TryAddEnergyWeapon(model, out int channel), $"{weaponId} refused at ({row},{col})");
        Host.StepFrame();
        return channel;
    }

    public EnergyWeaponObject View(int channel) => (EnergyWeaponObject)Energy.FindWeaponView(channel)!;

    public Vector2 WorldOf(int row, int col)
    {
        var p = Grid.GetCellCenterWorld(row, col);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => _game.Dispose();
}
