/*
 * Holds the battle paused between OnShowing and OnHidden by saving the registry's pause flag and
 * putting it back. The sound button flips effects and music together, and the home button asks for
 * confirmation before closing the HUD and ending the battle as lost.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Core.Audio;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Battle.Grid.Hud;

/// Pauses the battle while open; the sound switch; quit to home (a loss). Closing it restores whatever pause
/// the battle had when it opened, so a pause set by someone else is not lifted.
public sealed class UIBattleSettingPopup : UIPopup
{
    [SerializeField] internal VxToggle? _stgSoundOn;
    [SerializeField] internal VxToggle? _stgSoundOff;
    [NonSerialized] Param? _param;
    [NonSerialized] bool _wasPaused;

    public sealed class Param
    {
        public UIGamePlayPopup? GamePlayPopup;
    }

    protected override void OnShowing()
    {
        base.OnShowing();
        RefreshSound();
        _param = Parameter as Param;
        if (ZkObjectManager.Instance is { } registry)
        {
            // The flag must be read before it is overwritten, or OnHidden would restore the
            // popup's own pause.
            _wasPaused = registry.IsPause;
            registry.IsPause = true;
        }
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        if (ZkObjectManager.Instance is { } registry)
            registry.IsPause = _wasPaused;
    }

    public void RefreshSound()
    {
        if (AudioManager.Instance?.IsMuteSfx == true)
            _stgSoundOff?.Show();
        else
            _stgSoundOn?.Show();
    }

    public void OnBtnSoundClick()
    {
        // The visible toggle shows the current state, so a visible "on" toggle means this click
        // mutes. RefreshSound then reads the state back from the audio manager.
        bool mute = _stgSoundOn?.Visible == true;
        AudioManager.Instance?.MuteSfx(mute);
        AudioManager.Instance?.MuteMusic(mute);
        RefreshSound();
    }

    public void OnBtnHomeClick() =>
        UIManager.ShowMessage("Confirm", "Are you sure to quit battle?", UIMessageBox.MessageBoxType.Yes_No, answer =>
        {
            if (answer == UIMessageBox.MessageBoxAction.Accept)
            {
                // The HUD is closed first, then this popup, and the loss is reported last. Without
                // a Param the HUD step is skipped.
                _param?.GamePlayPopup?.OnCloseClick();
                OnCloseClick();
                BattleDriver.Instance?.EndGame(false);
            }
            return true;
        });
}
