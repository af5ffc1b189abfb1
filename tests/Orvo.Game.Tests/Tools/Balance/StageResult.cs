namespace Orvo.Game.Tests.Tools.Balance;

/// How one play of a stage ended: the waves reached of its total, what was left and the game time it took.
public sealed record StageResult(int Stage, int Seed, bool Ended, bool Won, int WaveReached, int TotalWaves, int Kills, int Gold, double HeroHealth,
    double HeroMaxHealth, double Seconds)
{
    public double HealthLeft => HeroMaxHealth > 0 ? HeroHealth / HeroMaxHealth : 0;

    public bool IsUntouchedWin => Won && HeroHealth >= HeroMaxHealth;
}
