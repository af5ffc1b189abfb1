using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using PuzzleGridComponent = Orvo.Game.Battle.Grid.PuzzleGrid;

namespace Orvo.Game.Tools.AutoPlay;

// The shop side of a step: which offers are usable, rerolls, merge targets for offers, the priority order,
// and merges of placed pieces.
public sealed partial class AutoPlayManager
{
    public static AutoPlayBlockType GetAutoPlayBlockType(BlockUnitType type) => type switch
    {
        BlockUnitType.Spawner => AutoPlayBlockType.Spawner,
        BlockUnitType.PipeStraightPowerup or BlockUnitType.PipeCornerPowerup
            or BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeCornerWeaponUpgrade
            or BlockUnitType.PipeStraightCastleTech or BlockUnitType.PipeCornerCastleTech => AutoPlayBlockType.PowerupPipe,
        _ => AutoPlayBlockType.PlusPipe,
    };

    public static bool IsPipePlus(BlockUnitType type) => type is BlockUnitType.PipeStraightPlus or BlockUnitType.PipeCornerPlus;

    /// The offers, in slot order, that are shown with a classic piece view not yet dropped, and that the
    /// gold pays for.
    public List<UIPanelUnitChoiceItem> GetAvailableUIBlockUnits(UIPanelUnitChoice panel)
    {
        int gold = Driver?.Gold ?? 0;
        var result = new List<UIPanelUnitChoiceItem>();
        foreach (var offer in panel.Items)
        {
            if (IsOpenOffer(offer) && gold >= offer.UIBlockUnit!.GetCost())
                result.Add(offer);
        }
        return result;
    }

    static bool IsOpenOffer(UIPanelUnitChoiceItem? offer) =>
        offer.IsPresent() && offer.SceneObject.ActiveInHierarchy
        && offer.UIBlockUnit is { } view && view.IsPresent() && !view.IsDropped && view.SceneObject.ActiveInHierarchy
        && view.RandomData?.Data is not null;

    /// Presses the reroll button when the gold allows; true only when the shop took its price and rolled.
    public bool TryReroll(UIPanelUnitChoice panel, bool forceReroll)
    {
        int gold = Driver?.Gold ?? 0;
        // The shop's own price grows with each reroll; testing a flat price would press a refused button.
        int cost = Math.Max(RerollCost, panel.GetRerollCost());
        if (gold < cost || gold < _minGoldForReroll)
        {
            LogDebug(string.Format("Not enough gold for reroll. Gold: {0}, MinGoldForReroll: {1}, RerollCost: {2}", gold, _minGoldForReroll, cost));
            return false;
        }
        if (forceReroll)
        {
            LogDebug("Force reroll - no valid positions for current items");
            return PressReroll(panel);
        }
        if (panel.Items.Any(IsOpenOffer))
            return false;
        LogDebug("All items dropped, performing reroll");
        return PressReroll(panel);
    }

    bool PressReroll(UIPanelUnitChoice panel)
    {
        int before = panel.RerollCount;
        panel.OnBtnRefresh();
        if (panel.RerollCount != before)
            return true;
        LogDebug("Reroll refused by the shop");
        return false;
    }

    /// The first unlocked placed piece, in row-major order, the offer merges into; with the turn the offer
    /// needs first, when it needs one.
    public (Block? Cell, BlockDirection? Turn) FindMergeTarget(UIPanelUnitChoiceItem offer, PuzzleGridComponent grid)
    {
        if (offer.UIBlockUnit?.RandomData is not { Data: { } data } record)
            return (null, null);
        foreach (var cell in CellsOf(grid))
        {
            if (cell.BlockUnit is not { IsLock: false, Data: { } placed } unit)
                continue;
            if (VelkorUtils.IsCanMerge(placed, data, unit.Direction, record.Direction))
                return (cell, null);
            if (CanMergeWithTurn(data, placed, unit.Direction))
            {
                LogDebug(string.Format("Found merge target for PipePlus, need to rotate to {0}", unit.Direction));
                return (cell, unit.Direction);
            }
        }
        return (null, null);
    }

    // A plus pipe merges with its own kind and star once it faces the same way; a straight one cannot face
    // Right or Up, so it cannot take those turns.
    static bool CanMergeWithTurn(BlockUnitData source, BlockUnitData target, BlockDirection targetDirection) =>
        IsPipePlus(source.Type) && source.Type == target.Type && source.Star <= 2 && source.Star == target.Star
        && !(VelkorUtils.IsStraight(source.Type) && targetDirection is BlockDirection.Right or BlockDirection.Up);

