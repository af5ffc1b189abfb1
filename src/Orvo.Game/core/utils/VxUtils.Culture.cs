using System.Globalization;
using Orvo.Engine.Async;
using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    const string SystemCultureName = "en-US";

    /// Fixes number and date texts to en-US with "." as the decimal separator, whatever the device's language,
    /// for this thread and for every thread and async continuation from now on. Call it before the first
    /// await. When the culture cannot be made, logs an error and uses the invariant culture instead.
    public static void InitSystemCulture() => InitSystemCulture(SystemCultureName);

    internal static void InitSystemCulture(string cultureName)
    {
        CultureInfo culture;
        try
        {
            culture = (CultureInfo)CultureInfo.GetCultureInfo(cultureName, predefinedOnly: true).Clone();
            culture.NumberFormat.NumberDecimalSeparator = ".";
            culture.DateTimeFormat.LongDatePattern = "MM/dd/yyyy HH:mm:ss";
            culture.DateTimeFormat.ShortDatePattern = "MM/dd/yyyy";
        }
        catch (Exception e) when (e is CultureNotFoundException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"[VxUtils] Culture {cultureName} is not available ({e.Message}); using the invariant culture");
            culture = CultureInfo.InvariantCulture;
        }
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    /// Logs one coloured line saying OK or FAILED; never throws.
    public static void Assert(bool expression, string msgLabel, object? c)
    {
        string label = c is null ? "ASSERT" : c.GetType().Name;
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "<b><color=#0080ff>[{3}]</color></b> <i><color=#ffff00>{0}</color></i>: <b><color={1}>{2}</color></b>",
            msgLabel, expression ? "#00ff00" : "#ff5655", expression ? "OK" : "FAILED", label));
    }

    public static void AssertEquals(object? obj, object? other, string msgLabel, SceneObject? c)
    {
    }

    public static void AssertNotEquals(object? obj, object? other, string msgLabel, SceneObject? c)
    {
    }

    /// Ends when every task has ended, reporting progress about every 100 ms of game time while any runs.
    public static async Task WhenAllEx(IReadOnlyCollection<Task> tasks, Action<IReadOnlyCollection<Task>> reportProgressAction)
    {
        var all = Task.WhenAll(tasks);
        while (true)
        {
            var tick = Async.Delay(100).AsTask();
            await Task.WhenAny(all, tick);
            if (all.IsCompleted)
            {
                await all;
                return;
            }
            reportProgressAction(tasks);
        }
    }
}
