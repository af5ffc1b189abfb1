/*
 * Checks currency balances and statistics against a headless game: what is read back, what reaches
 * disk and what analytics is told. xUnit makes a new instance for each test, so each starts with
 * its own game and a Coin balance of 100. The constructor awaits analytics before the player data,
 * and a recorder takes the place of the analytics service so that tests can read the earn and
 * spend events back.
 */
using System.Text.Json;
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Core;

public sealed class CurrencyTests : IDisposable
{
    readonly RecordingAnalytics _analytics = new();
    readonly TestGame _game;

    public CurrencyTests()
    {
        _game = new TestGame(new GameOptions { Analytics = _analytics });
        _game.Await(AnalyticsDependencyChecker.InitializeAsync());
        _game.Await(LocalPlayerData.Init([new CurrencyUpdateData("Coin", 100)]));
    }

    public void Dispose() => _game.Dispose();

    PlayerCurrencies Currencies => LocalPlayerData.Currencies!;

    [Fact]
    public void Initial_currencies_read_at_once_and_nothing_is_written_before_the_first_change()
    {
        Assert.Equal(100, Currencies.GetCurrency("Coin"));
        _game.Flush();
        Assert.False(File.Exists(_game.RecordPath("Currency")));

        // The first change writes the whole record, so the untouched 100 Coin is stored beside the
        // 5 Gem and wins over the 999 given to Init after the restart. Shard was never set and
        // reads as 0.
        Currencies.UpdateCurrency(new CurrencyUpdateData("Gem", 5));
        _game.Restart();
        _game.Await(LocalPlayerData.Init([new CurrencyUpdateData("Coin", 999)]));

        Assert.Equal(100, LocalPlayerData.Currencies!.GetCurrency("Coin"));
        Assert.Equal(new Dictionary<string, double> { ["Gem"] = 5, ["Shard"] = 0 }, LocalPlayerData.Currencies.GetCurrencies(["Gem", "Shard"]));
    }

    [Fact]
    public void A_handle_adds_logs_whole_amounts_and_keeps_its_own_view()
    {
        var first = new LocalCurrency("Coin");
        var second = new LocalCurrency("Coin");
        var seen = new List<(double, double)>();
        first.OnValueChange += (o, n) => seen.Add((o, n));

        first.Add(2.7, nameof(SourceReason.ChapterReward));
        // A negative add is refused with no event and no log entry. The earlier 2.7 is kept in
        // full in the balance, while analytics gets whole numbers: 2, and 102 for 102.7.
        first.Add(-1);

        // The earn hook goes to analytics: amount, new balance and the reason's number.
        Assert.Equal([("earn_Coin", new long[] { 2, 102, (int)SourceReason.ChapterReward })], _analytics.Named("earn_"));
        Assert.Equal([(100, 102.7)], seen);
        Assert.Equal(102.7, Currencies.GetCurrency("Coin"));
        Assert.Equal(100, second.Value);
    }

    [Theory]
    [InlineData(SinkReason.FactoryUpgrade)]
    [InlineData(SinkReason.GachaRoll)]
    [InlineData(SinkReason.None)]
    public void A_spend_reports_its_reason_by_the_number_its_value_name_stands_for(SinkReason reason)
    {
        var coin = new LocalCurrency("Coin");
        Assert.True(coin.Subtract(30, reason.ToString()));
        // An unknown reason does not stop the spend; its event just has no third number.
        Assert.True(coin.Subtract(10, "NoSuchReason"));
        Assert.Equal(
            [("spend_Coin", new long[] { 30, 70, (int)reason }), ("spend_Coin", new long[] { 10, 60 })],
            _analytics.Named("spend_"));
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(100.5, false, 100)]
    [InlineData(0, false, 100)]
    public void Subtract_takes_at_most_the_balance(double amount, bool taken, double left)
    {
        var coin = new LocalCurrency("Coin");
        Assert.Equal(taken, coin.Subtract(amount));
        Assert.Equal(left, coin.Value);
        Assert.False(coin.IsEnough(0));
    }

    [Fact]
    public void Statistics_with_time_store_the_stamp_beside_the_value_in_one_write()
    {
        LocalPlayerData.Statistics!.UpdateStatistic([new StatisticUpdateData("Wins", 4)], hasTime: true);
        _game.Flush();

        using var record = JsonDocument.Parse(File.ReadAllText(_game.RecordPath("Statistic")));
        var stats = record.RootElement.GetProperty("Statistics");
        Assert.Equal(4, stats.GetProperty("Wins").GetInt32());
        Assert.Equal(TestGame.DefaultNow.ToUnixTimeSeconds(), stats.GetProperty("WinsTime").GetInt32());
        // Version 1 shows that the value and its stamp were saved as one change.
        Assert.Equal(1, record.RootElement.GetProperty("Version").GetInt32());
    }
}
