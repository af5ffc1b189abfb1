namespace Orvo.Game.Battle.Engine.Weapons;

/// A data type only: nothing reads or makes weapon buffs.
[Serializable]
public sealed class WeaponBuffData
{
    public string Id = "";
    public bool Pernament;
    public float Duration;
}
