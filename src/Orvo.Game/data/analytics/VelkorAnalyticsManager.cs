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

    static int RoundSeconds(float seconds) => (int)MathF.Round(seconds, MidpointRounding.ToEven);
}
