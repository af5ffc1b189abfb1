using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tools.MapEditor;

/// The editor's creation panel: the pickers, the star input and the slot that holds the piece just created.
public sealed class UIPanelToolMap : Component
{
    [SerializeField] internal UIToolBlockUnitType _type = null!;
    [SerializeField] internal UIToolBlockDirection _direction = null!;
    [SerializeField] internal InputField _inputStar = null!;
    [SerializeField] internal UIToolPowerupId _powerupId = null!;
    [SerializeField] internal UIPanelToolMapItem _item = null!;
    [SerializeField] internal Canvas _canvas = null!;
    [SerializeField] internal Camera _worldCamera = null!;
    [SerializeField] internal RectTransform _rTransPanelBg = null!;
    [SerializeField] internal UIPanelToolBlockUnitInfo _uiPanelToolBlockUnitInfo = null!;

    public Canvas? Canvas => _canvas;

    public Camera? WorldCamera => _worldCamera;

    public RectTransform? RTransPanelBg => _rTransPanelBg;

    public UIPanelToolBlockUnitInfo? UIPanelToolBlockUnitInfo => _uiPanelToolBlockUnitInfo;

    public UIToolBlockUnitType? TypePicker => _type;

    public UIToolBlockDirection? DirectionPicker => _direction;

    public UIToolPowerupId? PowerupPicker => _powerupId;

    public InputField? StarInput => _inputStar;

    public UIPanelToolMapItem? Item => _item;

    /// Puts a new piece of the pickers' kind, star, direction and power-up into the slot. A typed name that
    /// is not a value of its picker, or a star that is not a whole number, creates nothing.
    public void OnBtnCreate()
    {
        if (_type.GetValue() is not { } kind || _direction.GetValue() is not { } direction || _powerupId.GetValue() is not { } powerup)
        {
            Log.Warning("[ToolMap] Unknown kind, direction or power-up; nothing created");
            return;
        }
        if (!int.TryParse((_inputStar.Text ?? "").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int star))
        {
            Log.Warning("[ToolMap] The star must be a whole number; nothing created");
            return;
        }
        var offer = new BlockRandomData
        {
            Data = new BlockUnitData((BlockUnitType)kind, star)
            {
                Spawner = new BlockSpawnerData { IdentityId = WeaponIdentityId.None },
                Powerup = new BlockPowerupData { Id = (PowerupId)powerup },
            },
            Direction = (BlockDirection)direction,
        };
        _item.Setup(offer);
    }
}
