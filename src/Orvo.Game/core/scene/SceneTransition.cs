namespace Orvo.Game.Core.Scene;

/// The game's two entry scenes and the way between them: through the scene loader and its overlay.
public static class SceneTransition
{
    public const string MainScene = "scene_main";
    public const string GameplayScene = "scene_gameplay";

    /// Starts the change to the battle scene; false (with one log line) when it cannot start.
    public static bool LoadBattle() => Load(GameplayScene);

    /// Starts the change to the main menu; false (with one log line) when it cannot start.
    public static bool LoadMenu() => Load(MainScene);

    static bool Load(string scene)
    {
        if (ZephynSceneManager.Instance is not { } loader)
        {
            Log.Error($"[SceneTransition] No scene loader to enter {scene}");
            return false;
        }
        return loader.ChangeScene(scene, null);
    }
}
