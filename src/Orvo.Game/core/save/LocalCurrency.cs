namespace Orvo.Game.Core.Save;

/// A live handle on one currency. It reads the balance once and keeps its own view: changes made elsewhere
/// are not seen, and its next change writes its view.
public class LocalCurrency
{
    readonly string _name;
    double _value;

    /// (old balance, new balance), raised before the write.
    public event Action<double, double>? OnValueChange;

    /// (name, amount, new balance, reason), whole numbers truncated toward zero; called by <see cref="Add"/>
    /// when a reason is given. Set by the game's composition only.
    public static Action<string, int, int, string>? LogEarn
    {
        get => GameContext.CurrentOrNull?.Get<SaveState>().CurrencyLogEarn;
        internal set => SaveState.Current.CurrencyLogEarn = value;
    }

    /// As <see cref="LogEarn"/>, called by <see cref="Subtract"/>.
    public static Action<string, int, int, string>? LogSpend
    {
        get => GameContext.CurrentOrNull?.Get<SaveState>().CurrencyLogSpend;
        internal set => SaveState.Current.CurrencyLogSpend = value;
    }

    public LocalCurrency(string name)
    {
        _name = name;
        _value = Holder.GetCurrency(name);
    }

    public double Value => _value;

    public void Add(double value, string? reason = null)
    {
        if (value <= 0)
            return;
        double old = _value;
        _value = old + value;
        OnValueChange?.Invoke(old, _value);
        Store();
        if (!string.IsNullOrEmpty(reason))
            LogEarn?.Invoke(_name, ToInt(value), ToInt(_value), reason);
    }

    public bool IsEnough(double value) => value > 0 && value <= _value;

    /// False for 0 or less and for more than the balance; taking the whole balance is allowed.
    public bool Subtract(double value, string? reason = null)
    {
        if (value <= 0 || _value < value)
            return false;
        double old = _value;
        _value = old - value;
        OnValueChange?.Invoke(old, _value);
        Store();
        if (!string.IsNullOrEmpty(reason))
            LogSpend?.Invoke(_name, ToInt(value), ToInt(_value), reason);
        return true;
    }

    public void Set(double value)
    {
        double old = _value;
        _value = value;
        OnValueChange?.Invoke(old, value);
        Store();
    }

    void Store() => Holder.UpdateCurrency(new CurrencyUpdateData(_name, _value));

    static PlayerCurrencies Holder =>
        LocalPlayerData.Currencies ?? throw new InvalidOperationException("LocalPlayerData.Init must complete before currencies are used");

    // Balances beyond the 32-bit range saturate rather than wrap, so a hook never sees a sign flip.
    static int ToInt(double value) => double.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
}
