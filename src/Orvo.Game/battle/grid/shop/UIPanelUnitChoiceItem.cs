using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Animation;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Shop;

/// One place of the shop: turns an offer into a draggable piece view, shows its price and a lock while the
/// gold cannot pay it, and takes the payment of a bought energy offer.
public sealed partial class UIPanelUnitChoiceItem : Component
{
    public const float TapBubbleSeconds = 0.3f;

    [SerializeField] internal UIPanelUnitChoice _uiPanel = null!;
    [SerializeField] internal RectTransform _rTransIconContainer = null!;
    [SerializeField] internal Text _txtCost = null!;
    [SerializeField] internal SceneObject _objCostContainer = null!;
    [SerializeField] internal SceneObject _objLock = null!;
    [SerializeField] internal Image _imgRarity = null!;
    [SerializeField] internal List<Sprite?> _lstRaritySprite = [];
    [SerializeField] internal Color _colorEnoughGold = new(1f, 1f, 1f, 1f);
    [SerializeField] internal Color _colorNotEnoughGold = new(1f, 0f, 0f, 1f);
    [SerializeField] internal UIPunchScaleEffect? _rotateTipPunchEffect;
    [SerializeField] internal UITetrisShapeObject? _uiEnergyWeaponTemplate;
    [SerializeField] internal UITetrisShapeObject? _uiEnergyChipTemplate;

    [NonSerialized] UIBlockUnit? _uiBlockUnit;
    [NonSerialized] UITetrisShapeObject? _uiTetrisShapeObject;
    [NonSerialized] int _index;
    [NonSerialized] int _cost;
    [NonSerialized] string? _recordNew;
    [NonSerialized] string? _rerollRecord;
    [NonSerialized] string? _curRecord;
    [NonSerialized] UIPuzzleObject? _currentTemplate;
    [NonSerialized] readonly Dictionary<UIPuzzleObject, UIPuzzleObject> _spareViews = new(8);
    // Made once: every view the slot shows is handed the same two callbacks.
    [NonSerialized] Action? _beginDragHandler;
    [NonSerialized] Action<bool>? _endDragHandler;

    public UIBlockUnit? UIBlockUnit => _uiBlockUnit;

    public UITetrisShapeObject? UITetrisShapeObject => _uiTetrisShapeObject;

    public int Index
    {
        get => _index;
        set => _index = value;
    }

    public int Cost => _cost;

    /// Whether the lock overlay shows; false while it is not set with the slot.
    public bool IsLockShown => _objLock.ActiveSelf == true;

    UIPuzzleObject? CurrentView => _uiBlockUnit is not null ? _uiBlockUnit : _uiTetrisShapeObject;

    public bool IsEmpty() => CurrentView is not { } view || view.IsDropped;

    public void ClearCurrentVisual()
    {
        Park(_uiBlockUnit);
        Park(_uiTetrisShapeObject);
        _uiBlockUnit = null;
        _uiTetrisShapeObject = null;
        _currentTemplate = null;
    }

    // Every refill of the shop replaces the slot's view: the old one waits, one per template, for the next offer
    // of its kind, so refills after the first of each kind make nothing.
    void Park(UIPuzzleObject? view)
    {
        if (!view.IsPresent())
            return;
        if (_currentTemplate is { } template && view.CanRecycle && !_spareViews.ContainsKey(template))
        {
            view.Recycle();
            _spareViews[template] = view;
        }
        else
        {
            view.Delete();
        }
    }

    /// Makes a hidden view of each pipe template, and of the slot's energy weapon view when asked, that the slot
    /// has none of yet, so that no later offer of those kinds has to make one; at the battle's first prepare.
    public void ReserveViews(IEnumerable<UIPuzzleObject> pipeTemplates, bool energyWeapons)
    {
        foreach (var template in pipeTemplates)
            ReserveView(template);
        if (energyWeapons && _uiEnergyWeaponTemplate is { } weapon)
            ReserveView(weapon);
    }

    void ReserveView(UIPuzzleObject template)
    {
        if (ReferenceEquals(_currentTemplate, template) || _spareViews.ContainsKey(template))
            return;
        var view = Instancing.Instantiate(template, _rTransIconContainer);
        view.KeepHome();
        view.Recycle();
        _spareViews[template] = view;
    }

    /// The hidden views the slot keeps for later offers, one per template.
    public int SpareViewCount => _spareViews.Count;

    T TakeView<T>(T template) where T : UIPuzzleObject
    {
        _currentTemplate = template;
        if (_spareViews.Remove(template, out var spare) && spare.IsPresent())
        {
            spare.Rehome(_rTransIconContainer);
            return (T)spare;
        }
        var view = Instancing.Instantiate(template, _rTransIconContainer);
        view.KeepHome();
        view.SceneObject.SetActive(true);
        return view;
    }

