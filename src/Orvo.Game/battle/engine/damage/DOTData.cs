using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

/// Damage over time: first tick at <see cref="StartTime"/>, then every <see cref="Interval"/> until
/// <see cref="Duration"/> (seconds); a duration of 0 expires at once unless permanent.
[Serializable]
public sealed class DOTData
{
    public string Id = "";

    /// At most this many DOTs of this id on one unit; 0 or less is no limit.
    public int Stackable;

    public float StartTime;
    public float Interval;
    public float Duration;
    public bool Permanent;
    public float DamageAddPercent;
    public double DamageAddValue;
    public bool IsCanCrit = true;
    public string Element = "";
    public ZkEffect? Effect;
}
