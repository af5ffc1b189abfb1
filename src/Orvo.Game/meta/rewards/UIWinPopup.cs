using Orvo.Engine.Async;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Save;
using Orvo.Game.Core.Scene;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Rewards;

/// The win popup of the battle scene: lists the stage's rewards and leads back to the main menu.
public sealed class UIWinPopup : UIPopup
{
    /// One win, as the battle's end recorded it: the stage, its rewards and their payout, which the battle's end
    /// started together with the stage's completion.
    public sealed class Param(StageWin win)
    {
        public int Stage => win.Stage;

        public int WaveNum => win.WaveNum;

        public bool IsFirstWin => win.IsFirstWin;

        /// What this win pays: the waves' rewards and, on a first win, the first-clear reward, merged by id.
        public IReadOnlyList<VelkorItemInfo> Rewards() => win.Rewards;

        /// Completes when the rewards are on disk.
        public Task Grant() => win.Payout;
    }

    public ListItemGenerator _lstItemGen = null!;
    public PopupStaggerScaleDynamic _popupStaggerScaleDynamic = null!;
    public string _sfxVictory = "sfx_victory";

    [NonSerialized] Param? _param;
    [NonSerialized] bool _closing;

    public IReadOnlyList<VelkorItemInfo> Shown { get; private set; } = [];

    protected override void OnShowing()
    {
        base.OnShowing();
        AudioManager.Instance?.PlaySFX(_sfxVictory);
        _param = Parameter as Param;
        _closing = false;
        _popupStaggerScaleDynamic.Begin();
        SetupReward();
        _popupStaggerScaleDynamic.RebuildFromInspectorTargets();
        _popupStaggerScaleDynamic.End();
    }

    public void SetupReward()
    {
        var list = _lstItemGen.SceneObject;
        if (_param is not { Stage: > 0 } param)
        {
            list?.SetActive(false);
            Shown = [];
            return;
        }
        var rewards = param.Rewards();
        Shown = rewards;
        if (rewards.Count == 0)
        {
            list?.SetActive(false);
            return;
        }
        list?.SetActive(true);
        var widgets = _lstItemGen.Setup<UIVelkorItem>(rewards.Count) ?? [];
        for (int i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is not { } widget)
                continue;
            widget.Setup(rewards[i]);
            _popupStaggerScaleDynamic.AddTarget(widget.SceneObject);
        }
    }

    /// Closes the popup and the battle's screens and, once the rewards are saved, goes back to the main menu.
    public override void OnCloseClick()
    {
        if (_closing)
            return;
        _closing = true;
        Close().Forget();
    }

    async Task Close()
    {
        base.OnCloseClick();
        if (UIManager.GetVisiblePopup(nameof(PopupName.GamePlay)) is { } hud)
            hud.OnCloseClick();
        UIManager.HideAllPopups(true);
        if (PlayerDataManager.Instance is null || ZephynSceneManager.Instance is null)
            return;
        if (_param is { } param)
            await param.Grant();
        SceneTransition.LoadMenu();
    }
}
