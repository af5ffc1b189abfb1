using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tutorial.Battle;

/// Points at a grid cell and teaches that a tap turns a placed pipe or energy weapon; its button turns it.
public sealed class PipeRotateTutorial : Component
{
    /// The cell to tap and the direction its pipe is turned to (an energy weapon turns a quarter clockwise).
    public sealed class PipeRotateData
    {
        public int Row;
        public int Col;
        public BlockDirection NextDirection = BlockDirection.Right;
    }

    public RectTransform _transContent = null!;

    [NonSerialized] bool _isComplete;
    [NonSerialized] PipeRotateData? _data;

    /// Completes at once, showing nothing, for a cell that does not exist or holds neither a piece nor a weapon.
    public async Task Play(PipeRotateData data, float delayTime)
    {
        _data = data;
        if (delayTime > 0f)
            await Async.DelaySeconds(delayTime, DisposalToken);
        var driver = BattleDriver.Instance;
        if (driver?.PuzzleGrid?.GetBlock(data.Row, data.Col) is not { } cell)
            return;
        if (cell.BlockUnit is null && !driver.TryGetEnergyWeaponAtCell(data.Row, data.Col, out _))
            return;
        cell.TutorialLock = false;
        cell.TutorialLockDrag = false;
        if (cell.BlockUnit is { } piece)
            piece.TutorialLock = false;
        if (BattleTutorialScreen.OverCell(_transContent, data.Row, data.Col) is { } at)
            _transContent.AnchoredPosition = at;
        SceneObject.SetActive(true);
        _isComplete = false;
        while (!_isComplete)
            await Async.NextFrame(DisposalToken);
        SceneObject.SetActive(false);
    }

    public void OnBtnRotateClick()
    {
        if (_data is not { } data || BattleDriver.Instance is not { PuzzleGrid: { } grid } driver || grid.GetBlock(data.Row, data.Col) is not { } cell)
            return;
        if (cell.BlockUnit is { } piece)
        {
            piece.OnTapTutorial(data.NextDirection);
            piece.TutorialLock = true;
        }
        else if (driver.TryGetEnergyWeaponAtCell(data.Row, data.Col, out int channel))
            driver.TryRotateEnergyWeapon(channel, clockwise: true);
        else
            return;
        cell.TutorialLock = true;
        cell.TutorialLockDrag = true;
        _isComplete = true;
    }
}
