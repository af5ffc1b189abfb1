using Orvo.Game.Core;

namespace Orvo.Game.Data.Player;

/// Where the save parts push their badges. The game's composition points <see cref="Sink"/> (trigger name,
/// status, number) at the notice manager of the screens; the last status of each key is kept so a late
/// subscriber can catch up.
public static class PlayerNotices
{
    public const int StatusNone = 0;
    public const int StatusRed = 3;

    // Timers push their badge every second; the names are made once.
    static readonly string[] KeyNames = Enum.GetNames<NoticeKey>();

    public static Action<string, int, int>? Sink
    {
        get => GameContext.CurrentOrNull?.Get<Badges>().Sink;
        internal set => GameContext.Current.Get<Badges>().Sink = value;
    }

    public static void Set(NoticeKey key, bool isRed)
    {
        var badges = GameContext.Current.Get<Badges>();
        int status = isRed ? StatusRed : StatusNone;
        badges.Status[key] = status;
        badges.Sink?.Invoke((uint)key < (uint)KeyNames.Length ? KeyNames[(int)key] : key.ToString(), status, 0);
    }

    /// The status last pushed for the key, <see cref="StatusNone"/> when none was.
    public static int GetStatus(NoticeKey key) => GameContext.CurrentOrNull?.Get<Badges>().Status.GetValueOrDefault(key) ?? StatusNone;

    public static bool IsRed(NoticeKey key) => GetStatus(key) == StatusRed;

    public static IReadOnlyDictionary<NoticeKey, int> All => GameContext.Current.Get<Badges>().Status;

    public static void Clear() => GameContext.Current.Get<Badges>().Status.Clear();

    // The badges of one running game.
    sealed class Badges
    {
        public readonly Dictionary<NoticeKey, int> Status = [];
        public Action<string, int, int>? Sink;
    }
}
