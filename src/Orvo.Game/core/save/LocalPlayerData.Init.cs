namespace Orvo.Game.Core.Save;

public static partial class LocalPlayerData
{
    /// Loads the currencies and statistics side by side, then the account. Initial currencies fill only
    /// names not yet stored, and nothing is written until the first change.
    public static async Task Init(List<CurrencyUpdateData>? lstInitCurrencies)
    {
        var state = SaveState.Current;
        var currencies = new PlayerCurrencies();
        var statistics = new PlayerStatistics();
        state.Currencies = currencies;
        state.Statistics = statistics;
        await Task.WhenAll(currencies.Load(lstInitCurrencies), statistics.Load());
        state.Account = await GetPlayerData<PlayFabAccountModel>(_accountKey);
    }

    /// New, unloaded holders for currencies and statistics; the account stays.
    public static void Reset()
    {
        var state = SaveState.Current;
        state.Currencies = new PlayerCurrencies();
        state.Statistics = new PlayerStatistics();
    }
}
