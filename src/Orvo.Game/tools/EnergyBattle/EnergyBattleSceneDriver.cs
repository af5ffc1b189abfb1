using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Tools.PuzzleGrid;

namespace Orvo.Game.Tools.EnergyBattle;

/// The puzzle scene's driver with an energy board: every piece and shop call goes to the board's controller,
/// and Play starts the board's battle, so sources pulse, orbs run and carriers fly to the hero.
public sealed class EnergyBattleSceneDriver : PuzzleGridSceneDriver, IEnergyPieceDriver, IEnergyBattleDriver
{
    [SerializeField] internal EnergyPuzzleV2Controller? _energy;
    [SerializeField] internal EnergyBattlefield? _battlefield;
    [SerializeField] internal EnergyBattleBag? _bag;
    [SerializeField] internal bool _placeStartPieces = true;

    EnergyPuzzleV2Controller? Energy => _energy is { IsRuntimeEnabled: true } ? _energy : null;

    public override bool IsEnergyPuzzleV2Active => Energy is not null;

    public IEnergyBattleMap? Map => _battlefield;

    IEnergyPuzzleGrid? IEnergyBattleDriver.PuzzleGrid => PuzzleGrid;

    public IEnergyHero? MainHero => _battlefield?.MainCharacter;

    public IEnergyAmmoBag? CurrentProjectileBag => _bag;

    public EnergyPuzzleV2Controller? EnergyPuzzle => _energy;

    public EnergyBattlefield? Battlefield => _battlefield;

    public EnergyBattleBag? Bag => _bag;

    public bool PlaceStartPiecesOnBegin
    {
        get => _placeStartPieces;
        set => _placeStartPieces = value;
    }

    public void ShowWorldText(string text, Vector3 worldPosition, Vector4 color) => Log.Info("[EnergyBattle] " + text);

    protected override void OnCreate()
    {
        base.OnCreate();
        OnWavePrepare += () => _energy?.HandlePrepareWave();
        OnWaveStartBattle += () =>
        {
            PuzzleGrid?.MoveToBattleState();
            _energy?.HandleStartBattle();
        };
    }

    protected override void OnBegin()
    {
        if (_placeStartPieces)
            EnergyBattleScene.PlaceStartPieces(this);
        base.OnBegin();
    }

    public override bool TryGetEnergyWeaponAtCell(int row, int column, out int channelId)
    {
        channelId = 0;
        return Energy?.TryGetWeaponAtCell(new EnergyCell(row, column), out channelId) ?? false;
    }

    public override bool IsEnergyPuzzleV2CellBlocked(int row, int column) => Energy?.IsCellBlockedForPathPipe(row, column) ?? false;

    public override bool TryEvaluateEnergyPipePreviewState(int row, int column, BlockUnitType kind, BlockDirection direction, out bool isOn, out EnergyElementType element)
    {
        isOn = false;
        element = EnergyElementType.None;
        return Energy?.TryEvaluatePipePreviewState(row, column, kind, direction, out isOn, out element) ?? false;
    }

    public override bool TryEvaluateEnergyWeaponPreviewState(EnergyWeaponRuntimeModel model, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateWeaponPreviewState(model, out isOn) ?? false;
    }

    public override void CollectEnergyPipeRequiredSides(int row, int column, List<EnergySide> sides)
    {
        if (Energy is { } energy)
            energy.CollectRequiredPipeSides(row, column, sides);
        else
            sides.Clear();
    }

    public override bool TryAddEnergyWeapon(EnergyWeaponRuntimeModel model, out int channelId)
    {
        channelId = 0;
        return Energy?.TryAddWeapon(model, out channelId) ?? false;
    }

    public override bool TryMoveEnergyWeapon(int channelId, int row, int column) => Energy?.TryMoveWeapon(channelId, new EnergyCell(row, column)) ?? false;

    public override bool TryMoveEnergyChip(int chipRuntimeId, int row, int column) => Energy?.TryMoveChip(chipRuntimeId, new EnergyCell(row, column)) ?? false;

