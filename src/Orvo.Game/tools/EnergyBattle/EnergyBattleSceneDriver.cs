/*
 * Joins the puzzle scene's wave flow to the energy board. The wave events call the controller's
 * prepare and battle handlers, while the interface properties hand out the map, hero, bag and
 * grid. The scene builder fills the fields after creating the driver, and _battlefield must be set
 * before MainHero is read.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Tools.PuzzleGrid;

namespace Orvo.Game.Tools.EnergyBattle;

/// The puzzle scene's driver with an energy board: every piece and shop call goes to the board's controller,
/// and Play starts the board's battle, so sources pulse, orbs run and carriers fly to the hero.
public sealed class EnergyBattleSceneDriver : PuzzleGridSceneDriver, IEnergyPieceDriver, IEnergyBattleDriver
{
    [SerializeField] internal EnergyPuzzleV2Controller _energy = null!;
    [SerializeField] internal EnergyBattlefield _battlefield = null!;
    [SerializeField] internal EnergyBattleBag _bag = null!;
    [SerializeField] internal bool _placeStartPieces = true;

    protected override EnergyPuzzleV2Controller? DrivenEnergyPuzzle => _energy;

    public IEnergyBattleMap? Map => _battlefield;

    IEnergyPuzzleGrid? IEnergyBattleDriver.PuzzleGrid => PuzzleGrid;

    public IEnergyHero? MainHero => _battlefield.MainCharacter;

    public IEnergyAmmoBag? CurrentProjectileBag => _bag;

    public EnergyPuzzleV2Controller? EnergyPuzzle => _energy;

    public EnergyBattlefield? Battlefield => _battlefield;

    public EnergyBattleBag? Bag => _bag;

    /// <summary>
    /// OnBegin reads this once, so a change after that neither places nor removes pieces.
    /// </summary>
    public bool PlaceStartPiecesOnBegin
    {
        get => _placeStartPieces;
        set => _placeStartPieces = value;
    }

    public void ShowWorldText(string text, Vector3 worldPosition, Vector4 color) => Log.Info("[EnergyBattle] " + text);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Both handlers read _energy when their event fires, not here, so the field may be
        // assigned after OnCreate.
        OnWavePrepare += () => _energy.HandlePrepareWave();
        OnWaveStartBattle += () =>
        {
            // The grid is moved before the board starts its battle; without a grid only the move
            // is skipped.
            PuzzleGrid?.MoveToBattleState();
            _energy.HandleStartBattle();
        };
    }

    protected override void OnBegin()
    {
        if (_placeStartPieces)
            EnergyBattleScene.PlaceStartPieces(this);
        base.OnBegin();
    }
}
