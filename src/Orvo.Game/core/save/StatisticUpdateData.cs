namespace Orvo.Game.Core.Save;

/// One statistic assignment: a name and its new value.
public class StatisticUpdateData
{
    public string? Name;
    public int Value;

    public StatisticUpdateData()
    {
    }

    public StatisticUpdateData(string name, int value)
    {
        Name = name;
        Value = value;
    }
}
