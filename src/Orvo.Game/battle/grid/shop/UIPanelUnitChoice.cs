/*
 * Runs the battle's shop panel. Show opens a round: it ties the panel to the battle driver once,
 * resets the reroll price, fills the slots and slides the panel in; Hide slides it out and then
 * deactivates it. In between, the reroll button takes its gold from the driver, whose gold event
 * recolours prices, updates slot locks and decides which button pulses. _useEnergyWeaponShop picks
 * the mixed or the path pipe shop at each fill. Later refills reuse the record ids that Show
 * stores, so Show has to come first.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.Battle.Grid.Shop;

/// The shop at the bottom of the battle screen during each prepare phase: one offer per slot, paid rerolls,
/// the expansion and Play buttons, and the sell target used while a placed piece is dragged.
public sealed partial class UIPanelUnitChoice : Component
{
    public const float SlideSeconds = 0.5f;
    /// <summary>
    /// Play pulses while gold is below this, so 8 pulses and 9 does not.
    /// </summary>
    public const int PlayPulseGoldBelow = 9;
    /// <summary>
    /// Gold needed on top of the reroll price before the reroll button pulses: at a price of 5 that
    /// means 14 gold, and the slots must be empty too.
    /// </summary>
    public const int RerollPulseGoldMargin = 9;

    public static readonly IReadOnlyList<BlockUnitType> EnergyPathPipeShopTypes = [BlockUnitType.PathPipeStraight, BlockUnitType.PathPipeCorner];

    [SerializeField] internal Canvas _canvas = null!;
    [SerializeField] internal Camera _worldCamera = null!;
    [SerializeField] internal RectTransform _rectTransform = null!;
    [SerializeField] internal RectTransform _rTransPanelBg = null!;
    [SerializeField] internal List<UIPanelUnitChoiceItem> _items = [];
    [SerializeField] internal Text _txtRerollCost = null!;
    [SerializeField] internal SceneObject _objBtnReroll = null!;
    [SerializeField] internal CanvasGroup _canvasGroupBtnReroll = null!;
    [SerializeField] internal SceneObject? _objBtnExpand;
    [SerializeField] internal Text? _txtExpandCost;
    [SerializeField] internal Color _colorEnoughGold = new(1f, 1f, 1f, 1f);
    [SerializeField] internal Color _colorNotEnoughGold = new(1f, 0f, 0f, 1f);
    [SerializeField] internal float _yPosShow = -300f;
    [SerializeField] internal float _yPosHide = -900f;
    [SerializeField] internal UIPunchScaleEffect _btnPlayPunchEffect = null!;
    [SerializeField] internal UIPunchScaleEffect _btnRerollPunchEffect = null!;
    [SerializeField] internal UISellButton _sellButton = null!;
    [SerializeField] internal SceneObject? _objRotateTip;
    [SerializeField] internal bool _useEnergyWeaponShop = true;
    [SerializeField] internal List<CheatData> _lstCheatData = [];

    /// <summary>
    /// While set, the reroll, expand and Play handlers return at once, and a gold change turns the
    /// Play pulse off.
    /// </summary>
    [NonSerialized] public bool TutorialLock;
    /// <summary>
    /// A slot writes its own index here when its drag begins; -1 until the first drag.
    /// </summary>
    [NonSerialized] public int LastDragOriginSlotIndex = -1;
    [NonSerialized] int _rerollCount;
    /// <summary>
    /// Derived from _rerollCount in SetRerollCount. Change the two together through that method, or
    /// the price shown and the price charged drift apart.
    /// </summary>
    [NonSerialized] int _rerollCost;
    /// <summary>
    /// Ids for the first draw of a round, used again by RefreshForEnergyPuzzleV2; paid rerolls draw
    /// with the list below.
    /// </summary>
    [NonSerialized] IReadOnlyList<string?>? _lstBlockRandomIds;
    [NonSerialized] IReadOnlyList<string?>? _lstBlockRerollRandomIds;
    [NonSerialized] bool _canReroll;
    [NonSerialized] bool _canExpand = true;
    [NonSerialized] int _waveIndex;
    [NonSerialized] readonly List<BlockRandomData> _lstCurData = [];
    [NonSerialized] bool _rerollVisibleBeforeDrag;
    [NonSerialized] readonly List<EnergyPuzzleV2Controller.EnergyWeaponMergeEntry> _energyGridMergeEntries = new(16);
    [NonSerialized] readonly Dictionary<EnergyWeaponMergeKey, int> _energyMergeCounts = new(16);
    /// <summary>
    /// The driver whose events the panel holds, kept so that OnDispose detaches from that same
    /// object even if BattleDriver.Instance has changed by then.
    /// </summary>
    [NonSerialized] IGamePlayManager? _subscribedDriver;

    public Canvas? Canvas => _canvas;

    public Camera? WorldCamera => _worldCamera;

    public RectTransform? RTransPanelBg => _rTransPanelBg;

    public IReadOnlyList<UIPanelUnitChoiceItem> Items => _items;

    public IReadOnlyList<BlockRandomData> LstCurData => _lstCurData;

    public int RerollCount => _rerollCount;

    public bool IsPlayPulsing => _btnPlayPunchEffect.Enabled == true;

    public bool IsRerollPulsing => _btnRerollPunchEffect.Enabled == true;

    RectTransform? PanelRect => _rectTransform ?? Transform as RectTransform;

    public void Show(IReadOnlyList<string?>? lstBlockRates, IReadOnlyList<string?>? lstBlockRerollRates, bool canReroll, bool canExpand, int waveIndex)
    {
        var driver = BattleDriver.Instance;
        // Only the first Show that finds a driver subscribes, so repeated rounds do not stack
        // handlers. Hide keeps the subscription, and a hidden panel still follows the gold.
        if (_subscribedDriver is null && driver is not null)
        {
            _subscribedDriver = driver;
            // The event reports changes only, so the present gold is applied once by hand.
            OnGoldChanged(driver.Gold);
            driver.OnGoldChanged += OnGoldChanged;
            driver.OnEnergyWeaponMergeAvailabilityDirty += RefreshEnergyWeaponMergeAvailabilityIndicators;
        }
        SetRerollCount(0);
        _lstCurData.Clear();
        _lstBlockRandomIds = lstBlockRates;
        _lstBlockRerollRandomIds = lstBlockRerollRates;
        _canReroll = canReroll;
        _canExpand = canExpand;
        _waveIndex = waveIndex;
        Log.Info(_useEnergyWeaponShop ? "[UnitChoice] Show called. useEnergyWeaponShop=True" : "[UnitChoice] Show called. useEnergyWeaponShop=False");
        if (_useEnergyWeaponShop)
        {
            SetupEnergyPuzzleV2MixedShop(lstBlockRates);
            _objBtnReroll.SetActive(canReroll);
        }
        else
        {
            SetupEnergyPuzzleV2PathPipeShop();
            // The path pipe shop offers two types, so reroll shows only with fewer than two slots;
            // with two or more it stays hidden even when canReroll is true.
            _objBtnReroll.SetActive(canReroll && _items.Count < EnergyPathPipeShopTypes.Count);
        }
        SceneObject.SetActive(true);
        if (PanelRect is { } rect)
        {
            // Stops a slide-out still running, whose completion would otherwise deactivate the
            // panel just opened.
            rect.DoKill();
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _yPosHide);
            rect.DoAnchorPosY(_yPosShow, SlideSeconds).SetEase(Ease.OutBack);
        }
        // On the first Show the OnGoldChanged call above may have started a pulse; both begin the
        // round off, and the next gold change decides afresh.
        SetPulse(_btnPlayPunchEffect, false);
        SetPulse(_btnRerollPunchEffect, false);
        _objRotateTip?.SetActive(false);
        RefreshEnergyWeaponMergeAvailabilityIndicators();
        RefreshExpandButton();
    }

    protected override void OnDispose()
    {
        if (_subscribedDriver is { } driver)
        {
            driver.OnGoldChanged -= OnGoldChanged;
            driver.OnEnergyWeaponMergeAvailabilityDirty -= RefreshEnergyWeaponMergeAvailabilityIndicators;
            _subscribedDriver = null;
        }
    }

    static void SetPulse(UIPunchScaleEffect? effect, bool on)
    {
        if (effect is not null)
            effect.Enabled = on;
    }

    public int GetRerollCost() => _rerollCost;

    public void SetRerollCount(int count)
    {
        _rerollCount = count;
        // The price rises in equal steps: count 0 gives the base cost, and after three paid
        // rerolls it is the base plus three increases.
        _rerollCost = Define.REROLL_STAR_COST + Define.REROLL_STAR_COST_INCREASE * count;
        _txtRerollCost.Value = _rerollCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _txtRerollCost.Color = IsEnoughGold(_rerollCost) ? _colorEnoughGold : _colorNotEnoughGold;
    }

    /// <summary>
    /// Without a driver nothing counts as affordable here, whereas a slot's UpdateLockStatus then
    /// treats its offer as payable.
    /// </summary>
    static bool IsEnoughGold(int amount) => BattleDriver.Instance?.IsEnoughGold(amount) ?? false;

    public void OnBtnRefresh()
    {
        // SubGold stands last because it takes the money: a lock or an absent driver ends the call
        // before any charge, and a refused payment leaves offers and price as they were.
        if (TutorialLock || BattleDriver.Instance is not { } driver || !driver.SubGold(_rerollCost))
            return;
        if (_useEnergyWeaponShop)
            SetupEnergyPuzzleV2MixedShop(_lstBlockRerollRandomIds);
        else
            SetupEnergyPuzzleV2PathPipeShop();
        // Rebuilt from the views now in the slots. A slot showing an energy offer has no
        // UIBlockUnit, so only pipe offers enter the list.
        _lstCurData.Clear();
        foreach (var slot in _items)
        {
            if (slot.UIBlockUnit?.RandomData is { } offer)
                _lstCurData.Add(offer);
        }
        SetRerollCount(_rerollCount + 1);
        SetPulse(_btnRerollPunchEffect, false);
        RefreshEnergyWeaponMergeAvailabilityIndicators();
        VelkorUtils.ShowUpgradeIcon();
    }

    public void RefreshForEnergyPuzzleV2()
    {
        if (!SceneObject.ActiveSelf)
            return;
        _lstCurData.Clear();
        // Refills without charge from the first-draw ids, leaving the reroll count and price
        // alone.
        if (_useEnergyWeaponShop)
            SetupEnergyPuzzleV2MixedShop(_lstBlockRandomIds);
        else
            SetupEnergyPuzzleV2PathPipeShop();
        RefreshEnergyWeaponMergeAvailabilityIndicators();
        RefreshExpandButton();
    }

    public void OnGoldChanged(int gold)
    {
        _txtRerollCost.Color = IsEnoughGold(_rerollCost) ? _colorEnoughGold : _colorNotEnoughGold;
        foreach (var slot in _items)
            slot.UpdateLockStatus();
        SetPulse(_btnPlayPunchEffect, gold < PlayPulseGoldBelow && !TutorialLock);
        SetPulse(_btnRerollPunchEffect, gold >= _rerollCost + RerollPulseGoldMargin && AllSlotsEmpty());
        RefreshExpandButton();
    }

    /// <summary>
    /// A slot whose piece has been dropped counts as empty, and a panel with no slots gives true.
    /// </summary>
    bool AllSlotsEmpty()
    {
        foreach (var slot in _items)
        {
            if (!slot.IsEmpty())
                return false;
        }
        return true;
    }

    public void RefreshExpandButton()
    {
        if (_objBtnExpand is null)
            return;
        var driver = BattleDriver.Instance;
        // Every condition must hold. A feature missing from the unlock table keeps the button
        // hidden; with an unlock stage of 4, stage 3 hides it and stage 4 may show it.
        bool show = _canExpand && driver is not null && driver.IsEnergyPuzzleV2Active && driver.GameConfig is { } config
            && Define.DctStageFeatureUnlocking.TryGetValue(VelkorFeature.ExpandGrid, out int unlockStage)
            && config.Stage >= unlockStage && driver.CanExpandGrid;
        _objBtnExpand.SetActive(show);
        if (show && _txtExpandCost is not null)
        {
            // show can be true only with a driver present, which is what the ! relies on.
            int cost = driver!.ExpandGoldCost;
            _txtExpandCost.Value = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _txtExpandCost.Color = IsEnoughGold(cost) ? _colorEnoughGold : _colorNotEnoughGold;
        }
    }

    public void OnBtnExpand()
    {
        if (TutorialLock)
            return;
        BattleDriver.Instance?.TryExpandGrid();
        RefreshExpandButton();
    }

    public void OnBtnPlay()
    {
        if (TutorialLock)
            return;
        // With a rect, Hide only starts the slide, so the wave begins at once while the panel
        // stays active until the slide ends.
        Hide();
        BattleDriver.Instance?.StartWaveBattle();
    }

    public void Hide()
    {
        if (PanelRect is not { } rect)
        {
            SceneObject.SetActive(false);
            return;
        }
        rect.DoKill();
        // Starts from the shown position even when a slide-in was cut short, so the way out covers
        // the same distance.
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _yPosShow);
        rect.DoAnchorPosY(_yPosHide, SlideSeconds).SetEase(Ease.InBack).OnComplete(() => SceneObject.SetActive(false));
    }
}
