/*
 * Shows one quest record against the player's saved state and handles its two buttons. Setup must
 * run first, as it stores the record that the claim and go-to handlers need. A claim goes from the
 * subclass's OnClaimClick through Claim to QuestRules, then has the whole panel set up again.
 * Go-to closes the quest popup, switches the tab and, for some actions, lets ShowOverTab open a
 * second popup.
 */
using System.Globalization;
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Look;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Quest;

/// One quest row: what to do, the points it pays, its progress and the claim or go-to button. A claim adds
/// the points to the period of the row's own tab.
public abstract class UIQuestItem : Component
{
    /// <summary>
    /// Fixed, so numbers look the same whatever the device's culture.
    /// </summary>
    static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    public Text _txtPointReward = null!;
    public Text _txtDes = null!;
    public SceneObject _tglClaimed = null!;
    public SceneObject _tglUnlocked = null!;
    public SceneObject _tglLocked = null!;
    public Image _sliderProcess = null!;
    public Text _txtProcess = null!;
    public Text _txtLocked = null!;
    public SceneObject _btnGoto = null!;
    public SceneObject _btnClaim = null!;

    /// <summary>
    /// Null until Setup runs; both tap handlers then do nothing.
    /// </summary>
    [NonSerialized] ConfigQuestActionRecord? _record;

    public ConfigQuestActionRecord? Record => _record;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    public void Setup(ConfigQuestActionRecord record, int stage)
    {
        _record = record;
        if (_txtPointReward != null)
            _txtPointReward.Value = "+" + record.PointReward.ToString(EnUs);
        // Looked up by action, not by quest id, so quests with the same action share one text and
        // differ in the target put into it. Without an entry the old text stays.
        if (_txtDes != null && ConfigManager.NameDescription?.GetById(record.Action.ToString()) is { } description)
            _txtDes.Value = string.Format(EnUs, description.Description, record.Target);
        // Also null when there is no manager or no quest data yet; the row is then hidden.
        var state = Manager?.Quest?.GetQuestItem(record.Id);
        if (state == null)
        {
            Log.Error("Quest item with id " + record.Id + " not found in player data");
            SceneObject.SetActive(false);
            return;
        }
        // Brings back a row that an earlier Setup hid.
        SceneObject.SetActive(true);
        bool claimed = QuestRules.IsClaimed(state);
        // Claimed wins over locked, so a claimed quest keeps its check mark even below its unlock
        // stage.
        bool locked = !claimed && QuestRules.IsLocked(record, stage);
        _tglClaimed.SetActive(claimed);
        _tglLocked.SetActive(locked);
        _tglUnlocked.SetActive(!claimed && !locked);
        if (_txtLocked != null)
            _txtLocked.Value = string.Format(EnUs, "Stage {0}", record.StageUnlock);
        bool complete = QuestRules.IsComplete(state, record);
        if (claimed || complete)
        {
            ScreenArt.SetBar(_sliderProcess, 1f);
            SetProcess(claimed ? "Claimed" : "Completed");
        }
        else
        {
            // The cast keeps the fraction: 3 of 5 gives 0.6. A target of zero or less never
            // reaches the division.
            ScreenArt.SetBar(_sliderProcess, record.Target > 0 ? (float)state.Point / record.Target : 0f);
            SetProcess(string.Format(EnUs, "{0}/{1}", state.Point, record.Target));
        }
        if (_sliderProcess != null)
            _sliderProcess.Color = complete ? ScreenArt.BarFillDone : ScreenArt.BarFill;
        _btnClaim.SetActive(!claimed && complete);
        _btnGoto.SetActive(!claimed && !complete && record.EnableGoto);
    }

    void SetProcess(string text)
    {
        if (_txtProcess != null)
            _txtProcess.Value = text;
    }

    public abstract void OnClaimClick();

    protected void Claim(UIQuestPanel panel)
    {
        if (_record == null || Manager?.Quest is not { } quest)
            return;
        // The result is not needed: the panel is set up again even after a refusal, so the rows
        // show the current state.
        QuestRules.ClaimQuest(panel.Period, quest, _record);
        panel.Setup();
    }

    /// Closes the quest screen and switches the menu to the tab where the quest is done; a card draw quest
    /// opens the card draw over the Adventure tab.
    public void OnGoToClick()
    {
        if (_record == null)
            return;
        UIManager.GetVisiblePopup(nameof(PopupName.Quest))?.OnCloseClick();
        var (tab, popup) = QuestRules.Goto(_record.Action);
        var menu = Shell.UIPipeGlobal.Instance?.MainMenu;
        menu?.OnTabChange(tab);
        // Not awaited, so the tap handler returns while the wait goes on.
        if (popup != null)
            ShowOverTab(menu?.GetTab(tab)?.PopupName.ToString(), popup).Forget();
    }

    // The popup goes over the tab's screen, so it waits (a second at most) until that screen is shown.
    static async Task ShowOverTab(string? tabPopup, string popup)
    {
        // Sixty frames are a second at 60 frames per second. With no tab name there is no wait,
        // and when the frames run out the popup opens anyway.
        for (int frame = 0; frame < 60 && tabPopup != null; frame++)
        {
            if (UIManager.Instance == null)
                return;
            if (UIManager.GetVisiblePopup(tabPopup) is { VisibilityState: UI.Animation.VisibilityState.Shown })
                break;
            await Async.NextFrame();
        }
        Shell.MenuPopups.Show(popup);
    }
}
