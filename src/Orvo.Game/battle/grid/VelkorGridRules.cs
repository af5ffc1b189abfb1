/*
 * Answers what a piece can do on the running battle's grid: merge with another piece or a shop
 * offer, join a spawner's path, or clash with a castle tech already on it. The merge checks read
 * the grid and shop through BattleDriver.Instance and come out false when neither is there;
 * ShowUpgradeIcon pushes their results to the views. FindPath builds a path node by node and lets
 * IsCanConnect change its troop count, while the GetLstCanConnect queries test candidates through
 * PathTakes and leave the path's nodes and count alone. The sprite readers at the end look icons
 * up by name and return null without a resource manager.
 */
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Battle.Grid;

// Rules that read the grid and the shop of the running battle, and the sprite readers of roles and pipes.
public static class VelkorGridRules
{
    /// <summary>
    /// Shared by PathTakes and IsCanConnect, so the query and the real connection refuse the same
    /// kinds; a kind added here is refused by both.
    /// </summary>
    static bool IsRefusedOutright(BlockUnitType type) => type is BlockUnitType.Spawner
        or BlockUnitType.PipeStraightPowerup or BlockUnitType.PipeCornerPowerup
        or BlockUnitType.PipeStraightTroopBuff or BlockUnitType.PipeCornerTroopBuff
        or BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeCornerWeaponUpgrade;

    /// <summary>
    /// The asking counterpart of IsCanConnect: it calls IsCanAddCastleTech where that one calls
    /// AddCastleTech, and never touches TroopCount, so it suits testing a piece that is not placed
    /// yet.
    /// </summary>
    static bool PathTakes(BlockUnitData data, BlockSpawnerPath path)
    {
        if (IsRefusedOutright(data.Type))
            return false;
        if (VelkorUtils.IsCastleTechPipe(data.Type))
            return data.CastleTech is { } tech && path.IsCanAddCastleTech(tech.Id);
        return true;
    }

    /// <summary>
    /// Evolve is only a switch between two looks: 0 gives the plain key, while 1 and 3 both give
    /// the key with "_1". Callers append "_Bar" or "_Flash" after it, so an evolved bar ends in
    /// "_1_Bar".
    /// </summary>
    static string TroopIconName(TroopRole troopId, int evolve) => VelkorUtils.GetTroopVisualKey(troopId) + (evolve > 0 ? "_1" : "");

    extension(VelkorUtils)
    {
        /// A locked piece never; otherwise whether another unlocked placed piece, or an undropped pipe offer of
        /// the shop, merges with it by the classic rule.
        public static bool IsCanUpgrade(BlockUnit piece)
        {
            if (piece.IsLock || piece.Data is not { } data)
                return false;
            var driver = BattleDriver.Instance;
            if (driver?.PuzzleGrid is { } grid)
            {
                foreach (var other in grid.PlacedPieces())
                {
                    // The reference check matters because a pipe of star 1 or 2 would otherwise
                    // match itself in type, direction and star, and be marked with no partner on
                    // the board.
                    if (!ReferenceEquals(other, piece) && !other.IsLock && other.Data is { } d && VelkorUtils.IsCanMerge(data, d, piece.Direction, other.Direction))
                        return true;
                }
            }
            if (driver?.UIPanelUnitChoice is { } panel)
            {
                foreach (var slot in panel.Items)
                {
                    if (slot.UIBlockUnit is { IsDropped: false } view && view.RandomData?.Data is { } offer && VelkorUtils.IsCanMerge(data, offer, piece.Direction, view.Direction))
                        return true;
                }
            }
            return false;
        }

        /// Whether some unlocked placed piece merges with the view's offer.
        public static bool IsCanUpgrade(UIBlockUnit view)
        {
            // The mirror of the piece check, seen from the shop: it compares the offer with placed
            // pieces only, never with other offers.
            if (view.RandomData?.Data is not { } offer || BattleDriver.Instance?.PuzzleGrid is not { } grid)
                return false;
            foreach (var piece in grid.PlacedPieces())
            {
                if (!piece.IsLock && piece.Data is { } d && VelkorUtils.IsCanMerge(offer, d, view.Direction, piece.Direction))
                    return true;
            }
            return false;
        }

        /// Refreshes every upgrade mark of the grid's pieces and of the shop's undropped pipe offers.
        public static void ShowUpgradeIcon()
        {
            var driver = BattleDriver.Instance;
            if (driver?.PuzzleGrid is { } grid)
            {
                // Each piece's check walks the placed pieces again and then the shop's slots, so
                // the work grows with the square of the piece count; call this after a change
                // rather than every frame.
                foreach (var piece in grid.PlacedPieces())
                    piece.ShowUpgradeIcon(IsCanUpgrade(piece));
            }
            if (driver?.UIPanelUnitChoice is { } panel)
            {
                foreach (var slot in panel.Items)
                {
                    // Slots without a view, or whose offer was already dropped, are skipped, so
                    // their marks keep the state they had.
                    if (slot.UIBlockUnit is not { IsDropped: false } view)
                        continue;
                    bool can = IsCanUpgrade(view);
                    view.ShowUpgradeIcon(can);
                    slot.ShowRotateTip(can);
                }
            }
        }

