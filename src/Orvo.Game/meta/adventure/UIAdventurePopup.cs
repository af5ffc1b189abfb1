using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core.Scene;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Map;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Adventure;

/// The home screen: the card of the next stage, the win-streak track, the card-draw shortcut with its badge,
/// the stage info button and Start, the normal way into a battle.
public sealed class UIAdventurePopup : UIPopup
{
    public const string GachaBannerId = "GachaBanner01";
    const int CloseAfterStartMs = 500;

    public UIAdventureWinstreak _winstreak = null!;
    public Image _bg = null!;
    public Image _title = null!;
    public Text _tmpStage = null!;
    public Text _tmpStageNumber = null!;
    public SceneObject _ezTag = null!;
    public SceneObject _hardTag = null!;
    public SceneObject _hornObject = null!;
    public Sprite? _spriteNormal;
    public Sprite? _spriteEasy;
    public Sprite? _spriteHard;
    public Sprite? _spriteTitleNormal;
    public Sprite? _spriteTitleEasy;
    public Sprite? _spriteTitleHard;
    public SceneObject _gachaButton = null!;

    [NonSerialized] int _currentStage = 1;
    [NonSerialized] VelkorCurrency? _gem;
    [NonSerialized] Core.Save.PlayerInventory<object>? _inventory;

    public int CurrentStage => _currentStage;

    protected override void OnShowing()
    {
        UpdateNotification();
        base.OnShowing();
        var data = PlayerDataManager.Instance;
        _gem = data?.Gem;
        _inventory = data?.Inventory;
        if (_gem is not null)
            _gem.OnChangeValue += OnGemChange;
        if (_inventory is not null)
            _inventory.OnCountChange += OnInventoryChange;
        Setup();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Unsubscribe();
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        Unsubscribe();
    }

    void Unsubscribe()
    {
        if (_gem is not null)
            _gem.OnChangeValue -= OnGemChange;
        if (_inventory is not null)
            _inventory.OnCountChange -= OnInventoryChange;
        _gem = null;
        _inventory = null;
    }

    public void OnGemChange(double oldValue, double newValue) => UpdateNotification();

    public void OnInventoryChange(string id, int oldCount, int newCount, string? reason) => UpdateNotification();

    public void Setup()
    {
        var profile = PlayerDataManager.Instance?.Profile;
        _currentStage = profile?.GetCurrentStage() ?? 1;
        _gachaButton.SetActive(_currentStage > 1);
        _winstreak.Setup();
        var record = ConfigManager.Stage?.GetStage(_currentStage);
        if (record is null)
        {
            Log.Error("Stage record not found: " + _currentStage);
            return;
        }
        _tmpStage.Value = record.Name ?? "";
        _tmpStageNumber.Value = "Stage " + _currentStage;
        _hornObject.SetActive(false);
        switch (record.Mode)
        {
            case StageMode.Hard:
                SetLook(_spriteHard, _spriteTitleHard);
                _ezTag.SetActive(false);
                _hardTag.SetActive(true);
                _hornObject.SetActive(true);
                break;
            case StageMode.Easy:
                SetLook(_spriteEasy, _spriteTitleEasy);
                _ezTag.SetActive(true);
                _hardTag.SetActive(false);
                break;
            default:
                SetLook(_spriteNormal, _spriteTitleNormal);
                _ezTag.SetActive(false);
                _hardTag.SetActive(false);
                break;
        }
    }

    void SetLook(Sprite? background, Sprite? title)
    {
        _bg.Sprite = background;
        _title.Sprite = title;
    }

    public void UpdateNotification()
    {
        var data = PlayerDataManager.Instance;
        if (data?.Gacha is not { } gacha)
            return;
        int single = gacha.GetBannerPrice(ShortcutBannerId()).Single;
        bool red = gacha.GetTicketCount() > 0 || (data.Gem?.IsEnough(single) ?? false);
        PlayerNotices.Set(NoticeKey.GachaRollAvailable, red);
    }

    // The shortcut prices its badge with its banner; a table without that banner would make every draw look
    // free and keep the badge lit, so the table's first banner stands in.
    static string ShortcutBannerId()
    {
        var banners = ConfigManager.GachaBanner;
        if (banners?.GetBannerById(GachaBannerId) is not null || banners is null || banners.Records.Count == 0)
            return GachaBannerId;
        return banners.Records[0].BannerId;
    }

    /// Enters the battle of the current stage; the screen closes half a second later. When the battle scene
    /// cannot be entered the screen stays.
    public void OnBtnStartClick() => StartBattle().Forget();

    async Task StartBattle()
    {
        var profile = PlayerDataManager.Instance?.Profile;
        profile?.SelectStage(0);
        VelkorAnalyticsManager.LevelStarted(profile?.GetCurrentStage() ?? _currentStage);
        if (!SceneTransition.LoadBattle())
            return;
        await Async.Delay(CloseAfterStartMs);
        if (this.IsPresent())
            OnCloseClick();
    }

    public void OnInfoClick() => MenuPopups.Show(nameof(PopupName.StageInfo), new UIStageInfoPopup.Param(_currentStage));

    /// The card draw is a tab's screen: in a menu with that tab the shortcut goes through the tab bar, so the
    /// Cards tab lights up and the Battle tab can be pressed to come back.
    public void OnGachaClick()
    {
        if (UIPipeGlobal.Instance?.MainMenu is { } bar && bar.GetTab(TabBarState.Gacha) is not null)
            bar.OnTabChange(TabBarState.Gacha);
        else
            MenuPopups.Show(nameof(PopupName.Gacha));
    }

    public void OnWinstreakInfoClick() => MenuPopups.Show(nameof(PopupName.WinstreakInfo));
}
