namespace Orvo.Game.Battle.Engine.Units;

/// A template-side description of a unit; the engine itself does not read it.
[Serializable]
public sealed class UnitDefaultData
{
    public string Id = "";
    public string TeamId = "";
    public string GroupId = "";
    public UnitStat Stat = new();
    public UnitStatBonus StatBonus = new();
    public float EffectScale = 1f;
    public float Height = 1f;
}