        /// Traces a classic path from a spawner's gate through connected pieces.
        public static void FindPath(Block spawnerCell, BlockSpawnerPath path)
        {
            // Only the node list starts afresh here. TroopCount keeps the value the path came
            // with, and pieces keep their own Path, so a piece still linked from an earlier trace
            // ends the new one.
            path.LstNodes.Clear();
            var side = path.Gate?.Direction ?? BlockDirection.Left;
            // The spawner's cell is the first node; nothing enters it, so its entry and exit are
            // both the gate's side, or Left when the path has no gate.
            path.LstNodes.Add(new BlockPathNode(spawnerCell, side, side));
            var cell = spawnerCell;
            while (true)
            {
                var next = cell.GetNeighborBlock(side);
                if (next?.BlockUnit is not { } piece || piece.Data is not { } data)
                    return;
                // Leaving one cell by a side means entering the neighbour by the opposite side, so
                // the neighbour needs an enabled gate there.
                var entry = VelkorUtils.GetOppositeDirection(side);
                var gate = piece.GetGate(entry);
                // IsCanConnect must stay last: it changes the path's troop count and techs, and
                // the short circuit keeps a piece with a closed gate or an existing path from
                // being counted.
                if (gate is null || !gate.IsEnabled || piece.Path is not null || !IsCanConnect(data, path))
                    return;
                BlockGate? exit = null;
                // The exit is the first listed gate that does not face the entry, so for a piece
                // with more than two gates the list's order picks the way on.
                foreach (var g in piece.LstGates)
                {
                    if (g.Direction != entry)
                    {
                        exit = g;
                        break;
                    }
                }
                if (exit is null)
                    return;
                // Hides the exit gate of the piece before, now that the path runs on through it.
                // With only the spawner's node in the list the count is 1 and its gate is left
                // alone; from the second piece on, the last node is a pipe.
                if (path.LstNodes.Count > 1)
                {
                    var previous = path.LstNodes[^1];
                    previous.Block?.BlockUnit?.GetGate(previous.ExitPoint)?.Hide();
                }
                path.LstNodes.Add(new BlockPathNode(next, entry, exit.Direction));
                piece.ConnectLine(path, entry);
                cell = next;
                side = exit.Direction;
            }
        }

        /// Whether a piece may join the path, changing the path's troop count as it does.
        public static bool IsCanConnect(BlockUnitData data, BlockSpawnerPath path)
        {
            switch (data.Type)
            {
                case BlockUnitType.PipeStraightPlus or BlockUnitType.PipeCornerPlus:
                    path.TroopCount += VelkorUtils.GetPlusValue(data.Star);
                    return true;
                case BlockUnitType.PipeStraightX or BlockUnitType.PipeCornerX:
                    // Pieces apply in path order, which changes the result: from a count of 1,
                    // plus 2 and then times 3 gives 9, while times 3 and then plus 2 gives 5.
                    path.TroopCount *= VelkorUtils.GetXValue(data.Star);
                    return true;
                case BlockUnitType.PipeStraightSubtract or BlockUnitType.PipeCornerSubtract:
                    path.TroopCount -= VelkorUtils.GetSubtractValue(data.Star);
                    return true;
                case var t when IsRefusedOutright(t):
                    return false;
                case BlockUnitType.PipeStraightCastleTech or BlockUnitType.PipeCornerCastleTech:
                    // Asking registers the tech on the path, so call this only when really
                    // connecting; a pipe without tech data is refused.
                    return data.CastleTech is { } tech && path.AddCastleTech(tech.Id);
                default:
                    return true;
            }
        }

        /// The castle-tech pipe on the path beyond <paramref name="cell"/> with the same id, or none.
        public static BlockUnit? GetConflictBlockUnit(BlockUnitData data, BlockDirection direction, Block? cell)
        {
            if (cell?.BlockUnit is not { } piece || piece.GetPath(direction) is not { } path)
                return null;
            // The path counts only if the cell's piece has an enabled gate on the side facing back
            // against the direction.
            if (piece.GetGate(VelkorUtils.GetOppositeDirection(direction)) is not { IsEnabled: true })
                return null;
            if (!VelkorUtils.IsCastleTechPipe(data.Type) || data.CastleTech is not { } tech)
                return null;
            // Scans from the path's first node, so the match may lie on either side of the cell or
            // be the cell's own piece.
            foreach (var node in path.LstNodes)
            {
                if (node.Block?.BlockUnit is { Data: { } d } other && VelkorUtils.IsCastleTechPipe(d.Type) && d.CastleTech?.Id == tech.Id)
                    return other;
            }
            return null;
        }

