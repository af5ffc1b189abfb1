using Orvo.Engine.Objects;
using Orvo.Engine.Scenes;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Tools.BattleExtras;

/// "scene_battle_extras": the current stage's battle with what the shipped data leaves switched off turned
/// on: a castle, castle-tech and power-up valves that fire on their own, the perk choice, a route hint.
public static class BattleExtrasScene
{
    public const string Name = "scene_battle_extras";

    public static void Build(Scene scene)
    {
        // A fixture runs its own waves, so it takes the battle without the first stages' lessons.
        GameplayScene.Build(scene, addTemplates: null);
        new SceneObject("BattleExtras").AddComponent<BattleExtrasFixture>();
    }
}
