namespace Orvo.Game.Core.Save;

/// One currency assignment: a name and its new balance.
public class CurrencyUpdateData
{
    public string? Name;
    public double Value;

    public CurrencyUpdateData()
    {
    }

    public CurrencyUpdateData(string name, double value)
    {
        Name = name;
        Value = value;
    }
}
