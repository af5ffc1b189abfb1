/*
 * Shows one stage's details and starts its battle. OnShowing takes the stage from the popup's
 * Param and calls Setup, which reads the stage's record and fills the widgets that StageInfoScreen
 * wired. The Play button leads through OnBtnStartClick to StartBattle, which selects the stage in
 * the player's profile and loads the battle scene.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core.Scene;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Map;

/// The stage info: its enemies, its first-clear reward, its difficulty and, when it may be played, Play.
public sealed class UIStageInfoPopup : UIPopup
{
    public sealed record Param(int Stage);

    const int HideAfterStartMs = 500;

    public Image? _bg;
    public Image _title = null!;
    public ListItemGenerator _listItemGen = null!;
    public Text _tmpStageName = null!;
    public Text _tmpStageNumber = null!;
    public UIVelkorItem _firstRewardItem = null!;
    public SceneObject _ezTag = null!;
    public SceneObject _hardTag = null!;
    public SceneObject _hornObject = null!;
    public SceneObject _btnPlay = null!;
    public SceneObject _btnClose = null!;
    public Sprite? _spriteNormal;
    public Sprite? _spriteEasy;
    public Sprite? _spriteHard;
    public PopupStaggerScaleDynamic _popupStaggerScaleDynamic = null!;
    public PopupStaggerScaleDynamic? _bgStagger;

    [NonSerialized] Param? _param;

    public PopupStaggerScaleDynamic? PopupStaggerScaleDynamic => _popupStaggerScaleDynamic;

    /// <summary>
    /// Without a Param this is 0, the same number StartBattle selects to let a stage go.
    /// </summary>
    public int Stage => _param?.Stage ?? 0;

    protected override void OnShowing()
    {
        base.OnShowing();
        _param = Parameter as Param;
        // Setup adds the enemy items to this stagger, so it has to run between Begin and End, and
        // before the rebuild.
        _popupStaggerScaleDynamic.Begin();
        Setup();
        _bgStagger?.Begin();
        _bgStagger?.RebuildFromInspectorTargets();
        _bgStagger?.End();
        _popupStaggerScaleDynamic.RebuildFromInspectorTargets();
        _popupStaggerScaleDynamic.End();
    }

    public void Setup()
    {
        int stage = _param?.Stage ?? 0;
        var record = ConfigManager.Stage?.GetStage(stage);
        if (record is null)
        {
            Log.Error("Stage record not found: " + stage);
            return;
        }
        var enemies = VelkorUtils.GetListEnemyIdByStage(stage);
        // The items pair with the enemies by index. A null result from the generator becomes an
        // empty list, which skips the loop.
        var items = _listItemGen.Setup<UIStageInfoEnemyItem>(enemies.Count) ?? [];
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } item)
                continue;
            item.Setup(enemies[i]);
            _popupStaggerScaleDynamic.AddTarget(item.SceneObject);
        }
        // An empty reward text hides the item whatever the parser returns, and so does a text it
        // can't parse.
        if (VelkorUtils.ParseStringToItemInfo(record.FirstReward) is { } reward && !string.IsNullOrEmpty(record.FirstReward))
        {
            _firstRewardItem.SceneObject.SetActive(true);
            _firstRewardItem.Setup(reward);
        }
        else
        {
            _firstRewardItem.SceneObject.SetActive(false);
        }
        int current = PlayerDataManager.Instance?.Profile?.GetCurrentStage() ?? 1;
        // With current stage 5, Play shows for stage 5, for stage 3 only if its record is
        // repeatable, and not for stage 6.
        _btnPlay.SetActive(current == stage || (stage < current && record.Repeatable));
        _tmpStageName.Value = record.Name ?? "";
        _tmpStageNumber.Value = "Stage " + stage;
        // Setup runs at each showing, so the horn is reset here and each case sets both tags;
        // otherwise a previous stage's marks could remain.
        _hornObject.SetActive(false);
        switch (record.Mode)
        {
            case StageMode.Hard:
                _hornObject.SetActive(true);
                SetTitle(_spriteHard);
                _ezTag.SetActive(false);
                _hardTag.SetActive(true);
                break;
            case StageMode.Easy:
                SetTitle(_spriteEasy);
                _ezTag.SetActive(true);
                _hardTag.SetActive(false);
                break;
            default:
                SetTitle(_spriteNormal);
                _ezTag.SetActive(false);
                _hardTag.SetActive(false);
                break;
        }
    }

    void SetTitle(Sprite? sprite)
    {
        // A missing sprite keeps the title picture as it is instead of blanking it.
        if (sprite is not null)
            _title.Sprite = sprite;
    }

    /// Enters this stage's battle; every popup hides half a second later. When the battle scene cannot be
    /// entered the popup stays and the chosen stage is let go again.
    public void OnBtnStartClick() => StartBattle().Forget();

    async Task StartBattle()
    {
        var profile = PlayerDataManager.Instance?.Profile;
        int stage = Stage;
        profile?.SelectStage(stage);
        VelkorAnalyticsManager.LevelStarted(stage);
        if (!SceneTransition.LoadBattle())
        {
            // Stage 0 undoes the selection made before the load, and returning here skips the
            // hiding, so the popup stays open.
            profile?.SelectStage(0);
            return;
        }
        await Async.Delay(HideAfterStartMs);
        // The manager is checked after the wait because it may have gone in the meantime.
        if (UIManager.Instance is not null)
            UIManager.HideAllPopups(true);
    }
}
