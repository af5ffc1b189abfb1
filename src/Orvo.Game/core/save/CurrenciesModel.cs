using System.Text.Json.Serialization;

namespace Orvo.Game.Core.Save;

/// The record "Currency": balances by currency name.
public class CurrenciesModel : LocalBaseModel
{
    public Dictionary<string, double> Currencies = [];

    /// The last grant paid into these balances (<see cref="IGrantPayee"/>); left out of the record until the
    /// first, so a record that never took one reads and writes as before.
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long LastGrant;
}
