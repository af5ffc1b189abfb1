using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Pieces;

namespace Orvo.Game.Tools.MapEditor;

/// The editor's trash can: a placed piece dropped into it is removed with no refund and no sound, since the
/// editor has no gold to give back.
public sealed class UIToolTrashCan : UITrashCan
{
    public override bool CheckDragging(BlockUnit piece, float worldX, float worldY)
    {
        if (!piece.BeforeDraggingBlock.IsPresent())
        {
            ResetInside();
            return false;
        }
        return Check(worldX, worldY, 0);
    }

    public override void CompleteMoveToTrash()
    {
        ShowInactive();
        ResetInside();
        PlayDropEffect();
    }
}
