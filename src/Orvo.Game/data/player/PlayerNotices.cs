namespace Orvo.Game.Data.Player;

/// Where the save parts push their badges. The notice manager of the screens subscribes <see cref="Sink"/>
/// (trigger name, status, number); the last status of each key is kept so a late subscriber can catch up.
public static class PlayerNotices
{
    public const int StatusNone = 0;
    public const int StatusRed = 3;

    static readonly Dictionary<NoticeKey, int> _status = [];

    public static Action<string, int, int>? Sink { get; set; }

    public static void Set(NoticeKey key, bool isRed)
    {
        int status = isRed ? StatusRed : StatusNone;
        _status[key] = status;
        Sink?.Invoke(key.ToString(), status, 0);
    }

    /// The status last pushed for the key, <see cref="StatusNone"/> when none was.
    public static int GetStatus(NoticeKey key) => _status.GetValueOrDefault(key);

    public static bool IsRed(NoticeKey key) => GetStatus(key) == StatusRed;

    public static IReadOnlyDictionary<NoticeKey, int> All => _status;

    public static void Clear() => _status.Clear();
}