    /// Highest key first; equal keys keep shop order (a stable sort).
    public List<UIPanelUnitChoiceItem> SortItemsByPriority(List<UIPanelUnitChoiceItem> offers) =>
        [.. offers.OrderByDescending(PriorityKey)];

    internal int PriorityKey(UIPanelUnitChoiceItem offer) =>
        offer.UIBlockUnit?.RandomData?.Data is { } data ? PriorityKey(data) : 0;

    internal int PriorityKey(BlockUnitData data)
    {
        var order = BlockPriorityOrder;
        int index = -1;
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] == GetAutoPlayBlockType(data.Type))
            {
                index = i;
                break;
            }
        }
        int key = index < 0 ? 0 : (order.Count - index) * 250;
        if (data.Type == BlockUnitType.Spawner && data.Spawner is { } spawner)
            return key + 50 * GetTroopLevel(spawner);
        return key + 10 * data.Star;
    }

    /// The level of the spawner's troop role from the player's troops; 1 without player data.
    public static int GetTroopLevel(BlockSpawnerData? spawner) => GetTroopLevel(VelkorUtils.GetSpawnerRole(spawner));

    public static int GetTroopLevel(TroopRole role) => PlayerDataManager.Instance?.Troops is { } troops ? troops.GetTroopLevel(role) : 1;

    /// Merges the placed pair whose target has the highest star; true when a merge was started.
    public bool TryMergePipesOnGrid(PuzzleGridComponent grid)
    {
        (BlockUnit Source, BlockUnit Target, BlockDirection? Turn)? best = null;
        foreach (var from in CellsOf(grid))
        {
            if (from.BlockUnit is not { } source || !IsMovable(source) || !CanLift(source))
                continue;
            foreach (var to in CellsOf(grid))
            {
                if (ReferenceEquals(to, from) || to.TutorialLock || to.BlockUnit is not { IsLock: false } target)
                    continue;
                BlockDirection? turn;
                if (source.IsCanMerge(target))
                    turn = null;
                else if (source.Data is { } s && target.Data is { } t && CanMergeWithTurn(s, t, target.Direction))
                    turn = target.Direction;
                else
                    continue;
                if (best is null || StarOf(target) > StarOf(best.Value.Target))
                    best = (source, target, turn);
            }
        }
        if (best is not { } pair)
            return false;
        LogDebug(string.Format("Merging pipes on grid: {0} -> {1}", KindOf(pair.Source), KindOf(pair.Target)));
        StartGesture(MergeRoutine(pair.Source, pair.Target, pair.Turn, grid));
        return true;
    }

    IEnumerator MergeRoutine(BlockUnit source, BlockUnit target, BlockDirection? turn, PuzzleGridComponent grid)
    {
        var cell = target.Block;
        yield return DirectMergePipes(source, target, grid, turn);
        if (cell is not null)
            LogDebug(string.Format("Merged pipe at [{0},{1}]", cell.Index.Row, cell.Index.Col));
    }

    /// Drags the source onto the target, turned first when asked, when the target's merge rule takes it.
    public IEnumerator DirectMergePipes(BlockUnit source, BlockUnit target, PuzzleGridComponent grid, BlockDirection? turn = null)
    {
        var cell = target.Block;
        var direction = source.Direction;
        if (turn is { } d)
            source.Rotate(d);
        bool accepted = cell is not null && target.IsCanMerge(source);
        source.Rotate(direction);
        if (!accepted)
        {
            LogDebug(string.Format("DirectMergePipes failed: cannot merge {0} into {1}", KindOf(source), KindOf(target)));
            yield break;
        }
        yield return DragPiece(source, cell!, turn);
        // A merge deletes the dragged piece (a path pipe's merge also replaces the target); a refusal puts
        // it back on the cell it came from.
        if (source.Block is null && cell!.BlockUnit is { } merged)
        {
            merged.SceneObject.SetActive(true);
            LogDebug(string.Format("DirectMergePipes: merged into [{0},{1}], new star: {2}", cell.Index.Row, cell.Index.Col, StarOf(merged)));
        }
        else
        {
            LogDebug("DirectMergePipes: merge failed unexpectedly");
        }
        grid.UpdatePipeLines();
    }

    static int StarOf(BlockUnit unit) => unit.Data?.Star ?? 0;

    static BlockUnitType KindOf(BlockUnit? unit) => unit?.Data?.Type ?? BlockUnitType.None;
}
