using Orvo.Engine.Objects;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tools.Showcase;

// The showcase battle: the stage's ordinary battle on the showcase tables, without the player's progress.
public sealed partial class SceneCPI
{
    [SerializeField] internal GamePlayManager? _gamePlayManager;

    protected override void OnBegin()
    {
        ConfigManager.Init(isCPI: true);
        if (_gamePlayManager is not { } driver)
            return;
        driver.IsCPI = true;
        if (!driver.Setup(VelkorUtils.CreateGameConfig(_stage), new GamePlayerData()))
            return;
        UIManager.ShowPopup(nameof(PopupName.GamePlay));
        StartMusic();
    }
}
