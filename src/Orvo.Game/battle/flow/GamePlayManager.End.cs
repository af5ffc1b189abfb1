using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Save;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow;

// The end of the battle: popups, the saved stage result and win streak, quest points and analytics.
public sealed partial class GamePlayManager
{
    /// Ends the battle once; a later call (the hero dying after a quit) does nothing.
    public void EndGame(bool isWin)
    {
        if (_state == GameState.End)
            return;
        _state = GameState.End;
        _enemySpawner.Stop();
        _puzzleGrid?.Pause();
        QuestCenter.AddQuestPoint(nameof(QuestAction.DoneBattle), 1);
        int stage = _gameConfig?.Stage ?? 0;
        float duration = (float)(Orvo.Engine.Timing.Time.RealTimeSinceStart - _levelStartTime);
        var profile = PlayerDataManager.Instance?.Profile;
        if (isWin)
        {
            // The stage and what the win pays are saved as one change, before the dialog shows them.
            var win = profile is not null ? PlayerDataManager.Instance!.WinStage(stage, TotalWave) : StageWin.Unsaved(stage, TotalWave);
            profile?.SetWinStreak(profile.WinStreak + 1);
            ShowResultPopup(nameof(PopupName.BattleWin), BattleHooks.Require(BattleHooks.WinParam, nameof(BattleHooks.WinParam))(win));
            VelkorAnalyticsManager.LevelCompleted(stage, TotalWave, win.IsFirstWin, profile?.WinStreak ?? 0, duration);
            if (stage is 1 or 2)
                VelkorAnalyticsManager.TutorialStepCompleted();
        }
        else
        {
            ShowResultPopup(nameof(PopupName.BattleLose), new UILosePopup.Param { Stage = stage, WavePassed = _waveIndex, KillNum = _totalKillCount });
            VelkorAnalyticsManager.LevelFailed(stage, _waveIndex, _totalKillCount, duration);
            profile?.SetWinStreak(0);
        }
        profile?.SelectStage(0);
        StopWaveMusic();
        // A battle left from its prepare phase must not keep the building music under the result screen.
        StopPrepareMusic();
    }

    // A scene without the result screens (a tool scene or a test) still ends its battle cleanly.
    static void ShowResultPopup(string name, object param)
    {
        if (UIManager.Instance?.PopupManager.database.Find(name) is null)
        {
            Log.Info("[GamePlay] Battle over; no " + name + " screen in this scene");
            return;
        }
        UIManager.ShowPopup(name, param);
    }
}
