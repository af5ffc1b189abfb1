/*
 * Tests whether a dragged piece is over a screen rectangle and pays gold for a drop there. During
 * a drag, CheckDragging or CheckDraggingTetris works out the refund and hands it to Check, which
 * stores it with the inside verdict and shows the active look. CompleteMoveToTrash then pays the
 * stored refund, so a successful check has to come before it.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Core.Audio;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Widgets;

using Define = Orvo.Game.Data.Define;

namespace Orvo.Game.Battle.Grid.Hud;

/// A screen drop target that pays back part of a piece's price. The battle sells through the shop's sell
/// target; the stage-map editor derives its own trash can from this one.
public class UITrashCan : Component
{

    [SerializeField] internal Canvas _canvas = null!;
    [SerializeField] internal RectTransform _rTransBg = null!;
    [SerializeField] internal VxToggle _stgInactive = null!;
    [SerializeField] internal VxToggle _stgActive = null!;
    [SerializeField] internal Text? _txtRefund;
    [SerializeField] internal string _sfxTrashCan = "";
    /// <summary>
    /// Holds the amount from the last Check; a refused piece clears the verdict but leaves this
    /// value as it was.
    /// </summary>
    [NonSerialized] int _refund;
    [NonSerialized] bool _isInsideTrashCan;

    public int Refund => _refund;

    public void ShowInactive() => _stgInactive.Show();

    public virtual bool CheckDragging(BlockUnit piece, float worldX, float worldY)
    {
        // A piece without a present BeforeDraggingBlock is refused before Check, so the active
        // look and refund text aren't updated.
        if (!piece.BeforeDraggingBlock.IsPresent())
        {
            _isInsideTrashCan = false;
            return false;
        }
        // Missing data or a missing cost table gives price 0, and the piece can still be dropped
        // for a refund of 0. Fractions round up: at a rate of 0.5, a price of 5 would pay 3.
        int price = piece.Data is { } data ? ConfigManager.BlockCost?.GetCost(data) ?? 0 : 0;
        return Check(worldX, worldY, (int)MathF.Ceiling(price * Define.TRASH_CAN_REFUND_RATE));
    }

    public virtual bool CheckDraggingTetris(float worldX, float worldY, bool canSell, int sellCost)
    {
        if (!canSell)
        {
            _isInsideTrashCan = false;
            return false;
        }
        // A negative cost counts as 0, so it can't turn the refund into a charge.
        return Check(worldX, worldY, (int)MathF.Ceiling(Math.Max(0, sellCost) * Define.TRASH_CAN_REFUND_RATE));
    }

    protected bool Check(float worldX, float worldY, int refund)
    {
        // With no world camera the world coordinates are used as screen coordinates unchanged.
        var camera = BattleDriver.Instance?.WorldCamera;
        var s = camera?.WorldToScreenPoint(new Vector3(worldX, worldY, 0f)) ?? new Vector3(worldX, worldY, 0f);
        _isInsideTrashCan = _rTransBg is not null && UiGeometry.RectangleContainsScreenPoint(_rTransBg, new Vector2(s.X, s.Y), _canvas.EventCamera);
        // The active look appears even while the piece is outside the rectangle; only the return
        // value tells whether it is inside.
        _stgActive.Show();
        _refund = refund;
        if (_txtRefund is not null)
            _txtRefund.Value = "+" + refund;
        return _isInsideTrashCan;
    }

    public bool IsInsideTrashCan() => _isInsideTrashCan;

    /// <summary>
    /// Doesn't look at the verdict or clear the refund, so callers confirm the drop first and call
    /// this once for it.
    /// </summary>
    public virtual void CompleteMoveToTrash()
    {
        ShowInactive();
        BattleDriver.Instance?.AddGold(_refund);
        PlayDropEffect();
        if (!string.IsNullOrEmpty(_sfxTrashCan))
            AudioManager.Instance?.PlaySFX(_sfxTrashCan);
    }

    protected void PlayDropEffect()
    {
        UIEffectObject.PlayAt(UIEffectId.UIBlockDrop, Transform.Position);
    }

    /// Clears the stored verdict, so a drag that never reaches the can is not taken for a drop into it.
    protected void ResetInside() => _isInsideTrashCan = false;
}
