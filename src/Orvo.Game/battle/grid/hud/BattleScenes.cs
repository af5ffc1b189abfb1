using Orvo.Engine.Hosting;

namespace Orvo.Game.Battle.Grid.Hud;

/// The scenes the battle screens leave to.
public static class BattleScenes
{
    public const string Main = "scene_main";
    public const string Gameplay = "scene_gameplay";

    /// Loads a registered scene; an unknown name is logged and nothing changes.
    public static bool Load(string name)
    {
        var host = GameHost.Current;
        if (!host.Scenes.IsRegistered(name))
        {
            Log.Error("[Battle] No scene named " + name + " to load");
            return false;
        }
        return host.Scenes.Load(name);
    }
}
