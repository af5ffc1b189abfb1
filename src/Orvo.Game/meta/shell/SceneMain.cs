using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Scene;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Adventure;
using Orvo.Game.Meta.Map;
using Orvo.Game.UI.Hud;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Shell;

/// Starts the main menu: loads the tables and the save, opens the home screen, grants the onboarding troop,
/// shows the feature unlocks that are due, starts the first battle or a menu tutorial and switches on the
/// badges. Runs again every time a battle ends and the game comes back to the menu.
public sealed class SceneMain : Component
{
    const int FirstBattleDelayMs = 500;
    const int AdventureWaitFrames = 180;
    const float MusicFadeSeconds = 0.4f;
    const int OnboardingStage = 4;
    const string OnboardingCard = "unit_Cavalry";

    public UIGlobalAnimationSetting _uiGlobalAnimSetting = null!;
    public UIMapSaga _uiMapSaga = null!;
    public string _bgMusic = "";

    // The chain outlives no scene: leaving the menu (the first battle starting from a tutorial) stops it, so
    // its last steps never subscribe a component that is gone.
    [NonSerialized] CancellationTokenSource? _chain;
    [NonSerialized] Core.Save.PlayerInventory<object>? _inventory;

    /// Completes when the start-up chain has run to its end (or stopped); null before the first frame.
    public Task? StartUp { get; private set; }

    protected override void OnCreate()
    {
        Time.TargetFrameRate = 60;
        VxUtils.InitSystemCulture();
    }

    protected override void OnBegin()
    {
        _chain = new CancellationTokenSource();
        StartUp = RunStartUp(_chain.Token);
        StartUp.Forget();
    }

    protected override void OnDeactivate()
    {
        // No music record set means no music: nothing to fade.
        if (!string.IsNullOrEmpty(_bgMusic))
            AudioManager.Instance?.FadeOut(_bgMusic, MusicFadeSeconds);
        if (_inventory is not null)
            _inventory.OnCountChange -= OnInventoryChange;
        _inventory = null;
    }

    protected override void OnDispose()
    {
        _chain?.Cancel();
        _chain?.Dispose();
        _chain = null;
    }

    async Task RunStartUp(CancellationToken token)
    {
        await AnalyticsDependencyChecker.InitializeAsync();
        token.ThrowIfCancellationRequested();
        // The UI canvases draw over the world as screen overlays, so there is no camera stack to arrange.
        if (!ConfigManager.Init())
            throw new InvalidOperationException(ConfigManager.LoadError ?? "The tables did not load");
        var data = PlayerDataManager.Instance ?? throw new InvalidOperationException("No player data manager in the main menu");
        await data.Setup();
        token.ThrowIfCancellationRequested();
        UIPipeGlobal.Instance?.MainMenu?.OnTabChange(TabBarState.Adventure);
        _uiGlobalAnimSetting.Show();
        UIPipeGlobal.Instance?.ObjCurrencyContainer?.SetActive(true);
        VelkorAnalyticsManager.MainMenuLoaded();
        if (!string.IsNullOrEmpty(_bgMusic))
            AudioManager.Instance?.PlayMusic(_bgMusic);
        Map.MapBuilder.EnsureChapters(_uiMapSaga, ConfigManager.Stage?.HighestChapter ?? 0);
        _uiMapSaga.Setup();
        ZephynSceneManager.Instance?.Finish();
        await CheckOnboardingReward();
        token.ThrowIfCancellationRequested();
        if (data.Profile is { } profile)
            await profile.FireFeatureRewardSequence();
        token.ThrowIfCancellationRequested();
        await CheckTutorial(token);
        token.ThrowIfCancellationRequested();
        SetupNoti();
        _inventory = data.Inventory;
        if (_inventory is not null)
            _inventory.OnCountChange += OnInventoryChange;
    }

    public async Task CheckOnboardingReward()
    {
        var data = PlayerDataManager.Instance;
        if (data?.Profile is not { } profile || data.Troops is not { } troops)
            return;
        if (profile.GetCurrentStage() < OnboardingStage || troops.GetTroopLevel(TroopRole.Defender) > 0)
            return;
        troops.SetTroopLevel(TroopRole.Defender, 1);
        int slot = troops.GetEmptyUnitSlotIndex();
        if (slot >= 0)
            troops.EquipTroop(TroopRole.Defender, slot);
        await MenuPopups.ShowAndWait(nameof(PopupName.NewTroopCardPopup), new Celebration.UIRewardNewTroop.Param { ItemInfo = new VelkorItemInfo(OnboardingCard, ItemType.CardUnit, 1) });
    }

    public async Task CheckTutorial(CancellationToken token = default)
    {
        var data = PlayerDataManager.Instance;
        if (data?.Profile is not { } profile)
            return;
        int current = profile.GetCurrentStage();
        if (current == 1)
        {
            await Async.Delay(FirstBattleDelayMs, token);
            // On a slow first start the Adventure screen may still be opening: give it a moment before giving up.
            for (int frame = 0; frame < AdventureWaitFrames && UIManager.GetVisiblePopup(nameof(PopupName.Adventure)) is null; frame++)
                await Async.NextFrame(token);
            if (UIManager.GetVisiblePopup(nameof(PopupName.Adventure)) is UIAdventurePopup adventure)
                adventure.OnBtnStartClick();
        }
        else if (current > 1 && data.Tutorial is { } tutorial && !tutorial.IsCompleteFactory())
        {
            await PlayTutorial(TutorialId.Factory_TapMenu);
        }
        else if (current > 3 && data.Tutorial is { } equipment && !equipment.IsCompleteEquipment())
        {
            await PlayTutorial(TutorialId.Equipment_TapMenu);
        }
    }

    // A menu without a tutorial layer (a tool scene) goes on as if the tutorial had ended.
    static Task PlayTutorial(TutorialId start) => MenuHooks.PlayLesson?.Invoke(start.ToString()) ?? Task.CompletedTask;

    public void SetupNoti()
    {
        var data = PlayerDataManager.Instance;
        data?.Troops?.UpdateNotiTroop();
        data?.Gacha?.UpdateNoti();
    }

    public void OnInventoryChange(string id, int oldCount, int newCount, string? reason) => SetupNoti();

#if DEBUG
    /// A developer's shortcut: grants a handful of items and shows them in the reward popup.
    public async Task CheatTestReward()
    {
        await Async.Delay(2000);
        if (PlayerDataManager.Instance is not { } data)
            return;
        var items = await data.AddListItem("Coin:1000_2000;Gem:100;equipR_None_BattleChapter1:10;equip_glove_0:1;EnhanceMat:5", SourceReason.None, false, false);
        MenuPopups.Show(nameof(PopupName.Reward), new Rewards.UIRewardPopup.Param("", "", items));
    }
#endif
}
