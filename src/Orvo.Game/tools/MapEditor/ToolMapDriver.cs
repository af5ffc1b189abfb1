using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Tools.PuzzleGrid;

namespace Orvo.Game.Tools.MapEditor;

/// The battle driver in tool mode: a grid in its prepare phase with no waves, no shop and no gold, so
/// pieces are placed, moved and thrown away without being paid for.
public sealed class ToolMapDriver : PuzzleGridSceneDriver, IGamePlayManager
{
    [SerializeField] internal UIToolTrashCan? _trashCan;

    public UITrashCan? TrashCan => _trashCan;

    protected override void OnBegin()
    {
        _grid?.RefreshStateLayout(GameState.Prepare, animate: false);
    }

    public override void AddGold(float amount) { }

    public override bool SubGold(float amount) => true;

    public override bool IsEnoughGold(float amount) => true;
}
