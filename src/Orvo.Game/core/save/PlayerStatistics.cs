using Orvo.Game.Core.Utils;

namespace Orvo.Game.Core.Save;

/// The statistics under "Statistic". A missing name reads as 0.
public class PlayerStatistics : PlayerBase<StatisticsModel>
{
    public PlayerStatistics()
        : base("Statistic")
    {
    }

    public int GetStatistic(string name) => Model.Statistics.GetValueOrDefault(name);

    public Dictionary<string, int> GetStatistics(List<string>? lstNames)
    {
        var result = new Dictionary<string, int>();
        if (lstNames is null)
            return result;
        foreach (var name in lstNames)
            result[name] = GetStatistic(name);
        return result;
    }

    public void UpdateStatistic(StatisticUpdateData? data)
    {
        if (data?.Name is null)
            return;
        Model.Statistics[data.Name] = data.Value;
        Save();
    }

    /// Sets every entry in order (with <paramref name="hasTime"/>, also name + "Time" to the current Unix
    /// seconds, low 32 bits), then writes once.
    public void UpdateStatistic(List<StatisticUpdateData>? lst, bool hasTime)
    {
        if (lst is null || lst.Count == 0)
            return;
        foreach (var data in lst)
        {
            if (data?.Name is null)
                continue;
            Model.Statistics[data.Name] = data.Value;
            if (hasTime)
                Model.Statistics[data.Name + "Time"] = unchecked((int)DateUtils.UtcSecondNow);
        }
        Save();
    }
}
