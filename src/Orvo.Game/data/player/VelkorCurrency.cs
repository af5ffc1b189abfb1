using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

/// The handle of one named balance in the local currency store; it keeps no balance of its own.
public sealed class VelkorCurrency
{
    readonly string _currencyName;

    public VelkorCurrency(string currencyName) => _currencyName = currencyName;

    /// (oldValue, newValue) after every change.
    public event Action<double, double>? OnChangeValue;

    /// The stored balance; 0 while the name was never stored.
    public double Value => LocalPlayerData.Currencies?.GetCurrency(_currencyName) ?? 0;

    public bool IsEnough(double value) => value <= Value;

    /// Adds a positive, finite amount; anything else changes nothing.
    public void Add(double value, string? reason)
    {
        if (!(value > 0) || double.IsInfinity(value) || !HasStore())
            return;
        double old = Value;
        Store(old + value);
        OnChangeValue?.Invoke(old, old + value);
    }

    /// Takes a positive amount the balance covers; false, with nothing changed, otherwise.
    public bool Subtract(double value, string? reason)
    {
        if (!(value > 0) || double.IsInfinity(value) || !HasStore())
            return false;
        double old = Value;
        if (old - value < 0)
            return false;
        Store(old - value);
        OnChangeValue?.Invoke(old, old - value);
        return true;
    }

    void Store(double value) => LocalPlayerData.Currencies?.UpdateCurrency(new CurrencyUpdateData(_currencyName, value));

    // Before the store has started there is nowhere to keep a change: refusing beats a change event for
    // a balance that was never written.
    bool HasStore()
    {
        if (LocalPlayerData.Currencies != null)
            return true;
        Log.Error("[VelkorCurrency] " + _currencyName + ": the currency store is not started");
        return false;
    }
}
