namespace Orvo.Game.Tests.Battle.Energy;

/// Stage table text with what the energy puzzle reads: the board size and the element of each edge source.
public static class EnergyStageTable
{
    public const string Header = "Stage\tChapter\tPuzzleRow\tPuzzleColumn\tDefaultGold\tUnlockRockWave\tStartUnlockRock\tUnlockRockStrategy\tName\tRepeatable\tFirstReward\tMode"
        + "\tEnergySourceUpElement\tEnergySourceDownElement\tEnergySourceLeftElement\tEnergySourceRightElement";

    public static string Row(int stage, int rows, int cols, string up, string down, string left, string right) =>
        $"{stage}\t1\t{rows}\t{cols}\t10\t1\t0\tRandom\tS{stage}\ttrue\t\tNormal\t{up}\t{down}\t{left}\t{right}";

    public static string Of(params string[] rows) => Header + "\n" + string.Join("\n", rows) + "\n";
}