        /// The last nodes of a spawner's paths that could take the piece next.
        public static List<BlockPathNode> GetLstCanConnectPathNode(BlockUnitData data, Block? cell)
        {
            var result = new List<BlockPathNode>();
            if (cell?.BlockUnit is not { Data.Type: BlockUnitType.Spawner } spawner)
                return result;
            foreach (var path in spawner.GetPaths())
            {
                // The empty-list test guards the read of the last node below, which would throw on
                // a path not yet traced.
                if (!PathTakes(data, path) || path.LstNodes.Count == 0)
                    continue;
                var last = path.LstNodes[^1];
                // The pattern needs a neighbour that exists and holds no piece; past the grid's
                // edge a null neighbour fails it, so that path is left out.
                if (last.Block?.GetNeighborBlock(last.ExitPoint) is { BlockUnit: null })
                    result.Add(last);
            }
            return result;
        }

        /// The gates of the cell's piece at which one of its paths ends toward an empty cell across inDir's opposite.
        public static List<IBlockGate> GetLstCanConnectGate(BlockUnitData data, BlockDirection inDir, Block? cell)
        {
            var result = new List<IBlockGate>();
            if (cell?.BlockUnit is not { } piece)
                return result;
            var side = VelkorUtils.GetOppositeDirection(inDir);
            foreach (var path in piece.GetPaths())
            {
                if (!PathTakes(data, path) || path.LstNodes.Count == 0)
                    continue;
                var last = path.LstNodes[^1];
                // The path must end in this very cell and leave by the wanted side; one that
                // merely passes through, or ends here facing another way, adds nothing.
                if (ReferenceEquals(last.Block, cell) && last.ExitPoint == side && cell.GetNeighborBlock(side) is { BlockUnit: null }
                    && piece.GetGate(side) is { } gate)
                    result.Add(gate);
            }
            return result;
        }

        // The spawner's data is not read: null or any identity gives Shooter, as in
        // GetSpawnerVisualRole.
        public static TroopRole GetSpawnerRole(BlockSpawnerData? spawner) => TroopRole.Shooter;

        public static TroopRole GetSpawnerVisualRole(BlockSpawnerData? spawner) => TroopRole.Shooter;

        /// The classic spawner's identity records are gone: always false.
        public static bool TryGetSpawnerIdentityRecord(BlockSpawnerData? spawner, out ConfigWeaponIdentityRecord? record)
        {
            record = null;
            return false;
        }

        public static Sprite? GetTroopIcon(TroopRole troopId, int evolve) =>
            VelkorResourceManager.Instance?.GetGameplayIcon(TroopIconName(troopId, evolve));

        public static Sprite? GetTroopBarIcon(TroopRole troopId, int evolve) =>
            VelkorResourceManager.Instance?.GetGameplayIcon(TroopIconName(troopId, evolve) + "_Bar");

        public static Sprite? GetTroopFlashIcon(TroopRole troopId, int evolve) =>
            VelkorResourceManager.Instance?.GetGameplayIcon(TroopIconName(troopId, evolve) + "_Flash");

        public static Sprite? GetWeaponUpgradeIcon(WeaponUpgradeId id, bool flash)
        {
            var registry = VelkorResourceManager.Instance;
            // The upgrade's own icon wins; otherwise the fallback id's icon is looked up with the
            // same flash choice, and null comes back when there is no fallback or it has no icon
            // either.
            if (registry?.GetGameplayIcon(VelkorUtils.GetWeaponUpgradeIconName(id, flash)) is { } own)
                return own;
            return VelkorUtils.GetWeaponUpgradeFallbackIconId(id) is { } fallback ? registry?.GetGameplayIcon(VelkorUtils.GetWeaponUpgradeIconName(fallback, flash)) : null;
        }

        public static Sprite? GetCastleTechIcon(CastleTechId id, bool flash)
        {
            var registry = VelkorResourceManager.Instance;
            // The fallback name is tried only when the first lookup gives null; a missing manager
            // makes both sides null.
            return registry?.GetGameplayIcon(VelkorUtils.GetCastleTechIconName(id, flash)) ?? registry?.GetGameplayIcon(VelkorUtils.GetCastleTechFallbackIconName(id, flash));
        }

        public static Sprite? GetCastleTechBar(CastleTechId id)
        {
            var registry = VelkorResourceManager.Instance;
            return registry?.GetGameplayIcon(VelkorUtils.GetCastleTechBarName(id)) ?? registry?.GetGameplayIcon(VelkorUtils.GetCastleTechFallbackBarName(id));
        }
    }
}
