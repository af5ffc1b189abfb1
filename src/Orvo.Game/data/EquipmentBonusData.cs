namespace Orvo.Game.Data;

/// The stat bonus of one or more pieces of equipment; factors and rates are fractions.
public sealed class EquipmentBonusData
{
    public double HpAddValue;
    public double AtkAddValue;
    public float AtkAddFactor;
    public float HpAddFactor;
    public float CritRateAddValue;
    public float CritDamageAddValue;
    public float AtkSpeedAddFactor;
}
