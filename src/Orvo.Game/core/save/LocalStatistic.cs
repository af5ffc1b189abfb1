namespace Orvo.Game.Core.Save;

/// A live handle on one statistic; it reads the value once and takes any new value without a check.
public class LocalStatistic
{
    readonly string _name;
    int _value;

    /// (old value, new value), raised before the write.
    public event Action<int, int>? OnValueChange;

    public LocalStatistic(string name)
    {
        _name = name;
        _value = Holder.GetStatistic(name);
    }

    public int Value => _value;

    public void Update(int value, string? reason = null)
    {
        int old = _value;
        _value = value;
        OnValueChange?.Invoke(old, value);
        Holder.UpdateStatistic(new StatisticUpdateData(_name, value));
    }

    static PlayerStatistics Holder =>
        LocalPlayerData.Statistics ?? throw new InvalidOperationException("LocalPlayerData.Init must complete before statistics are used");
}
