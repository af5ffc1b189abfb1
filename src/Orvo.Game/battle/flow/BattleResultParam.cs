namespace Orvo.Game.Battle.Flow;

/// What the win popup shows of a won battle.
public sealed class BattleWinParam
{
    public int Stage;
    public int WaveNum;
    public bool IsFirstWin;
}
