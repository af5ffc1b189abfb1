using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Damage;

[Serializable]
public sealed class StunData
{
    public string Id = "";
    public int Stackable;
    public float Duration;
    public ZkEffect? Effect;

    /// The animation the renderer plays while stunned.
    public string StunAnim = "";
}
