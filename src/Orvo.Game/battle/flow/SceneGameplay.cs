using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Game.Core.Scene;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow;

/// The battle scene's start: builds the stage's configuration and the player's side from the save, hands both to
/// the battle driver and shows the battle HUD.
public sealed class SceneGameplay : Component
{
    [SerializeField] internal GamePlayManager _gamePlayManager = null!;

    protected override void OnBegin() => _ = Begin();

    async Task Begin()
    {
        var data = PlayerDataManager.Instance;
        if (data is not null)
            await data.Setup();
        var launch = GameHost.Current.FindService<BattleLaunch>();
        int stage = BattleLaunch.ResolveStage(launch?.StageText) ?? data?.Profile?.GetCurrentStage() ?? 1;
        // Before the stage's board is drawn: its start pieces come from the battle's stream too.
        Grid.ShopRandom.BeginBattle(stage);
        var config = VelkorUtils.CreateGameConfig(stage);
        var player = new GamePlayerData();
        if (data is not null)
        {
            player.Blessing = data.Booster?.GetBlessingBuff() ?? player.Blessing;
            player.SkillTree = data.SkillTree?.GetSkillTreeBuff() ?? player.SkillTree;
            player.RoleLoadout = data.Identity?.GetRoleLoadoutData() ?? player.RoleLoadout;
            player.IdentityProgress = data.Identity?.GetAllProgress() ?? player.IdentityProgress;
            player.CastleLevel = data.Troops?.GetCastleLevel() ?? 1;
            player.CastHPLevel = data.Troops?.GetCastleHPLevel() ?? 1;
        }
        if (_gamePlayManager.Setup(config, player) == true)
        {
            if (launch?.Wave is int wave && wave > 1 && !_gamePlayManager.SkipToWave(wave - 1))
                Log.Error("[SceneGameplay] Stage " + stage + " has no wave " + wave + "; playing from the first");
            UIManager.ShowPopup(nameof(PopupName.GamePlay));
            // Entered from the menu, the loading overlay stays up until the battle says it is ready; a failed
            // set-up returns to the menu, whose own start-up takes the overlay down.
            ZephynSceneManager.Instance?.Finish();
        }
    }
}
