/*
 * Places and colours a piece's port marks and measures its cells. ApplyPortVisualState runs at the
 * end of ApplyVisualState, once the shape sprite is set: TryGetTemplateData refills
 * _templatePortOffsets and derives the cell size, then each port layer is either given sprite,
 * tint, position and rotation or disabled. Chips read their ports from the chip table, weapons
 * from the port setup database. Index i means the same port in the template list, the layer array
 * and TryGetPortElement, so their order must agree. TryGetCurrentShapeMetrics stands apart and
 * measures the turned footprint for other layouts.
 */
using System.Runtime.InteropServices;
using Orvo.Engine.Rendering;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Energy;

// Ports sit on the side of their cell, a little beyond its edge, in the element's port sprite. The cell size
// comes from the shape sprite, which spans the footprint's rows and columns.
public abstract partial class EnergyTetrisShapeObjectView
{
    void ApplyPortVisualState()
    {
        if (_portLayers.Length == 0 || _shapeLayer.Sprite is null || !TryGetTemplateData(out float cellWidth, out float cellHeight))
        {
            HidePortLayers();
            return;
        }
        for (int i = 0; i < _portLayers.Length; i++)
        {
            var layer = _portLayers[i];
            if (layer is null)
                continue;
            Sprite? sprite = null;
            // A layer without a template port, or a weapon port without a known element, keeps a
            // null sprite and is hidden below.
            if (i < _templatePortOffsets.Count && TryGetPortElement(i, out var element))
                sprite = GetPortSprite(element);
            if (sprite is null)
            {
                layer.Enabled = false;
                continue;
            }
            var port = _templatePortOffsets[i];
            layer.Enabled = true;
            layer.Sprite = sprite;
            // Alpha is forced to 1, so a tint stored with a transparent colour still shows the
            // port.
            var tint = _isOn ? _portOnColor : _portOffColor;
            layer.Color = tint with { A = 1f };
            layer.Transform.LocalPosition = GetPortLocalPosition(port.CellOffset, port.Side, cellWidth, cellHeight, _portAnchor,
                _portLocalOffset + GetNonPivotPortCorrection(port.CellOffset, port.Side));
            layer.Transform.LocalRotation = ZTurn(GetRotationForPort(port.Side));
        }
    }

    void HidePortLayers()
    {
        foreach (var layer in _portLayers)
        {
            if (layer is not null)
                layer.Enabled = false;
        }
    }

    /// The unturned cell size and the ports of the shape's template; false without art or a port list.
    bool TryGetTemplateData(out float cellWidth, out float cellHeight)
    {
        // Cleared before any early return, so a false result leaves no ports of the previous shape
        // behind.
        _templatePortOffsets.Clear();
        cellWidth = cellHeight = 0f;
        if (!EnergyShapeLibrary.TryGetWeaponCells(Shape, out var cells) || cells is not { Length: > 0 } || _shapeLayer.Sprite is not { } sprite)
            return false;
        Span(cells, out int rowSpan, out int colSpan);
        var size = sprite.Bounds.Size;
        if (size.X <= 0f || size.Y <= 0f)
            return false;
        // A sprite 2 units wide and 3 high over 3 rows and 2 columns gives cells of 1 by 1.
        cellWidth = size.X / colSpan;
        cellHeight = size.Y / rowSpan;
        return TryAppendPortTemplates();
    }

    /// <summary>
    /// Bounds are inclusive, so rows 0 to 2 span 3. Both callers reject an empty footprint first.
    /// </summary>
    static void Span(ReadOnlySpan<EnergyCellOffset> cells, out int rowSpan, out int colSpan)
    {
        EnergyShapeLibrary.GetBounds(cells, out int minRow, out int maxRow, out int minCol, out int maxCol);
        rowSpan = maxRow - minRow + 1;
        colSpan = maxCol - minCol + 1;
    }

    bool TryAppendPortTemplates()
    {
        if (IsChip)
        {
            // The model is built at cell (0,0) only to read its ports; a missing table, a blank id
            // or a model without ports fails and hides the marks.
            if (ConfigManager.EnergyPuzzleChip is not { } chips || string.IsNullOrWhiteSpace(VisualId)
                || !chips.TryBuildRuntimeModel(VisualId, new EnergyCell(0, 0), 0, out var model) || model is not { Ports.Count: > 0 })
                return false;
            foreach (var port in model.Ports)
                _templatePortOffsets.Add(new EnergyWeaponPortTemplate(port.CellOffset, port.Side));
            return _templatePortOffsets.Count > 0;
        }
        if (EnergyWeaponPortSetupDatabase.Current is not { } database || !database.TryGetSetup(_portSetupId, Shape, out var setup) || setup is null)
            return false;
        if (setup.PortCount <= 0)
            return false;
        // Port1 goes in first to keep index 0; a setup that counts more than two ports still
        // yields two.
        _templatePortOffsets.Add(new EnergyWeaponPortTemplate(setup.Port1.CellOffset, setup.Port1.Side));
        if (setup.PortCount >= 2)
            _templatePortOffsets.Add(new EnergyWeaponPortTemplate(setup.Port2.CellOffset, setup.Port2.Side));
        return true;
    }

