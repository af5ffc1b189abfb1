using Orvo.Game.Data.Player;

namespace Orvo.Game.Data.Analytics;

/// One operation per game event. Every event is logged locally; it is sent only once the service is ready.
public static class VelkorAnalyticsManager
{
    public static bool Ready => AnalyticsDependencyChecker.IsInitialized;

    public static void LogEvent(string eventName) => LogEvent(eventName, null);

    public static void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter>? parameters)
    {
        Log.Info(parameters == null ? "[Analytics] " + eventName : $"[Analytics] {eventName} ({parameters.Count} params)");
        if (!Ready)
            return;
        try
        {
            AnalyticsDependencyChecker.Service.LogEvent(eventName, parameters);
        }
        catch (Exception e)
        {
            Log.Warning("[Analytics] LogEvent '" + eventName + "' failed: " + e.Message);
        }
    }

    public static void MainMenuLoaded() => LogEvent("main_menu_loaded");

    public static void GameplayStarted() => LogEvent("gameplay_started");

    public static void LevelStarted(int stage) => LogEvent("level_start", [new("stage", stage)]);

    public static void LevelCompleted(int stage, int waveNum, bool isFirstWin, int winStreak, float durationSec) =>
        LogEvent("level_complete",
        [
            new("stage", stage), new("wave_num", waveNum), new("is_first_win", isFirstWin ? 1 : 0),
            new("win_streak", winStreak), new("duration_sec", RoundSeconds(durationSec)),
        ]);

    public static void LevelFailed(int stage, int wavePassed, int killNum, float durationSec) =>
        LogEvent("level_fail",
        [
            new("stage", stage), new("wave_passed", wavePassed), new("kill_num", killNum),
            new("duration_sec", RoundSeconds(durationSec)),
        ]);

    public static void TutorialStepStarted(int step) => LogEvent("tutorial_step_start", [new("step_id", step)]);

    public static void TutorialStepCompleted() => LogEvent("tutorial_step_complete");

    /// A currency or item was earned: "earn_" + its id, with the amount, the new total and, when the reason
    /// names a <see cref="SourceReason"/>, its number. The earn hooks of the currencies and the inventory
    /// end here.
    public static void ResourceEarned(string id, int amount, int total, string reason) =>
        LogEvent("earn_" + id, ResourceParameters(amount, total, ReasonNumber<SourceReason>(reason)));

    /// A currency or item was spent: "spend_" + its id, as <see cref="ResourceEarned"/> with a
    /// <see cref="SinkReason"/>.
    public static void ResourceSpent(string id, int amount, int total, string reason) =>
        LogEvent("spend_" + id, ResourceParameters(amount, total, ReasonNumber<SinkReason>(reason)));

    // Reasons travel as value names; a text that names no value of the enumeration is left out.
    static int? ReasonNumber<TReason>(string reason) where TReason : struct, Enum =>
        Enum.TryParse(reason, out TReason value) && Enum.IsDefined(value) ? Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) : null;

    static AnalyticsParameter[] ResourceParameters(int amount, int total, int? reason) =>
        reason is { } number
            ? [new("amount", amount), new("total", total), new("reason", number)]
            : [new("amount", amount), new("total", total)];

    static int RoundSeconds(float seconds) => (int)MathF.Round(seconds, MidpointRounding.ToEven);
}
