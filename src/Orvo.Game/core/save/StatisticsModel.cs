namespace Orvo.Game.Core.Save;

/// The record "Statistic": values by name; a statistic's time stamp sits under its name + "Time".
public class StatisticsModel : LocalBaseModel
{
    public Dictionary<string, int> Statistics = [];
}
