/*
 * Keeps the prices, balances, pity counters and buttons of one banner in step with the player's
 * data, and starts draws. OnShowing caches the gem currency and the inventory, subscribes to both
 * and fills the labels; their change events then refresh the labels until OnHiding unsubscribes. A
 * tap goes through Roll, which takes payment, to DrawGacha, which grants the cards and waits for
 * the reveal to close. _isDrawing spans that whole path and blocks a second Roll, while _bannerId
 * picks the prices, the pity counters and the draw.
 */
using System.Globalization;
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Gacha;

/// The card draw screen: one or ten draws from a banner, paid with summon tickets first and Gem otherwise, the
/// prices, the ticket count and the banner's two pity counters. The drawn cards go to the reveal.
public sealed partial class UIGachaPopup : UIPopup
{
    public enum Banner
    {
        TutorialBanner = 0,
        GachaBanner01 = 1,
        IdentityBanner = 2,
    }

    static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    public Button _btnRoll1 = null!;
    public Button _btnRoll10 = null!;
    public UITextCost? _txtCost1;
    public UITextCost? _txtCost10;
    public UITextCost? _txtTicketCostSingle;
    public UITextCost? _txtTicketCostMulti;
    public CanvasGroup _grpButtonHolder = null!;
    public CanvasGroup _grpResourceTabHolder = null!;
    public float _fadeTime = 0.25f;
    public SceneObject _stgUnfree = null!;
    public SceneObject _stgFree = null!;
    public SceneObject _stgFree10Roll = null!;
    public SceneObject _stgUnFree10Roll = null!;
    public Text _txtPityCounterGuaranteeRare = null!;
    public Text _txtPityCounterGuaranteeLegendary = null!;
    public Text _txtTickets = null!;
    public Text _txtGems = null!;
    /// <summary>
    /// Derived from CurrentBanner by SetBanner each time the screen shows, so a value set here
    /// beforehand is overwritten.
    /// </summary>
    public string _bannerId = nameof(Banner.GachaBanner01);
    public Banner CurrentBanner = Banner.GachaBanner01;
    public PopupStaggerScaleDynamic? _staggerAnimation;

    [NonSerialized] bool _isDrawing;
    /// <summary>
    /// Held from OnShowing to OnHiding, so the handlers are removed from the same objects they were
    /// added to, even if Manager changes in between.
    /// </summary>
    [NonSerialized] VelkorCurrency? _gem;
    [NonSerialized] PlayerInventory<object>? _inventory;

    public bool IsDrawing => _isDrawing;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    protected override void OnShowing()
    {
        base.OnShowing();
        _gem = Manager?.Gem;
        _inventory = Manager?.Inventory;
        if (_gem != null)
            _gem.OnChangeValue += OnGemChange;
        if (_inventory != null)
            _inventory.OnCountChange += OnInventoryChange;
        // Must run before the price and pity calls below, since both look up _bannerId.
        SetBanner();
        SetupButtonsInfo();
        RefreshPityDisplay(_bannerId);
        SetupFreeCostDisplay();
        _staggerAnimation?.Begin();
        _staggerAnimation?.RebuildFromInspectorTargets();
        _staggerAnimation?.End();
    }

    protected override void OnHiding()
    {
        base.OnHiding();
        if (_gem != null)
            _gem.OnChangeValue -= OnGemChange;
        if (_inventory != null)
            _inventory.OnCountChange -= OnInventoryChange;
        _gem = null;
        _inventory = null;
    }

    public void SetBanner()
    {
        // TutorialBanner has no id of its own here: it falls into the else branch and uses the
        // prices, pity and draws of GachaBanner01.
        _bannerId = CurrentBanner == Banner.IdentityBanner ? nameof(Banner.IdentityBanner) : nameof(Banner.GachaBanner01);
        Manager?.Gacha?.NotifyBannerChanged(_bannerId);
    }

    int Tickets => Manager?.Gacha?.GetTicketCount() ?? 0;

    public void SetupButtonsInfo()
    {
        // Without a manager or its gacha data both prices fall back to 0; the buttons still stay
        // off in that case, because a missing _gem never counts as enough.
        var (single, multi) = Manager?.Gacha?.GetBannerPrice(_bannerId) ?? (0, 0);
        double gem = _gem?.Value ?? 0;
        int tickets = Tickets;
        _txtCost1?.Setup(single, gem);
        _txtCost10?.Setup(multi, gem);
        _txtTicketCostSingle?.Setup(1, tickets);
        _txtTicketCostMulti?.Setup(10, tickets);
        // Either currency is sufficient by itself. Comparing with true turns the null result of a
        // missing _gem into false, leaving tickets to decide.
        if (_btnRoll1 != null)
            _btnRoll1.Interactable = _gem?.IsEnough(single) == true || tickets > 0;
        // Tickets must cover all ten cards: with 9 tickets and too few gems the button is off,
        // with 10 it is on.
        if (_btnRoll10 != null)
            _btnRoll10.Interactable = _gem?.IsEnough(multi) == true || tickets > 9;
        if (_txtTickets != null)
            _txtTickets.Value = tickets.ToString(EnUs);
        if (_txtGems != null)
            _txtGems.Value = gem.ToString("0", EnUs);
    }

