namespace Orvo.Game.Core.Save;

/// The currency balances under "Currency". A missing name reads as 0; values are stored as given.
public class PlayerCurrencies : PlayerBase<CurrenciesModel>, IGrantPayee
{
    public PlayerCurrencies()
        : base("Currency")
    {
    }

    /// Loads, then gives every listed name the model lacks its listed value; writes nothing.
    public async Task Load(List<CurrencyUpdateData>? lstInitCurrencies)
    {
        await Load();
        AddMissing(lstInitCurrencies);
    }

    /// Adds the missing names as <see cref="Load(List{CurrencyUpdateData})"/> does, then writes once.
    public void InitCurrency(List<CurrencyUpdateData>? lstInitCurrencies)
    {
        if (lstInitCurrencies is null)
            return;
        AddMissing(lstInitCurrencies);
        Save();
    }

    public long LastGrant
    {
        get => Model.LastGrant;
        set => Model.LastGrant = value;
    }

    public double GetCurrency(string name) => Model.Currencies.GetValueOrDefault(name);

    public Dictionary<string, double> GetCurrencies(List<string>? lstNames)
    {
        var result = new Dictionary<string, double>();
        if (lstNames is null)
            return result;
        foreach (var name in lstNames)
            result[name] = GetCurrency(name);
        return result;
    }

    public void UpdateCurrency(CurrencyUpdateData? data)
    {
        if (data?.Name is null)
            return;
        Model.Currencies[data.Name] = data.Value;
        Save();
    }

    /// Sets every entry in order, then writes once; nothing for none or an empty list.
    public void UpdateCurrency(List<CurrencyUpdateData>? lst)
    {
        if (lst is null || lst.Count == 0)
            return;
        foreach (var data in lst)
        {
            if (data?.Name is not null)
                Model.Currencies[data.Name] = data.Value;
        }
        Save();
    }

    void AddMissing(List<CurrencyUpdateData>? list)
    {
        if (list is null)
            return;
        foreach (var data in list)
        {
            if (data?.Name is not null)
                Model.Currencies.TryAdd(data.Name, data.Value);
        }
    }
}
