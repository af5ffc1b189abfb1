namespace Orvo.Game.Core.Save;

public static partial class LocalPlayerData
{
    /// Loads the currencies and statistics side by side, then the account. Initial currencies fill only
    /// names not yet stored, and nothing is written until the first change.
    public static async Task Init(List<CurrencyUpdateData>? lstInitCurrencies)
    {
        var currencies = new PlayerCurrencies();
        var statistics = new PlayerStatistics();
        Currencies = currencies;
        Statistics = statistics;
        await Task.WhenAll(currencies.Load(lstInitCurrencies), statistics.Load());
        _account = await GetPlayerData<PlayFabAccountModel>(_accountKey);
    }

    /// New, unloaded holders for currencies and statistics; the account stays.
    public static void Reset()
    {
        Currencies = new PlayerCurrencies();
        Statistics = new PlayerStatistics();
    }
}
