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
    /// One win. Its rewards are granted once, whoever asks first: the battle's end, as it completes the stage,
    /// or the popup when it shows. Later asks return the same grant.
    public sealed class Param(int stage, int waveNum, bool isFirstWin)
    {
        Task<List<VelkorItemInfo>>? _grant;

        public int Stage { get; } = stage;

        public int WaveNum { get; } = waveNum;

        public bool IsFirstWin { get; } = isFirstWin;

        public bool IsGranted => _grant is not null;

        /// What this win pays: the waves' rewards and, on a first win, the first-clear reward, merged by id.
        public List<VelkorItemInfo> Rewards()
        {
            if (Stage <= 0)
                return [];
            var rewards = VelkorUtils.GetBattleReward(Stage, WaveNum) ?? [];
            if (IsFirstWin && VelkorUtils.ParseStringToItemInfo(ConfigManager.Stage?.GetStage(Stage)?.FirstReward) is { } first)
                rewards.Add(first);
            return VelkorUtils.MergeItemInList(rewards);
        }

        /// Pays the rewards into the save once and completes when they are on disk.
        public Task<List<VelkorItemInfo>> Grant() => _grant ??= RunGrant();

        async Task<List<VelkorItemInfo>> RunGrant()
        {
            var rewards = Rewards();
            if (rewards.Count == 0 || PlayerDataManager.Instance is not { } data)
                return rewards;
            await data.AddListItem(rewards, SourceReason.BattleWin, mergeSameId: false, showPopupReward: false);
            await LocalStorage.Current.Store.FlushAsync();
            return rewards;
        }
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
        param.Grant().Forget();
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
        if (_param is { } param && param.IsGranted)
            await param.Grant();
        SceneTransition.LoadMenu();
    }
}
