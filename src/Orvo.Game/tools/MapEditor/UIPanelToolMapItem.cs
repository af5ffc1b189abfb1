using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;

namespace Orvo.Game.Tools.MapEditor;

/// The creation slot: holds one draggable piece view at a time, dragged onto the grid as a bought piece is.
public sealed class UIPanelToolMapItem : Component
{
    [SerializeField] internal UIPanelToolMap _uiPanelToolMap = null!;
    [SerializeField] internal RectTransform _rTransIconContainer = null!;
    [NonSerialized] UIBlockUnit? _uiBlockUnit;

    public UIBlockUnit? UIBlockUnit => _uiBlockUnit.IsPresent() ? _uiBlockUnit : null;

    /// Replaces the slot's view with one of the offer's kind; the slot stays empty when the kind has no view.
    public void Setup(BlockRandomData offer)
    {
        if (_uiBlockUnit.IsPresent())
            _uiBlockUnit!.Delete();
        _uiBlockUnit = null;
        if (offer.Data is not { } data)
            return;
        var template = VelkorResourceManager.Instance?.GetUIBlockUnit(data.Type)?.GetComponent<UIBlockUnit>();
        if (template is null)
        {
            Log.Warning("[ToolMap] No piece view for " + data.Type);
            return;
        }
        var view = Instancing.Instantiate(template, _rTransIconContainer);
        view.RectTransform.AnchoredPosition = Vector2.Zero;
        view.Init(_uiPanelToolMap.Canvas, _uiPanelToolMap.WorldCamera, _uiPanelToolMap.RTransPanelBg, null, OnEndDrag);
        view.Setup(offer);
        // The editor lays pieces out; it does not sell them.
        view.ShopCost = 0;
        _uiBlockUnit = view;
    }

    /// A piece dropped onto the grid shows the piece-info panel when it is tapped.
    public void OnEndDrag(bool isDropped)
    {
        if (!isDropped || _uiBlockUnit?.BlockUnit is not { } placed)
            return;
        _uiPanelToolMap.UIPanelToolBlockUnitInfo?.Follow(placed);
    }
}