    public override bool TryRotateEnergyWeapon(int channelId, bool clockwise) => Energy?.TryRotateWeapon(channelId, clockwise) ?? false;

    public override bool TryRotateEnergyChip(int chipRuntimeId, bool clockwise) => Energy?.TryRotateChip(chipRuntimeId, clockwise) ?? false;

    public override bool TryCanMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId) =>
        Energy?.TryCanMergeWeaponWithConfig(model, targetChannelId) ?? false;

    public override bool TryMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId) =>
        Energy?.TryMergeWeaponWithConfig(model, targetChannelId) ?? false;

    public override List<Vector3>? GetEnergyWeaponMergeCandidatePositions(EnergyWeaponRuntimeModel model) => Energy?.GetMergeCandidateWorldPositions(model);

    public bool TryGetEnergyWeaponState(int channelId, out bool isOn)
    {
        isOn = false;
        return Energy?.TryGetWeaponState(channelId, out isOn) ?? false;
    }

    public bool TryGetEnergyChipState(int chipRuntimeId, out bool isOn)
    {
        isOn = false;
        return Energy?.TryGetChipState(chipRuntimeId, out isOn) ?? false;
    }

    public bool TryGetEnergyWeaponPortElement(int channelId, int portIndex, out EnergyElementType element)
    {
        element = EnergyElementType.None;
        return Energy?.TryGetWeaponPortElement(channelId, portIndex, out element) ?? false;
    }

    public bool TryGetEnergyWeaponPortActive(int channelId, int portIndex, out bool isActive)
    {
        isActive = false;
        return Energy?.TryGetWeaponPortActive(channelId, portIndex, out isActive) ?? false;
    }

    public bool TryGetEnergyChipId(int chipRuntimeId, out string chipId)
    {
        chipId = "";
        return Energy?.TryGetChipId(chipRuntimeId, out chipId) ?? false;
    }

    public bool TryGetEnergyWeaponStar(int channelId, out int star)
    {
        star = 1;
        return Energy?.TryGetWeaponStar(channelId, out star) ?? false;
    }

    public bool TryGetEnergyWeaponIdAndStar(int channelId, out string weaponId, out int star)
    {
        weaponId = "";
        star = 1;
        return Energy?.TryGetWeaponIdAndStar(channelId, out weaponId, out star) ?? false;
    }

    public bool TryEvaluateEnergyWeaponRelayoutPreviewState(int channelId, int row, int column, int rotation, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateWeaponRelayoutPreviewState(channelId, new EnergyCell(row, column), rotation, out isOn) ?? false;
    }

    public bool TryEvaluateEnergyChipRelayoutPreviewState(int chipRuntimeId, int row, int column, int rotation, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateChipRelayoutPreviewState(chipRuntimeId, new EnergyCell(row, column), rotation, out isOn) ?? false;
    }

    public bool TryRemoveEnergyWeapon(int channelId) => Energy?.TryRemoveWeapon(channelId) ?? false;

    public bool TryRemoveEnergyChip(int chipRuntimeId) => Energy?.TryRemoveChip(chipRuntimeId) ?? false;

    public bool TryRelayoutEnergyWeapon(int channelId, int row, int column, int rotation) =>
        Energy?.TryRelayoutWeapon(channelId, new EnergyCell(row, column), rotation) ?? false;

    public bool TryRelayoutEnergyChip(int chipRuntimeId, int row, int column, int rotation) =>
        Energy?.TryRelayoutChip(chipRuntimeId, new EnergyCell(row, column), rotation) ?? false;

    public bool TryMergeEnergyWeapons(int sourceChannelId, int targetChannelId) => Energy?.TryMergeWeapons(sourceChannelId, targetChannelId) ?? false;

    public bool TryCanMergeEnergyWeapons(int sourceChannelId, int targetChannelId) => Energy?.TryCanMergeWeapons(sourceChannelId, targetChannelId) ?? false;

    public List<Vector3>? GetEnergyWeaponMergeCandidatePositions(int sourceChannelId) => Energy?.GetMergeCandidateWorldPositions(sourceChannelId);
}
