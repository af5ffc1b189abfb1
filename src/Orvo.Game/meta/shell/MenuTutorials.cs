using Orvo.Engine.Hosting;

namespace Orvo.Game.Meta.Shell;

/// Where the menu starts its tutorials, one per host. The tutorial engine is not in this build: playing a
/// tutorial says so in one line and ends at once, so the start-up goes on.
public sealed class MenuTutorials : IHostService
{
    public const string FactoryStart = "Factory_TapMenu";
    public const string EquipmentStart = "Equipment_TapMenu";

    /// Plays the tutorial from a step id and completes at its end; the tutorial engine installs itself here.
    public Func<string, Task> Player { get; set; } = NotBuilt;

    public void Attach(GameHost host) { }

    /// Plays the tutorial from <paramref name="stepId"/> on the current host's player.
    public static Task Play(string stepId) => GameHost.Current.GetService<MenuTutorials>().Player(stepId);

    static Task NotBuilt(string stepId)
    {
        Log.Info($"[Tutorial] No tutorial engine in this build; the tutorial from {stepId} is skipped");
        return Task.CompletedTask;
    }
}
