using Orvo.Game.Battle.Presentation;
using Orvo.Engine.Objects;
using Orvo.Engine.Scenes;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Tools.BattleShowcase;

namespace Orvo.Game.Tools.TroopBattle;

/// "troop_battle": the battle of the current stage with the older design's troops switched on: a spawner
/// piece whose carriers walk a path, drop into the green pipe and land as ammo in the hero's bag, ground
/// troops armed by their loadout with an identity trigger and a skill, hopping bombs and wavy rockets.
public static class TroopBattleScene
{
    public const string Name = "troop_battle";

    public static void Build(Scene scene)
    {
        BattleArt.EnsureAtlases();
        GameplayScene.Build(scene, TroopTemplates.AddTo);
        new SceneObject("TroopBattleFixture").AddComponent<TroopBattleFixture>();
    }
}