    /// The port's place in the unturned frame: its cell's centre moved toward its side by the anchor in cells.
    public static Vector3 GetPortLocalPosition(EnergyCellOffset cellOffset, EnergySide side, float cellWidth, float cellHeight, float anchor, Vector2 localOffset)
    {
        var (dr, dc) = side switch
        {
            EnergySide.Left => (0, -1),
            EnergySide.Down => (-1, 0),
            EnergySide.Right => (0, 1),
            EnergySide.Up => (1, 0),
            _ => (-1, 0),
        };
        // With 1 by 1 cells, anchor 0.72 and no offset, a Left port on row 1, column 0 lands at
        // (-0.72, 1). The cell's edge is at -0.5, so the mark sits 0.22 beyond it.
        return new Vector3(
            localOffset.X + cellOffset.Col * cellWidth + dc * cellWidth * anchor,
            localOffset.Y + cellOffset.Row * cellHeight + dr * cellHeight * anchor,
            0f);
    }

    /// Degrees about z that turn an up-pointing port mark toward its side.
    public static float GetRotationForPort(EnergySide side) => side switch
    {
        EnergySide.Down => 180f,
        EnergySide.Right => -90f,
        EnergySide.Up => 0f,
        _ => 90f,
    };

    /// <summary>
    /// Extra shift in local units, not cells, for ports outside cell (0,0); a setting of zero or
    /// less turns it off. With 0.13, Left and Up ports move 0.13 along y and the others 0.13 along
    /// x.
    /// </summary>
    Vector2 GetNonPivotPortCorrection(EnergyCellOffset cellOffset, EnergySide side)
    {
        if ((cellOffset.Row == 0 && cellOffset.Col == 0) || _nonPivotPortAxisCorrection <= 0f)
            return Vector2.Zero;
        return side is EnergySide.Left or EnergySide.Up
            ? new Vector2(0f, _nonPivotPortAxisCorrection)
            : new Vector2(_nonPivotPortAxisCorrection, 0f);
    }

    /// A chip's ports carry no element: each one the template lists is shown.
    protected virtual bool TryGetPortElement(int portIndex, out EnergyElementType element)
    {
        // Set first because the out value must be assigned even without Forwards; a weapon then
        // reports no port and its mark is hidden.
        element = EnergyElementType.None;
        if (IsChip)
            return portIndex >= 0 && portIndex < _templatePortOffsets.Count;
        return Forwards?.TryGetEnergyWeaponPortElement(ChannelId, portIndex, out element) == true;
    }

    protected virtual Sprite? GetPortSprite(EnergyElementType element) =>
        IsChip ? EnergyWeaponSpriteResolver.GetChipPortSprite() : EnergyWeaponSpriteResolver.GetPortSprite(element);

    /// The turned footprint's cell size and row span, against the unturned sprite's size.
    public bool TryGetCurrentShapeMetrics(out float cellWidth, out float cellHeight, out int rowSpan)
    {
        cellWidth = cellHeight = 0f;
        rowSpan = 0;
        if (_shapeLayer.Sprite is not { } sprite)
            return false;
        // The pooled list goes back in the finally block on each return path, so nothing may keep
        // it or the span over it.
        var cells = ListCache<EnergyCellOffset>.Get();
        try
        {
            EnergyShapeLibrary.GetRotatedWeaponCells(Shape, Rotation, cells);
            if (cells.Count == 0)
                return false;
            Span(CollectionsMarshal.AsSpan(cells), out int rows, out int cols);
            var size = sprite.Bounds.Size;
            if (rows <= 0 || cols <= 0 || size.X <= 0f || size.Y <= 0f)
                return false;
            cellWidth = size.X / cols;
            // The turned rows divide the unturned height, so cellHeight times rowSpan gives back
            // the sprite's height at every rotation.
            cellHeight = size.Y / rows;
            rowSpan = rows;
            return true;
        }
        finally
        {
            ListCache<EnergyCellOffset>.Release(cells);
        }
    }
}
