namespace Orvo.Game.Core.Save;

/// The local save store's state on one host: the framework's holders, the account, the write switch, the
/// reads in flight and the earn and spend hooks of the currency handles.
sealed class SaveState
{
    public PlayerCurrencies? Currencies;
    public PlayerStatistics? Statistics;
    public PlayFabAccountModel? Account;
    public bool Pause;

    /// Loads started through the store whose result has not reached the main thread yet.
    public int ReadsInFlight;

    /// While <see cref="LocalPlayerData.WriteTogether"/> runs: the models whose writes it holds back, by key, and
    /// what their writes return.
    public Dictionary<string, LocalBaseModel>? HeldWrites;
    public TaskCompletionSource<bool>? HeldWritesDone;

    public Action<string, int, int, string>? CurrencyLogEarn;
    public Action<string, int, int, string>? CurrencyLogSpend;

    internal static SaveState Current => GameContext.Current.Get<SaveState>();
}
