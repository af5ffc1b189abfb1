using System.Globalization;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Boost;

/// The three states of a boost pack tile.
public enum BoostPackState
{
    Ready = 0,
    Active = 1,
    CoolingDown = 2,
}

/// How a tile reads a pack: its state and its clock texts.
public static class BoostPackClock
{
    /// Active while boost time is left; otherwise Ready exactly when switching it on would be accepted, that is
    /// once the cooldown moment has passed.
    public static BoostPackState StateOf(BoosterModelInfo info, long now) =>
        info.TimeLeft > 0 ? BoostPackState.Active
        : IsCoolingDown(info, now) ? BoostPackState.CoolingDown
        : BoostPackState.Ready;

    // The same comparison as the activation's refusal.
    public static bool IsCoolingDown(BoosterModelInfo info, long now) => info.Cooldown >= now;

    /// Hours, minutes and seconds with the hours in total, so a day and an hour read 25:00:00.
    public static string Duration(double seconds)
    {
        long total = (long)Math.Max(0, Math.Floor(seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", total / 3600, total / 60 % 60, total % 60);
    }

    public static long Now => DateUtils.UtcSecondNow;
}
