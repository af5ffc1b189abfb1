/*
 * Places the star row and the merge mark of a weapon offer for its current turn.
 * ApplySupplementalVisuals runs the steps; both layouts take PendingRotation as 0 to 3 quarter
 * turns and the cell size from the base's shape metrics. The mark's upright pose is cached once
 * and each layout starts from it, so repeated calls do not add up.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Shop;

/// The energy shape view of a weapon offer: adds the star row along the footprint's bottom edge, kept upright
/// whatever the turn. Its merge mark stays hidden; the shop shows merges through the merge lines.
public class UIEnergyWeaponShapeObject : UITetrisShapeObject
{
    [SerializeField] internal BlockStar _starView = null!;
    [SerializeField] internal RectTransform? _starRoot;
    /// <summary>
    /// A share of the cell's shorter side: 0.15 of a cell 100 by 120 is 15 units.
    /// </summary>
    [SerializeField] internal float _starBottomInsetInCell = 0.15f;
    [SerializeField] internal List<StarLayoutOffset> _starLayoutOffsets = [];
    [SerializeField] internal List<MergeIndicatorLayoutOffset> _mergeIndicatorLayoutOffsets = [];
    [SerializeField] internal SceneObject _objMergeAvailableIndicator = null!;
    [NonSerialized] bool _mergeIndicatorAnchorCached;
    [NonSerialized] Vector3 _mergeIndicatorUprightLocalPos;
    [NonSerialized] Quaternion _mergeIndicatorUprightLocalRot = Quaternion.Identity;

    RectTransform? StarRoot => _starRoot ?? _starView.Transform.Parent as RectTransform;

    public override void ApplySupplementalVisuals()
    {
        RefreshStarView();
        ApplyStarLayout();
        ApplyMergeIndicatorLayout();
    }

    public override void SetMergeAvailableIndicator(bool show) => _objMergeAvailableIndicator.SetActive(false);

    /// <summary>
    /// The first entry for the shape wins; a shape not listed gets no offset.
    /// </summary>
    public Vector2 GetStarLayoutOffset(EnergyWeaponShape shape, int quarterTurns)
    {
        foreach (var offset in _starLayoutOffsets)
        {
            if (offset.Shape == shape)
                return offset.GetOffset(quarterTurns);
        }
        return Vector2.Zero;
    }

    Vector2 GetMergeIndicatorOffset(EnergyWeaponShape shape, int quarterTurns)
    {
        foreach (var offset in _mergeIndicatorLayoutOffsets)
        {
            if (offset.Shape == shape)
                return offset.GetOffset(quarterTurns);
        }
        return Vector2.Zero;
    }

    void RefreshStarView()
    {
        // A star of 0 shows as 1 and a star of 5 as 3. Without weapon data the row keeps what it
        // showed.
        if (WeaponShopData is { } weapon)
            _starView.Set(Math.Clamp(weapon.Star, 1, 3));
    }

    static Quaternion Turn(int r) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f * r);

    void ApplyStarLayout()
    {
        if (WeaponShopData is null || ShapeImage is not { } shape || StarRoot is not { } root
            || !TryGetCurrentShapeMetrics(out float cellW, out float cellH, out _))
            return;
        // Keeps the low two bits, so 5 becomes 1 and -1 becomes 3.
        int r = PendingRotation & 3;
        var rect = shape.RectTransform.Rect;
        float w = rect.Width, h = rect.Height;
        float inset = _starBottomInsetInCell * MathF.Min(cellW, cellH);
        // Picks the local edge that faces down once the shape is turned. With height 200 and inset
        // 15, turn 0 gives y = 15 - 100 = -85; with width 100, turn 1 gives x = 50 - 15 = 35, on
        // the right edge.
        root.AnchoredPosition = r switch
        {
            0 => new Vector2(0f, inset - h / 2f),
            1 => new Vector2(w / 2f - inset, 0f),
            2 => new Vector2(0f, h / 2f - inset),
            _ => new Vector2(inset - w / 2f, 0f),
        };
        root.LocalRotation = Turn(r);
    }

    void ApplyMergeIndicatorLayout()
    {
        if (_objMergeAvailableIndicator is not { } indicator)
            return;
        var t = indicator.Transform;
        if (!_mergeIndicatorAnchorCached)
        {
            _mergeIndicatorAnchorCached = true;
            _mergeIndicatorUprightLocalPos = t.LocalPosition;
            _mergeIndicatorUprightLocalRot = t.LocalRotation;
        }
        int r = PendingRotation & 3;
        var p = _mergeIndicatorUprightLocalPos;
        if (WeaponShopData is not null && TryGetCurrentShapeMetrics(out float cellW, out float cellH, out _))
        {
            var offset = GetMergeIndicatorOffset(CurrentShape, r);
            // Offsets are in cells: 0.5 across a cell 80 wide moves the mark 40 units.
            p += new Vector3(offset.X * cellW, offset.Y * cellH, 0f);
        }
        // Position and rotation take the same turn, so the mark swings round the parent's origin
        // as one body.
        t.LocalPosition = Vector3.Transform(p, Turn(r));
        t.LocalRotation = Turn(r) * _mergeIndicatorUprightLocalRot;
    }
}
