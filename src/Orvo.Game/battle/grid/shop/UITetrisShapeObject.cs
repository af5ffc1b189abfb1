/*
 * Holds one offer, weapon or chip, and turns it into sprites, port marks, scale and colours. Init
 * supplies the canvas, camera and callbacks that a drag needs; Setup then stores the offer, resets
 * what an earlier one left and redraws the view. _pendingRotation is the state shared by the
 * picture's turn, the footprint queries and the model handed to the board. The port marks are laid
 * out on the unturned footprint, while the cell metrics and the drag use the turned one.
 */
using System.Runtime.InteropServices;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Shop;

/// The picture of an energy-weapon or energy-chip offer in a shop slot: its footprint, icon and element ports.
/// A tap turns it clockwise; a drag previews the cells it would cover on the grid and whether it would be
/// powered, and a release adds it to the energy board (or merges it into the placed weapon under the pointer)
/// through the battle driver.
public partial class UITetrisShapeObject : UIPuzzleObject, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float SHOP_SCALE_SINGLE1 = 0.9f;
    public const float SHOP_SCALE_DOMINO2 = 0.7f;
    public const float SHOP_SCALE_LTRIOMINO3 = 0.6f;
    public const float SHOP_SCALE_DEFAULT = 0.6f;

    /// <summary>
    /// The part that is turned and scaled; without it the view's own transform is used.
    /// </summary>
    [SerializeField] internal Transform? _visualRoot;
    [SerializeField] internal CanvasGroup? _canvasGroup;
    [SerializeField] internal Image _imgShape = null!;
    [SerializeField] internal Image _imgIcon = null!;
    [SerializeField] internal List<Image?> _imgPorts = [];
    /// <summary>
    /// Distance of a port mark from its cell's centre, in cells: 0.5 would be the cell's edge, so
    /// 0.72 lies a little outside it.
    /// </summary>
    [SerializeField] internal float _portAnchor = 0.72f;
    [SerializeField] internal Vector2 _portAnchorOffset;
    [SerializeField] internal Color _shapeOffColor = new(0.72f, 0.72f, 0.72f, 1f);
    [SerializeField] internal Color _shapeOnColor = new(1f, 1f, 1f, 1f);
    [SerializeField] internal Color _iconOffColor = new(0.82f, 0.82f, 0.82f, 1f);
    [SerializeField] internal Color _iconOnColor = new(1f, 1f, 1f, 1f);
    [SerializeField] internal Color _portOffColor = new(0.72f, 0.72f, 0.72f, 1f);
    [SerializeField] internal Color _portOnColor = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Setup fills one of these two and clears the other; with both null there is no offer.
    /// </summary>
    [NonSerialized] EnergyWeaponShopData? _shopData;
    [NonSerialized] EnergyChipShopData? _chipShopData;
    /// <summary>
    /// Clockwise quarter turns, kept within 0 to 3.
    /// </summary>
    [NonSerialized] int _pendingRotation;
    [NonSerialized] bool _isDropped;
    /// <summary>
    /// 0 while the offer is not on the board; after a purchase, the id the board gave it.
    /// </summary>
    [NonSerialized] int _channelId;
    /// <summary>
    /// Remembered so that port marks rebuilt later take the matching colour.
    /// </summary>
    [NonSerialized] bool _isPreviewOn;
    /// <summary>
    /// Working list for rotated cells, refilled before each use; its contents mean nothing between
    /// calls.
    /// </summary>
    [NonSerialized] readonly List<EnergyCellOffset> _shapeOffsets = new(4);
    /// <summary>
    /// Ports of the current offer; entry i belongs to mark i in _imgPorts.
    /// </summary>
    [NonSerialized] readonly List<EnergyWeaponPortTemplate> _portTemplates = new(2);

    /// <summary>
    /// Blocks dragging and turning alike, while TutorialLockTap blocks only turning.
    /// </summary>
    [NonSerialized] public bool TutorialLockDrag;
    [NonSerialized] public bool TutorialLockTap;

    public override UIPuzzleObjectKind Kind => UIPuzzleObjectKind.TetrisShape;

    public override bool IsDropped => _isDropped;

    public EnergyWeaponShopData? ShopData => _shopData;

    public EnergyWeaponShopData? WeaponShopData => _shopData;

    public EnergyChipShopData? ChipShopData => _chipShopData;

    public EnergyChipShopData? ChipShopDataInternal => _chipShopData;

    public Image? ShapeImage => _imgShape;

    public int PendingRotation => _pendingRotation;

    public int ChannelId => _channelId;

    public bool IsPreviewOn => _isPreviewOn;

    public EnergyWeaponShape CurrentShape => GetCurrentShape();

    public string CurrentVisualId => GetCurrentVisualId();

    /// <summary>
    /// Falls back to a single cell when there is no offer.
    /// </summary>
    public EnergyWeaponShape GetCurrentShape() => _shopData?.Shape ?? _chipShopData?.Shape ?? EnergyWeaponShape.Single1;

    public string GetCurrentVisualId() => _shopData?.WeaponId ?? _chipShopData?.ChipId ?? "";

    Transform TurnedPart => _visualRoot ?? Transform;

    bool HasOffer => _shopData is not null || _chipShopData is not null;

    public void Init(Canvas? canvas, Camera? worldCamera, RectTransform? panelBg, Action? onBeginDrag, Action<bool>? onEndDrag)
    {
        _canvas = canvas;
        _worldCamera = worldCamera;
        _rTransPanelBg = panelBg;
        _onBeginDrag = onBeginDrag;
        _onEndDrag = onEndDrag;
        ApplyShopScale();
    }

    public void Setup(EnergyWeaponShopData weapon, int initialQuarterTurns)
    {
        // Clearing the other kind matters for a recycled view, since later branches decide by
        // which field is null.
        _shopData = weapon;
        _chipShopData = null;
        SetupCommon(initialQuarterTurns);
    }

    public void Setup(EnergyChipShopData chip, int initialQuarterTurns)
    {
        _chipShopData = chip;
        _shopData = null;
        SetupCommon(initialQuarterTurns);
    }

    void SetupCommon(int initialQuarterTurns)
    {
        _isDropped = false;
        _channelId = 0;
        // Wraps any count into 0 to 3: 5 becomes 1 and -1 becomes 3.
        _pendingRotation = initialQuarterTurns & 3;
        RefreshVisual();
        ApplyVisualRotation();
        ApplyShopScale();
        // Comes after RefreshVisual because it colours only the port marks that are enabled by
        // then.
        ApplyEnergyPreviewVisual(true);
        SetMergeAvailableIndicator(false);
    }

    /// <summary>
    /// Without a resource manager or an offer only the port marks are hidden; the shape and icon
    /// images keep their state.
    /// </summary>
    public void RefreshVisual()
    {
        if (VelkorResourceManager.Instance is null || !HasOffer)
        {
            HidePortVisual();
            return;
        }
        var shape = GetCurrentShape();
        _imgShape.Sprite = EnergyWeaponSpriteResolver.GetShapeSprite(shape);
        // The native size sets the rectangle from which ApplyPortVisual derives its cell size, so
        // it must come first.
        if (_imgShape.Sprite is not null)
            _imgShape.SetNativeSize();
        _imgShape.Enabled = _imgShape.Sprite is not null;
        _imgIcon.Sprite = EnergyWeaponSpriteResolver.GetIconSprite(GetCurrentVisualId(), shape);
        if (_imgIcon.Sprite is not null)
            _imgIcon.SetNativeSize();
        _imgIcon.Enabled = _imgIcon.Sprite is not null;
        ApplyIconRotation();
        ApplyPortVisual();
        ApplySupplementalVisuals();
    }

    public void ApplyVisualRotation()
    {
        // A negative angle about Z turns clockwise: one quarter turn is -90 degrees.
        TurnedPart.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f * (_pendingRotation & 3));
        ApplyIconRotation();
        ApplySupplementalVisuals();
    }

    /// The icon turns with the footprint.
    public void ApplyIconRotation()
    {
        _imgIcon.Transform.LocalRotation = Quaternion.Identity;
    }

    public override void RotateNext()
    {
        if (TutorialLockDrag || TutorialLockTap)
            return;
        // An item on the board is turned by the board through the driver; _pendingRotation changes
        // only for an offer not yet placed.
        if (_channelId > 0)
        {
            var driver = BattleDriver.Instance;
            if (_shopData is not null)
                driver?.TryRotateEnergyWeapon(_channelId, true);
            else
                driver?.TryRotateEnergyChip(_channelId, true);
            return;
        }
        if (!HasOffer)
            return;
        _pendingRotation = (_pendingRotation + 1) & 3;
        ApplyVisualRotation();
    }

    /// <summary>
    /// Also undoes the scale of a drag, since both write to TurnedPart; with no offer it uses the
    /// single-cell scale.
    /// </summary>
    public void ApplyShopScale()
    {
        float scale = HasOffer ? GetShopScaleForShape(GetCurrentShape()) : SHOP_SCALE_SINGLE1;
        TurnedPart.LocalScale = new Vector3(scale, scale, 1f);
    }

    public static float GetShopScaleForShape(EnergyWeaponShape shape) => shape switch
    {
        EnergyWeaponShape.Single1 => SHOP_SCALE_SINGLE1,
        EnergyWeaponShape.Domino2 => SHOP_SCALE_DOMINO2,
        EnergyWeaponShape.LTriomino3 => SHOP_SCALE_LTRIOMINO3,
        _ => SHOP_SCALE_DEFAULT,
    };

    public void ApplyEnergyPreviewVisual(bool isOn)
    {
        _isPreviewOn = isOn;
        _imgShape.Color = isOn ? _shapeOnColor : _shapeOffColor;
        _imgIcon.Color = isOn ? _iconOnColor : _iconOffColor;
        foreach (var port in _imgPorts)
        {
            if (port is not null && port.Enabled)
                port.Color = isOn ? _portOnColor : _portOffColor;
        }
    }

    /// <summary>
    /// Places one mark per port from the unturned footprint and hides all marks when the sprite,
    /// ports, rectangle or cells are missing.
    /// </summary>
    public void ApplyPortVisual()
    {
        if (_imgPorts.Count == 0 || !HasOffer || _imgShape.Sprite is null || !TryBuildPortVisualTemplates())
        {
            HidePortVisual();
            return;
        }
        var rect = _imgShape.RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f || !EnergyShapeLibrary.TryGetWeaponCells(GetCurrentShape(), out var cells) || cells is null)
        {
            HidePortVisual();
            return;
        }
        EnergyShapeLibrary.GetBounds(cells, out int minRow, out int maxRow, out int minCol, out int maxCol);
        // A picture of 200 by 100 over columns 0 to 1 and row 0 has cells of 100 by 100 and its
        // centre at column 0.5, row 0.
        float cellW = rect.Width / (maxCol - minCol + 1), cellH = rect.Height / (maxRow - minRow + 1);
        float centreCol = (minCol + maxCol) / 2f, centreRow = (minRow + maxRow) / 2f;
        for (int i = 0; i < _imgPorts.Count; i++)
        {
            if (_imgPorts[i] is not { } mark)
                continue;
            // Marks beyond the offer's ports get no sprite and are switched off.
            var sprite = i < _portTemplates.Count ? GetPortSprite(i) : null;
            if (sprite is null)
            {
                mark.Enabled = false;
                continue;
            }
            mark.Enabled = true;
            mark.Sprite = sprite;
            mark.SetNativeSize();
            mark.Color = _isPreviewOn ? _portOnColor : _portOffColor;
            var template = _portTemplates[i];
            mark.RectTransform.AnchoredPosition = GetPortAnchoredPosition(template, cellW, cellH, centreCol, centreRow, _portAnchor, _portAnchorOffset);
            mark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GetRotationForPort(template.Side) * MathF.PI / 180f);
        }
    }

    /// <summary>
    /// Refills _portTemplates for the current offer and returns false when there is nothing to
    /// draw.
    /// </summary>
    bool TryBuildPortVisualTemplates()
    {
        _portTemplates.Clear();
        if (_shopData is { } weapon)
        {
            if (EnergyWeaponPortSetupDatabase.Current is not { } db || !db.TryGetSetup(weapon.PortSetupId, weapon.Shape, out var setup) || setup is null)
                return false;
            // Stops at two ports, as the shop data names two port elements.
            for (int i = 0; i < Math.Min(2, setup.PortCount); i++)
            {
                if (!setup.TryGetPort(i, out var port))
                {
                    // One unreadable port discards them all, so a partial set is never drawn.
                    _portTemplates.Clear();
                    return false;
                }
                _portTemplates.Add(port);
            }
            return _portTemplates.Count > 0;
        }
        // Built at origin (0, 0) with no turn, so the ports match the unturned footprint the marks
        // are laid out on.
        if (_chipShopData is { } chip && ConfigManager.EnergyPuzzleChip?.TryBuildRuntimeModel(chip.ChipId, new EnergyCell(0, 0), 0, out var model) == true && model is not null)
        {
            foreach (var port in model.Ports)
                _portTemplates.Add(new EnergyWeaponPortTemplate(port.CellOffset, port.Side));
        }
        return _portTemplates.Count > 0;
    }

    /// <summary>
    /// Chip ports share one sprite, while a weapon's port sprite follows its element.
    /// </summary>
    Sprite? GetPortSprite(int index) =>
        _chipShopData is not null ? EnergyWeaponSpriteResolver.GetChipPortSprite() : EnergyWeaponSpriteResolver.GetPortSprite(GetPortElement(index));

    public EnergyElementType GetPortElement(int portIndex) => _shopData is null ? EnergyElementType.None : portIndex switch
    {
        0 => _shopData.PortElement1,
        1 => _shopData.PortElement2,
        _ => EnergyElementType.None,
    };

    public static Vector2 GetPortAnchoredPosition(EnergyWeaponPortTemplate template, float cellWidth, float cellHeight, float centreColumn,
        float centreRow, float anchor, Vector2 anchorOffset)
    {
        // The mark sits in its cell, pushed towards the port's side. With cells 100 wide, centre
        // column 0.5, a port in column 1 stepping +1 column and anchor 0.72, x is 100 * (1 - 0.5 +
        // 0.72) = 122, plus the offset.
        var step = EnergyDirectionUtil.ToOffset(template.Side);
        return anchorOffset + new Vector2(
            cellWidth * (template.CellOffset.Col - centreColumn + step.Col * anchor),
            cellHeight * (template.CellOffset.Row - centreRow + step.Row * anchor));
    }

    /// <summary>
    /// Degrees counter-clockwise from the mark's unturned pose, which is why left is positive and
    /// right negative.
    /// </summary>
    public static float GetRotationForPort(EnergySide side) => side switch
    {
        EnergySide.Left => 90f,
        EnergySide.Down => 180f,
        EnergySide.Right => -90f,
        _ => 0f,
    };

    public void HidePortVisual()
    {
        foreach (var port in _imgPorts)
        {
            if (port is not null)
                port.Enabled = false;
        }
    }

    /// <summary>
    /// Gives cell size and row count of the footprint as currently turned, in the picture's own
    /// units without TurnedPart's scale. On false the outputs are zero.
    /// </summary>
    public bool TryGetCurrentShapeMetrics(out float cellWidth, out float cellHeight, out int rowSpan)
    {
        cellWidth = cellHeight = 0f;
        rowSpan = 0;
        if (!HasOffer)
            return false;
        EnergyShapeLibrary.GetRotatedWeaponCells(GetCurrentShape(), _pendingRotation, _shapeOffsets);
        if (_shapeOffsets.Count == 0)
            return false;
        EnergyShapeLibrary.GetBounds(CollectionsMarshal.AsSpan(_shapeOffsets), out int minRow, out int maxRow, out int minCol, out int maxCol);
        var rect = _imgShape.RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return false;
        // The picture's rectangle turns with the footprint, so its sides swap on odd turns.
        bool odd = (_pendingRotation & 1) == 1;
        // A 200 by 100 picture of two cells side by side, turned once, counts as 100 by 200 over 2
        // rows and 1 column, so its cells stay 100 by 100.
        float w = odd ? rect.Height : rect.Width, h = odd ? rect.Width : rect.Height;
        rowSpan = maxRow - minRow + 1;
        cellWidth = w / (maxCol - minCol + 1);
        cellHeight = h / rowSpan;
        return true;
    }

    /// <summary>
    /// A positive time makes the bubble hide by itself; zero or less keeps it until something hides
    /// it. Chips are shown with star 1, weapons with at least 1.
    /// </summary>
    public void ShowInfoBubble(float seconds)
    {
        if (GamePlayHud.Find() is not { } hud)
            return;
        bool chip = _chipShopData is not null;
        string id = chip ? _chipShopData!.ChipId : _shopData?.WeaponId ?? "";
        int star = chip ? 1 : Math.Max(1, _shopData?.Star ?? 1);
        if (string.IsNullOrEmpty(id))
            return;
        if (seconds > 0f)
            hud.ShowEnergyItemInfoBubbleAutoHide(id, chip, star, seconds);
        else
            hud.ShowEnergyItemInfoBubble(id, chip, star);
    }

    /// <summary>
    /// Does nothing here; Setup calls it with false, so an override starts each offer with the
    /// indicator off.
    /// </summary>
    public virtual void SetMergeAvailableIndicator(bool show) { }

    /// <summary>
    /// Empty hook called after the sprites change and again after a turn, so one Setup can run an
    /// override twice.
    /// </summary>
    public virtual void ApplySupplementalVisuals() { }
}