    public void SetupData(BlockRandomData? offer)
    {
        ClearCurrentVisual();
        if (offer is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (offer.EnergyWeapon is { } weapon)
        {
            if (CreateEnergyView(_uiEnergyWeaponTemplate) is not { } view)
                return;
            view.Setup(weapon, (int)offer.Direction & 3);
            _cost = ConfigManager.BlockCost?.GetCost(BlockUnitType.EnergyWeapon, weapon.WeaponId, weapon.Star) ?? 0;
            SetRarity(1);
        }
        else if (offer.EnergyChip is { } chip)
        {
            if (CreateEnergyView(_uiEnergyChipTemplate ?? _uiEnergyWeaponTemplate) is not { } view)
                return;
            view.Setup(chip, (int)offer.Direction & 3);
            _cost = ConfigManager.BlockCost?.GetCost(BlockUnitType.EnergyChip, chip.ChipId, 1) ?? 0;
            SetRarity(1);
        }
        else
        {
            if (offer.Data is not { } data || CreatePipeView(data.Type) is not { } view)
            {
                SceneObject.SetActive(false);
                return;
            }
            view.Setup(offer);
            _cost = ConfigManager.BlockCost?.GetCost(data) ?? 0;
        }
        if (CurrentView is { } current)
            current.ShopCost = _cost;
        WriteCost();
    }

    UITetrisShapeObject? CreateEnergyView(UITetrisShapeObject? template)
    {
        if (template is null)
        {
            SceneObject.SetActive(false);
            return null;
        }
        var view = TakeView(template);
        view.Init(_uiPanel.Canvas, _uiPanel.WorldCamera, _uiPanel.RTransPanelBg, _beginDragHandler ??= OnBeginDrag, _endDragHandler ??= OnEndDrag);
        _uiTetrisShapeObject = view;
        return view;
    }

    UIBlockUnit? CreatePipeView(BlockUnitType type)
    {
        if (_uiPanel.FindPipeTemplate(type) is not { } template)
            return null;
        var view = TakeView(template);
        view.Init(_uiPanel.Canvas, _uiPanel.WorldCamera, _uiPanel.RTransPanelBg, _beginDragHandler ??= OnBeginDrag, _endDragHandler ??= OnEndDrag);
        _uiBlockUnit = view;
        return view;
    }

    void WriteCost()
    {
        _txtCost.Value = _cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void SetRarity(int index)
    {
        if (index >= 0 && index < _lstRaritySprite.Count)
            _imgRarity.Sprite = _lstRaritySprite[index];
    }

    public void UpdateLockStatus()
    {
        if (!SceneObject.ActiveSelf || IsEmpty())
            return;
        bool enough = BattleDriver.Instance?.IsEnoughGold(_cost) ?? true;
        _objLock.SetActive(!enough);
        _txtCost.Color = enough ? _colorEnoughGold : _colorNotEnoughGold;
        _objCostContainer.SetActive(true);
    }

    public void OnBeginDrag()
    {
        _objCostContainer.SetActive(false);
        _uiPanel.LastDragOriginSlotIndex = _index;
    }

    /// A pipe view pays when the grid commits its drop; an energy view has been placed by the board by now and
    /// is paid here. Its drag was refused when the gold could not pay, so the payment holds.
    public void OnEndDrag(bool dropped)
    {
        if (!dropped)
            _objCostContainer.SetActive(true);
        else if (_uiTetrisShapeObject is not null)
            BattleDriver.Instance?.SubGold(_cost);
        else
            _uiPanel.OfferPool.ReplaceBoughtPiece();
        _uiPanel.RefreshEnergyWeaponMergeAvailabilityIndicators();
    }

    public void OnBtnTapClick()
    {
        if (!Define.ENABLE_ROTATE_BLOCK || CurrentView is null)
            return;
        if (_uiBlockUnit is { } pipe)
        {
            if (pipe.IsDropped)
                return;
            pipe.RotateNext();
            pipe.ShowInfoBubble(TapBubbleSeconds);
        }
        else if (_uiTetrisShapeObject is { } energy)
        {
            if (energy.IsDropped)
                return;
            energy.RotateNext();
            energy.ShowInfoBubble(TapBubbleSeconds);
        }
        VelkorUtils.ShowUpgradeIcon();
    }

    public void ShowRotateTip(bool isCanMerge)
    {
        bool show = !isCanMerge && _uiBlockUnit is { } view && BattleDriver.Instance?.PuzzleGrid is { } grid
            && grid.CheckCanConnectPathNode(view) == 1;
        if (_rotateTipPunchEffect is not null)
            _rotateTipPunchEffect.Enabled = show;
    }

    public void SetEnergyWeaponMergeAvailableIndicator(bool show) => _uiTetrisShapeObject?.SetMergeAvailableIndicator(show);

    public bool TryGetShopPipeInfo(out BlockUnitType type, out Vector2 screen)
    {
        type = BlockUnitType.None;
        screen = Vector2.Zero;
        if (!SceneObject.ActiveSelf || _uiBlockUnit is not { IsDropped: false } view || view.RandomData?.Data is not { } data)
            return false;
        type = data.Type;
        screen = view.GetScreenCenter();
        return true;
    }

    public bool TryGetActiveEnergyWeaponShopData(out EnergyWeaponShopData? data)
    {
        data = _uiTetrisShapeObject is { IsDropped: false } view ? view.WeaponShopData : null;
        return data is not null;
    }

    public bool TryGetShopItemScreenCenter(out Vector2 screen)
    {
        screen = Vector2.Zero;
        if (!SceneObject.ActiveSelf || _uiTetrisShapeObject is not { IsDropped: false } view)
            return false;
        screen = view.GetScreenCenter();
        return true;
    }

    /// The cells the offer covers, from the cell it is dropped on, as it is turned now: one for a pipe, each
    /// cell of its shape for an energy weapon or chip; none for an empty slot.
    public void GetFootprint(List<EnergyCellOffset> cells)
    {
        cells.Clear();
        if (_uiTetrisShapeObject is { IsDropped: false } shape)
            EnergyShapeLibrary.GetRotatedWeaponCells(shape.CurrentShape, shape.PendingRotation, cells);
        else if (_uiBlockUnit is { IsDropped: false })
            cells.Add(new EnergyCellOffset(0, 0));
    }
}