    public void SetupFreeCostDisplay()
    {
        // Each pair of objects is switched in opposition, so exactly one of the free and paid
        // looks is active per button; no gacha data means the paid look.
        var (single, ten) = Manager?.Gacha?.IsFreePullAvailable() ?? (false, false);
        _stgFree.SetActive(single);
        _stgUnfree.SetActive(!single);
        _stgFree10Roll.SetActive(ten);
        _stgUnFree10Roll.SetActive(!ten);
    }

    public void RefreshPityDisplay(string id)
    {
        // The first count belongs to the Epic guarantee and the second to the Legendary one,
        // whatever the local and field names suggest.
        var (rare, epic) = Manager?.Gacha?.GetRemainingPity(id) ?? (0, 0);
        if (_txtPityCounterGuaranteeRare != null)
            _txtPityCounterGuaranteeRare.Value = string.Format(EnUs, "<color=#64D7FF>{0}</color> more to guaranteed Epic Identity", rare);
        if (_txtPityCounterGuaranteeLegendary != null)
            _txtPityCounterGuaranteeLegendary.Value = string.Format(EnUs, "<color=#FFAAE1>{0}</color> more to guaranteed Legendary Identity", epic);
    }

    public void UpdateNoti()
    {
        // The notice depends on the single draw alone, as one ticket or the price of one card
        // already makes a roll possible.
        var (single, _) = Manager?.Gacha?.GetBannerPrice(_bannerId) ?? (0, 0);
        PlayerNotices.Set(NoticeKey.GachaRollAvailable, Tickets > 0 || _gem?.IsEnough(single) == true);
    }

    /// <summary>
    /// The arguments are ignored; the refresh reads the balance from _gem again.
    /// </summary>
    public void OnGemChange(double oldValue, double newValue)
    {
        SetupButtonsInfo();
        UpdateNoti();
    }

    public void OnInventoryChange(string itemId, int oldCount, int newCount, string? reason)
    {
        // Runs for a change of any item, with no filter on itemId, so the free state, ticket count
        // and notice are all worked out afresh.
        SetupFreeCostDisplay();
        SetupButtonsInfo();
        UpdateNoti();
    }

    public void OnRoll1Click() => Roll(1);

    public void OnRoll10Click() => Roll(10);

    void Roll(int count)
    {
        if (_isDrawing || Manager is not { } manager)
            return;
        // Set before paying, so a tap arriving during the payment or the draw returns above and
        // cannot pay twice.
        _isDrawing = true;
        if (!GachaDraw.TryPay(manager, _bannerId, count))
        {
            // DrawGacha does not run after a refused payment, so its finally block cannot clear
            // the flag; it has to be cleared here or the buttons would stay dead.
            _isDrawing = false;
            return;
        }
        // Not awaited: control returns here at the first await that has to wait, and the reveal
        // goes on in the background.
        DrawGacha(count, _bannerId).Forget();
        RefreshPityDisplay(_bannerId);
    }

    public void OnButtonClickShowInfo() => UIManager.ShowPopup(nameof(PopupName.GachaInfo));

    /// Draws with no payment and runs the reveal; the free tutorial draw calls it directly.
    public async Task DrawGacha(int count, string bannerId)
    {
        // Set again because a direct caller has not passed through Roll. The flag is not checked
        // here, so such a caller should look at IsDrawing first.
        _isDrawing = true;
        try
        {
            if (Manager is not { } manager)
                return;
            // The cards are granted before the reveal opens, so the popup below only receives a
            // finished result.
            var result = await GachaDraw.DrawAndGrant(manager, count, bannerId);
            Fade(0f);
            // Completes when the reveal is hidden, which keeps the buttons faded out and
            // _isDrawing set until then.
            await UIManager.ShowPopupWaitToHide(nameof(PopupName.RewardGacha), new UIGachaRewardPopup.Param(result.Cards, result.IsNew));
            Fade(1f);
        }
        finally
        {
            // Reached on the early return and on an exception too, so a failed draw does not lock
            // the screen.
            _isDrawing = false;
        }
    }

    void Fade(float alpha)
    {
        _grpButtonHolder.DoFade(alpha, _fadeTime);
        _grpResourceTabHolder.DoFade(alpha, _fadeTime);
    }
}
