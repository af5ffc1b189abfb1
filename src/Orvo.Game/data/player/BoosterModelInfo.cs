namespace Orvo.Game.Data.Player;

/// One boost pack's state: level, activations toward the next level, play seconds left and the UTC
/// second until which it cannot be activated again.
public sealed class BoosterModelInfo
{
    public BoostPackId Id;
    public int Level;
    public int Progress;
    public double TimeLeft;
    public double Cooldown;

    public BoosterModelInfo Copy() => new() { Id = Id, Level = Level, Progress = Progress, TimeLeft = TimeLeft, Cooldown = Cooldown };
}
