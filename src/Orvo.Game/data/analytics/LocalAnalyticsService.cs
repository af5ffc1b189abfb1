using System.Text;
using System.Text.Json;
using Orvo.Engine.IO;

namespace Orvo.Game.Data.Analytics;

/// Appends each event as one JSON line ({"event": name, "params": {name: value}}) to a file in the
/// player's folder. Its dependency check has nothing to wait for and completes at once.
public sealed class LocalAnalyticsService : AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    readonly string? _filePath;

    /// Writes to <paramref name="filePath"/>, or to <see cref="FileName"/> in the user data folder.
    public LocalAnalyticsService(string? filePath = null)
    {
        _filePath = filePath;
    }

    public string FilePath => _filePath ?? Path.Combine(AppPaths.UserDataFolder, FileName);

    public override Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(AnalyticsDependencyStatus.Available);

    public override void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("event", eventName);
            writer.WriteStartObject("params");
            foreach (var parameter in parameters ?? [])
                writer.WriteNumber(parameter.Name, parameter.Value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        File.AppendAllText(FilePath, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
    }
}
