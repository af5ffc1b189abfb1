namespace Orvo.Game.Battle.Energy;

/// Everything one board is built from; each list keeps the order in which the board places its items.
public sealed class EnergyPuzzleStageRuntimeModel
{
    const int DefaultSize = 6;

    public int StageId;
    public int Rows = DefaultSize;
    public int Cols = DefaultSize;
    public readonly List<EnergySourceRuntimeModel> Sources = new(8);
    public readonly List<EnergyPipeCellRuntimeModel> Pipes = new(64);
    public readonly List<EnergyWeaponRuntimeModel> Weapons = new(16);
    public readonly List<EnergyChipRuntimeModel> Chips = new(16);

    public void Clear()
    {
        StageId = 0;
        Rows = DefaultSize;
        Cols = DefaultSize;
        Sources.Clear();
        Pipes.Clear();
        Weapons.Clear();
        Chips.Clear();
    }
}
