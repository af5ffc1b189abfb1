namespace Orvo.Game.Core.Save;

/// The record "Currency": balances by currency name.
public class CurrenciesModel : LocalBaseModel
{
    public Dictionary<string, double> Currencies = [];
}
