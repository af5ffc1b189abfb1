using Orvo.Engine.Objects;
using Orvo.Engine.Scenes;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Tools.Demo;

/// "tool_demo": the energy-puzzle demo, a battle of stage 1 without the player's data. R and C grow the grid
/// by two rows or two columns, 1 to 4 drop demo chips, S and H show and hide the shop's showcase form.
public static class DemoScene
{
    public const string Name = "tool_demo";
    public const int Stage = 1;

    public static void Build(Scene scene) => Build();

    public static SceneDemo Build()
    {
        var driver = GameplayScene.BuildBattle();
        var demo = new SceneObject("SceneDemo").AddComponent<SceneDemo>();
        demo._gamePlayManager = driver;
        demo._stage = Stage;
        return demo;
    }
}
