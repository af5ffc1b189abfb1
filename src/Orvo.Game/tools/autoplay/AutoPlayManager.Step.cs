/*
 * Picks and carries out one bot action per call; AutoPlayRoutine calls TryPerformAction until it
 * returns false or the play state keeps repeating. Work on pieces already placed comes before the
 * shop's offers, then drops are tried, then grid repairs with a new drop pass after each, and a
 * forced reroll last. TryDropPass is the shared last stage for the first drop and the retries, so
 * both choose offers and cells alike.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;
using PuzzleGridComponent = Orvo.Game.Battle.Grid.PuzzleGrid;

namespace Orvo.Game.Tools.AutoPlay;

// One step of play: a fixed order of actions, the first that acts ends the step.
public sealed partial class AutoPlayManager
{
    /// One step of play; true when it took an action.
    public bool TryPerformAction()
    {
        if (Driver is not { } driver || driver.UIPanelUnitChoice is not { } panel || driver.PuzzleGrid is not { } grid)
            return false;
        if (TryConnectOrphanPipesToPath(grid))
            return true;
        if (_prioritizeMerge && (TryUpgradePathWithOrphanPipes(grid) || TryMergePipesOnGrid(grid)))
            return true;
        var offers = GetAvailableUIBlockUnits(panel);
        if (offers.Count == 0)
        {
            // An empty shop asks for an unforced reroll; the forced one further down is for offers
            // that are there but fit nowhere.
            if (_autoReroll && TryReroll(panel, forceReroll: false))
                return true;
            LogDebug("No available items to drop");
            return false;
        }
        if (_prioritizeMerge)
        {
            // Offers are taken in the order they were returned, not by priority: the first with a
            // merge target wins.
            foreach (var offer in offers)
            {
                var (target, turn) = FindMergeTarget(offer, grid);
                if (target is null)
                    continue;
                LogDebug(string.Format("Found merge target for {0}", KindOf(offer)));
                PerformMergeDrop(offer, target, turn);
                return true;
            }
        }
        var sorted = SortItemsByPriority(offers);
        if (TryDropPass(sorted, grid, ""))
            return true;
        (Func<PuzzleGridComponent, bool> Repair, string Line, string Suffix)[] repairs =
        [
            (TryRotatePipesOnGrid, "Rotated pipe on grid, retrying drop...", " after rotate"),
            (TryBreakRock, "Broke rock, retrying drop...", " after breaking rock"),
            (TryRelocatePipes, "Relocated pipes to create new path, retrying drop...", " after relocate"),
            (TryOptimizeEntireGrid, "Optimized entire grid, retrying drop...", " after grid optimization"),
        ];
        // A repair that worked but opened no cell does not end the step: its change stays, and the
        // next repair starts from the altered grid.
        foreach (var (repair, line, suffix) in repairs)
        {
            if (!repair(grid))
                continue;
            LogDebug(line);
            if (TryDropPass(sorted, grid, suffix))
                return true;
        }
        if (_autoReroll && TryReroll(panel, forceReroll: true))
        {
            LogDebug("No valid position for current items, rerolling to find better items...");
            return true;
        }
        LogDebug("Could not find valid drop position for any item");
        return false;
    }

    bool TryDropPass(List<UIPanelUnitChoiceItem> sorted, PuzzleGridComponent grid, string suffix)
    {
        foreach (var offer in sorted)
        {
            // The cell is searched for at each pass, so the same sorted list can be retried after
            // a repair.
            if (FindBestDropPosition(offer, grid) is not { } cell)
                continue;
            LogDebug(string.Format("Dropping {0} at [{1},{2}]", KindOf(offer), cell.Index.Row, cell.Index.Col) + suffix);
            PerformDrop(offer, cell);
            return true;
        }
        return false;
    }

    static BlockUnitType KindOf(UIPanelUnitChoiceItem offer) => offer.UIBlockUnit?.RandomData?.Data?.Type ?? BlockUnitType.None;
}
