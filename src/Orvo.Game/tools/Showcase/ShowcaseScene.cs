using Orvo.Engine.Objects;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tools.Showcase;

/// "tool_cpi": the showcase of stage 1 on the showcase tables. P plays the script: the camera pulls back from
/// the grid to the whole field, the battle is paused for a beat and resumed, then the wave starts. S and H
/// show and hide the shop's showcase form.
public static class ShowcaseScene
{
    public const string Name = "tool_cpi";
    public const int Stage = 1;

    public static void Build(Scene scene) => Build();

    public static SceneCPI Build()
    {
        // Only the first load of a run picks the tables, so the showcase asks for its own before the battle does.
        ConfigManager.Init(isCPI: true);
        var driver = GameplayScene.BuildBattle();
        var cpi = new SceneObject("SceneCPI").AddComponent<SceneCPI>();
        cpi._gamePlayManager = driver;
        cpi._stage = Stage;
        var container = new SceneObject("Actions", cpi.Transform);
        cpi._actionContainer = container;

        var camera = new SceneObject("CameraIntro", container.Transform).AddComponent<CPICamera>();
        camera.Cam = driver.WorldCamera!;
        camera.Steps.Add(new CPICameraStep { UsingZoom = true, FromSize = 5.5f, ToSize = 7f, SizeEase = Ease.InOutSine, Delay = 0.2f, Dur = 1.6f });
        var hold = new SceneObject("Hold", container.Transform).AddComponent<CPIBattlePause>();
        hold.Pause = true;
        var release = new SceneObject("Release", container.Transform).AddComponent<CPIBattlePause>();
        release.Delay = 2f;
        release.Pause = false;
        cpi.GetCPIActions();
        return cpi;
    }
}
