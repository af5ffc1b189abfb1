namespace Orvo.Game.Meta.Shell;

/// Where the menu starts its tutorials. The tutorial engine is not in this build: playing a tutorial says so
/// in one line and ends at once, so the start-up goes on.
public static class MenuTutorials
{
    public const string FactoryStart = "Factory_TapMenu";
    public const string EquipmentStart = "Equipment_TapMenu";

    /// Plays the tutorial from <paramref name="stepId"/> and completes at its end; the tutorial engine installs itself here.
    public static Func<string, Task> Play { get; set; } = NotBuilt;

    public static Task NotBuilt(string stepId)
    {
        Log.Info($"[Tutorial] No tutorial engine in this build; the tutorial from {stepId} is skipped");
        return Task.CompletedTask;
    }
}
