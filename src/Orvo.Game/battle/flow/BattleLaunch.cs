using System.Globalization;
using Orvo.Engine.Hosting;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// The stage the next battle scene plays when the command line names one ("1-1" for the first stage of chapter
/// 1, or a stage number); none: the player's current stage. It lives with the host, so a new host starts without.
public sealed class BattleLaunch : IHostService
{
    public string? StageText { get; set; }

    /// The wave (1 for the first) the battle opens on, for looking at a late wave without playing the early
    /// ones; none: the first.
    public int? Wave { get; set; }

    public void Attach(GameHost host) { }

    /// The stage number the text names, or null (with an error for a text that names none).
    public static int? ResolveStage(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        if (FindStage(text) is { } stage)
            return stage;
        Log.Error("[SceneGameplay] No stage '" + text.Trim() + "'; playing the current stage");
        return null;
    }

    /// The stage number the text names in the loaded stage table, or null, saying nothing.
    public static int? FindStage(string text)
    {
        text = text.Trim();
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int plain) && ConfigManager.Stage?.GetStage(plain) is not null)
            return plain;
        int dash = text.IndexOf('-');
        if (dash > 0
            && int.TryParse(text[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int chapter)
            && int.TryParse(text[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            && ConfigManager.Stage?.GetStagesByChapter(chapter) is { } stages && index >= 1 && index <= stages.Count)
        {
            return stages[index - 1].Stage;
        }
        return null;
    }
}
